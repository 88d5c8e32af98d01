using Engine;

namespace App.Simulation;

/// <summary>
/// A player's folder copied for each simulated player to play on and throw away: only its regular
/// files within the read cap of player files (not its logs nor the files kept aside); anything
/// else is left out and named once in <see cref="refused"/>.
/// </summary>
public sealed class PlayerDataCopy
{
    private readonly List<string> files = new();

    private PlayerDataCopy()
    {
    }

    /// <summary>What was left out, one "name (why)" each; empty when every player file is copied.</summary>
    public List<string> refused { get; } = new();

    /// <summary>The files of <paramref name="playerFolder"/> to copy; none for a new player (no folder).</summary>
    public static PlayerDataCopy Of(string? playerFolder)
    {
        var plan = new PlayerDataCopy();
        if (playerFolder == null || !Directory.Exists(playerFolder))
        {
            return plan;
        }
        foreach (string file in Directory.GetFiles(playerFolder).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (name.EndsWith(".log", StringComparison.Ordinal) || name.Contains(".damaged-", StringComparison.Ordinal))
            {
                continue;
            }
            if (BoundedFile.WhyNotReadable(file) is string why)
            {
                plan.refused.Add($"{name} ({why})");
            }
            else
            {
                plan.files.Add(file);
            }
        }
        return plan;
    }

    /// <summary>Copies the files into <paramref name="copy"/>; one that stopped being a file to read since is left out.</summary>
    public void MakeIn(string copy)
    {
        // Private as a player's own folder is, so the game has nothing to warn about.
        PrivateFolder.Create(copy);
        foreach (string file in files)
        {
            try
            {
                File.WriteAllBytes(Path.Combine(copy, Path.GetFileName(file)), BoundedFile.ReadAllBytes(file));
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                // The simulated player starts without it, as a new player would.
            }
        }
    }
}
