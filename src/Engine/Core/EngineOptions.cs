namespace Engine;

/// <summary>
/// How a runtime is set up: the seed of its random numbers, where its data and log go, the device
/// language and the editor switch. The app fills it from its command line.
/// </summary>
public sealed class EngineOptions
{
    public int seed { get; init; } = Environment.TickCount;

    /// <summary>Writes warnings and errors to standard error as well as to the listeners and the log file.</summary>
    public bool logToConsole { get; init; } = true;

    /// <summary>Writes every line to standard error, not only warnings and errors (--debug).</summary>
    public bool consoleShowsEverything { get; init; }

    /// <summary>Where the console's lines go: standard error unless set.</summary>
    public TextWriter console { get; init; } = Console.Error;

    /// <summary>The log file; none when null (see also <see cref="logToDataFolder"/>).</summary>
    public string? logFilePath { get; init; }

    /// <summary>Also writes the log to "player.log" in the data folder.</summary>
    public bool logToDataFolder { get; init; }

    /// <summary>The data folder given by the user (--data-dir); when null, EMBER_TURRET_DATA, then the XDG data folder.</summary>
    public string? dataFolder { get; init; }

    /// <summary>A language code that overrides the device's (--lang, e.g. "fr", "pt_BR", "zh_TW").</summary>
    public string? languageCode { get; init; }

    /// <summary>Runs the app as the editor would (--editor): services pick their editor variants.</summary>
    public bool isEditor { get; init; }

    /// <summary>The network reachability reports no network whatever the interfaces say (--offline).</summary>
    public bool offline { get; init; }
}
