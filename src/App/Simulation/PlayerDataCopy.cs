namespace App.Simulation;

/// <summary>A player's folder copied for a simulated player to play on and throw away.</summary>
public static class PlayerDataCopy
{
    /// <summary>The player's files of the folder (not its logs nor the files kept aside), copied into <paramref name="copy"/>.</summary>
    public static void Make(string? playerFolder, string copy)
    {
        Directory.CreateDirectory(copy);
        if (playerFolder == null || !Directory.Exists(playerFolder))
        {
            return;
        }
        foreach (string file in Directory.GetFiles(playerFolder))
        {
            string name = Path.GetFileName(file);
            if (!name.EndsWith(".log", StringComparison.Ordinal) && !name.Contains(".damaged-", StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(copy, name));
            }
        }
    }
}
