using App.Commands;
using App.Scenes;
using Engine;

namespace App.Replay;

/// <summary>
/// The runtime a window recording plays back in: started as the window starts it (the same
/// settings, seed, language, data and first scene), with nothing opened on the desktop.
/// </summary>
public sealed class WindowPlayback : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "ember-replay", Guid.NewGuid().ToString("N"));
    private string? sdkSettingsFile;

    private WindowPlayback()
    {
    }

    public Runtime runtime { get; private set; } = null!;

    public ReplayPlayback playback { get; private set; } = null!;

    /// <summary>The frame of a window that draws nothing and plays the recorded input back.</summary>
    public HostFrame frame { get; private set; } = null!;

    /// <summary>The runtime with the first scene loaded; null after one line on <paramref name="errors"/> (its exit code in <paramref name="exitCode"/>).</summary>
    public static WindowPlayback? Start(ReplayFile replay, string? assetsDir, TextWriter errors, out int exitCode)
    {
        var started = new WindowPlayback();
        exitCode = started.Open(replay, assetsDir, errors);
        if (exitCode != ExitCodes.Success)
        {
            started.Dispose();
            return null;
        }
        return started;
    }

    private int Open(ReplayFile replay, string? assetsDir, TextWriter errors)
    {
        ReplayHeader header = replay.header;
        ReplayStart.RestoreData(header, dataFolder);
        (string sdkSettings, _) = ReplayStart.FixedSdkSettings(header.sdkSettings is { Length: > 0 } text ? text : null);
        sdkSettingsFile = sdkSettings;
        var launch = new LaunchSettings(dataFolder, null, header.seed, header.Setting("editor") == "true", header.Setting("debug") == "true",
            header.Setting("offline") == "true", Enum.Parse<Platform.Consent.ConsentPromptMode>(header.Setting("consent", "Ask")),
            header.Setting("ads") is { Length: > 0 } ads ? Enum.Parse<Platform.Ads.AdsStandInMode>(ads) : null, sdkSettings)
        {
            assetsDir = assetsDir,
        };
        runtime = GameLauncher.CreateRuntime(launch, logToConsole: false);
        ApplicationState application = runtime.Service<ApplicationState>();
        application.urlOpener = _ => { };
        application.systemLanguage = Enum.Parse<SystemLanguage>(header.language);
        if (!StartupCheck.Run(errors) || (assetsDir != null && !PlayedAssets.Use(assetsDir, errors)))
        {
            return ExitCodes.BrokenAsset;
        }
        SceneCatalog.Register(runtime.scenes);
        playback = new ReplayPlayback(replay, runtime, feedsInput: true);
        frame = new HostFrame(runtime, HostOptions.Window with { draws = false, playsBack = true });
        return StartupCheck.LoadFirstScene(runtime, header.Setting("scene") is { Length: > 0 } scene ? scene : null, errors) ?? ExitCodes.Success;
    }

    public void Dispose()
    {
        WallClock.HoldForReplay(null);
        if (sdkSettingsFile != null)
        {
            File.Delete(sdkSettingsFile);
        }
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
