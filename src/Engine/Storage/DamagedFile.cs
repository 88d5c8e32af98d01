using System.Globalization;

namespace Engine;

/// <summary>Keeps a damaged file of player data aside, so that the game can start from defaults without losing it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames the file to "name.damaged-stamp" (UTC), with a count added when a file of that name
    /// already exists, and returns the new path. Input-output faults go to the caller.
    /// </summary>
    public static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int attempt = 1; File.Exists(aside); attempt++)
        {
            aside = $"{path}.damaged-{stamp}-{attempt}";
        }
        File.Move(path, aside);
        return aside;
    }
}
