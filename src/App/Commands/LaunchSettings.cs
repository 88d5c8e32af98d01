using Engine;

namespace App.Commands;

/// <summary>The options every command shares, as given on the command line.</summary>
public sealed record LaunchSettings(string? dataFolder, string? languageCode, int? seed, bool editor, bool debug, bool offline = false)
{
    /// <summary>The settings of the running command (read by scene builders: developer keys under --debug).</summary>
    public static LaunchSettings current { get; set; } = new(null, null, null, false, false);

    public EngineOptions ToEngineOptions(bool logToConsole = true) => new()
    {
        seed = seed ?? Environment.TickCount,
        dataFolder = dataFolder,
        languageCode = languageCode,
        isEditor = editor,
        offline = offline,
        logToConsole = logToConsole,
        logToDataFolder = true,
    };
}
