using Engine;

namespace App.Commands;

/// <summary>The options every command shares, as given on the command line.</summary>
public sealed record LaunchSettings(string? dataFolder, string? languageCode, int? seed, bool editor, bool debug)
{
    /// <summary>The settings of the running command (read by scene builders: developer keys under --debug).</summary>
    public static LaunchSettings current { get; set; } = new(null, null, null, false, false);

    /// <summary>The engine's options; with <paramref name="logToDataFolder"/> false the caller opens the log file once the app may start.</summary>
    public EngineOptions ToEngineOptions(bool logToConsole = true, bool logToDataFolder = true) => new()
    {
        seed = seed ?? Environment.TickCount,
        dataFolder = dataFolder,
        languageCode = languageCode,
        isEditor = editor,
        logToConsole = logToConsole,
        consoleShowsEverything = debug,
        logToDataFolder = logToDataFolder,
    };
}
