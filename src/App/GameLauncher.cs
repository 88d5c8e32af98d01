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
    /// <summary>
    /// The exit code (<see cref="ExitCodes"/>). The window opens hidden while another thread checks
    /// the start and builds the first scene, and shows only when they are done; a refused start
    /// closes it unseen and says the one refusal.
    /// </summary>
    public static int RunWindow(LaunchSettings settings, DesktopOptions window, string? firstScene = null)
    {
        StartupSplit.Mark("command-line");
        settings = Replay.WindowRecording.Prepare(settings);
        Runtime runtime = CreateRuntime(settings, logToConsole: true, logToDataFolder: false);
        ScreenState screen = runtime.Service<ScreenState>();
        bool displayAnswered = DisplayCheck.CanOpenWindow();
        StartBesideWindow start = StartBesideWindow.Begin(runtime, settings, firstScene, window.icon, displayAnswered);
        string? windowFault = null;
        HiddenWindow? opened = displayAnswered ? OpenHidden(screen, window, out windowFault) : null;
        using (opened)
        {
            if (start.Join().refusal is int refusal)
            {
                if (refusal == ExitCodes.NoDisplay)
                {
                    Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
                }
                return refusal;
            }
            using Replay.ReplayRecorder recorder = start.recorder!;
            if (opened == null)
            {
                Console.Error.WriteLine(windowFault);
                return ExitCodes.NoDisplay;
            }
            // Once the first frame is shown, worker threads paint the battle's pictures and (for a
            // sound device) make its sounds while the loading screen shows; the scene that needs them
            // finds them ready (or paints the rest itself). Started earlier, they would take the cores
            // the window's creation and first frame use.
            var host = new DesktopHost(runtime, window with { firstFrameShown = () => FirstFrameShown(runtime) });
            int exitCode = host.Run(opened, start.fonts);
            StartupSplit.Mark("window", host.windowOpenedAt);
            StartupSplit.Mark("first-frame", host.firstFrameAt);
            StartupSplit.Report(Console.Out);
            if (settings.debug)
            {
                Console.WriteLine(FormattableString.Invariant($"First frame drawn {host.firstFrameSeconds * 1000:0} ms after the process started"));
            }
            return exitCode;
        }
    }

    private static void FirstFrameShown(Runtime runtime)
    {
        StartupSplit.NoteFirstFrame();
        _ = GameScene.WarmCaches(sounds: runtime.Service<AudioService>().output != null);
    }

    /// <summary>The window, opened hidden; null, with the window library's fault, when it did not open although the display answered.</summary>
    private static HiddenWindow? OpenHidden(ScreenState screen, DesktopOptions window, out string? fault)
    {
        fault = null;
        try
        {
            return HiddenWindow.Open(screen.width, screen.height, window);
        }
        catch (WindowUnavailableException unavailable)
        {
            fault = unavailable.Message;
            return null;
        }
    }

    /// <summary>
    /// A runtime for a command that opens the window, once the shipped assets passed their check and
    /// the display answered; else the refusal's exit code, said on the error output, and nothing
    /// written in the data folder (not even the log, which opens only after the checks).
    /// </summary>
    public static int? StartWindowRuntime(LaunchSettings settings, out Runtime runtime)
    {
        runtime = CreateRuntime(settings, logToConsole: true, logToDataFolder: false);
        if (StartupCheck.RefusalBeforeWindow(settings.assetsDir) is int refusal)
        {
            return refusal;
        }
        runtime.Service<ApplicationState>().StartLogFile();
        return null;
    }

    /// <summary>A runtime set up from the command line's settings, current on this thread (headless commands use it too).</summary>
    public static Runtime CreateRuntime(LaunchSettings settings, bool logToConsole = true, bool logToDataFolder = true)
    {
        var runtime = new Runtime(settings.ToEngineOptions(logToConsole, logToDataFolder));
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
