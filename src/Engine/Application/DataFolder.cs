namespace Engine;

/// <summary>Where the player's data lives: the folder given by the user, else EMBER_TURRET_DATA, else the XDG data folder.</summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "EmberTurret";
    public const string EnvironmentVariable = "EMBER_TURRET_DATA";

    public static string Resolve(string? explicitFolder) => Resolve(explicitFolder, Environment.GetEnvironmentVariable);

    /// <summary>Picks the folder; <paramref name="environment"/> reads environment variables.</summary>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        // The XDG rules ignore a relative XDG_DATA_HOME.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, ApplicationFolderName);
        }
        string home = environment("HOME") is { Length: > 0 } homeVariable
            ? homeVariable
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", ApplicationFolderName);
    }
}
