using Engine;
using Platform.Ads;
using Platform.Consent;

namespace App.Commands;

/// <summary>The options every command shares, as given on the command line.</summary>
public sealed record LaunchSettings(string? dataFolder, string? languageCode, int? seed, bool editor, bool debug, bool offline = false,
    ConsentPromptMode consent = ConsentPromptMode.Ask, AdsStandInMode? ads = null, string? sdkSettings = null)
{
    /// <summary>A folder of balancing and world files the game plays instead of the shipped ones (--assets).</summary>
    public string? assetsDir { get; init; }

    /// <summary>The file the play is recorded to as a replay (--record); null: kept in memory only, for F9.</summary>
    public string? recordPath { get; init; }

    private static readonly LaunchSettings None = new(null, null, null, false, false);

    /// <summary>
    /// The settings the running engine was started with (read by scene builders: developer keys under
    /// --debug); none when the runtime was not started from the command line.
    /// </summary>
    public static LaunchSettings current
    {
        get => Runtime.HasCurrent ? Runtime.Current.Service<Held>().settings ?? None : None;
        set => Runtime.Current.Service<Held>().settings = value;
    }

    /// <summary>The desktop advert stand-in the command line asks for, installed before the SDK connects to it.</summary>
    public void InstallStandIns()
    {
        if (ads is AdsStandInMode mode)
        {
            AdMediation.Install(new DesktopAdMediation(mode));
        }
    }

    /// <summary>The engine's options; with <paramref name="logToDataFolder"/> false the caller opens the log file once the app may start.</summary>
    public EngineOptions ToEngineOptions(bool logToConsole = true, bool logToDataFolder = true) => new()
    {
        seed = seed ?? Environment.TickCount,
        dataFolder = dataFolder,
        languageCode = languageCode,
        isEditor = editor,
        offline = offline,
        logToConsole = logToConsole,
        consoleShowsEverything = debug,
        logToDataFolder = logToDataFolder,
    };

    private sealed class Held : IEngineService
    {
        public LaunchSettings? settings;

        public void Attach(Runtime runtime)
        {
        }
    }
}
