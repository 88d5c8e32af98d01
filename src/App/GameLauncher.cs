using App.Bench;
using App.Commands;
using App.Scenes;
using Dorvex.Internal.Games;
using Engine;
using Engine.Desktop;
using Platform.Consent;

namespace App;

/// <summary>Starts the engine with the command line's settings and runs the build's first scene in the window.</summary>
public static class GameLauncher
{
    /// <summary>The exit code (<see cref="ExitCodes"/>).</summary>
    public static int RunWindow(LaunchSettings settings, DesktopOptions window, string? firstScene = null)
    {
        StartupSplit.Mark("command-line");
        settings = Replay.WindowRecording.Prepare(settings);
        if (StartWindowRuntime(settings, out Runtime runtime) is int refusal)
        {
            return refusal;
        }
        StartupSplit.Mark("checks");
        SceneCatalog.Register(runtime.scenes);
        using Replay.ReplayRecorder recorder = Replay.WindowRecording.Start(runtime, settings, firstScene);
        if (StartupCheck.LoadFirstScene(runtime, firstScene, Console.Error) is int broken)
        {
            return broken;
        }
        StartupSplit.Mark("first-scene");
        // What the checks and the scene's building left behind is freed, and the collector's free
        // memory given back, before the window's textures and buffers come on top of it (a forced
        // collection keeps the freed memory for later allocations: the start's peak 4 MiB higher).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Once the first frame is shown, worker threads paint the battle's pictures and (for a
        // sound device) make its sounds while the loading screen shows; the scene that needs them finds them ready (or
        // paints the rest itself). Started earlier, they would take the cores the window's creation
        // and first frame use.
        var host = new DesktopHost(runtime, window with { firstFrameShown = () => _ = GameScene.WarmCaches(sounds: runtime.Service<AudioService>().output != null) });
        int exitCode = host.Run();
        StartupSplit.Mark("window", host.windowOpenedAt);
        StartupSplit.Mark("first-frame", host.firstFrameAt);
        StartupSplit.Report(Console.Out);
        if (settings.debug)
        {
            Console.WriteLine(FormattableString.Invariant($"First frame drawn {host.firstFrameSeconds * 1000:0} ms after the process started"));
        }
        return exitCode;
    }

    /// <summary>
    /// A runtime for a command that opens the window, once the shipped assets passed their check and
    /// the display answered; else the refusal's exit code, said on the error output, and nothing
    /// written in the data folder (not even the log, which opens only after the checks).
    /// </summary>
    public static int? StartWindowRuntime(LaunchSettings settings, out Runtime runtime)
    {
        runtime = new Runtime(settings.ToEngineOptions(logToDataFolder: false));
        runtime.MakeCurrent();
        Configure(runtime, settings);
        if (StartupCheck.RefusalBeforeWindow(settings.assetsDir) is int refusal)
        {
            return refusal;
        }
        runtime.Service<ApplicationState>().StartLogFile();
        return null;
    }

    /// <summary>A runtime set up from the command line's settings, current on this thread (headless commands use it too).</summary>
    public static Runtime CreateRuntime(LaunchSettings settings, bool logToConsole = true)
    {
        var runtime = new Runtime(settings.ToEngineOptions(logToConsole));
        runtime.MakeCurrent();
        Configure(runtime, settings);
        return runtime;
    }

    /// <summary>What the command line sets in a new runtime: its settings, the answer to consent questions, the stand-ins it asks for and the SDK's settings file.</summary>
    private static void Configure(Runtime runtime, LaunchSettings settings)
    {
        LaunchSettings.current = settings;
        runtime.Service<ConsentPrompt>().mode = settings.consent;
        // Under --debug Space is a developer key from the first screen on (the consent sheet too).
        Engine.UI.FocusNavigator.Of(runtime).spacePresses = !settings.debug;
        settings.InstallStandIns();
        GameSettings.UseOverride(settings.sdkSettings);
    }
}
