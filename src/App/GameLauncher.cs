using App.Commands;
using App.Scenes;
using Engine;
using Engine.Desktop;
using Platform.Consent;

namespace App;

/// <summary>Starts the engine with the command line's settings and runs the build's first scene in the window.</summary>
public static class GameLauncher
{
    /// <summary>The exit code: 0 after a normal end, 1 when a shipped asset is broken, 2 without a display.</summary>
    public static int RunWindow(LaunchSettings settings, DesktopOptions window, string? firstScene = null)
    {
        Runtime runtime = CreateRuntime(settings);
        if (StartupCheck.RefusalBeforeWindow() is int refusal)
        {
            return refusal;
        }
        SceneCatalog.Register(runtime.scenes);
        if (firstScene == null)
        {
            runtime.scenes.LoadNow(0);
        }
        else
        {
            runtime.scenes.LoadNow(firstScene);
        }
        var host = new DesktopHost(runtime, window);
        int exitCode = host.Run();
        if (settings.debug)
        {
            Console.WriteLine(FormattableString.Invariant($"First frame drawn {host.firstFrameSeconds * 1000:0} ms after the process started"));
        }
        return exitCode;
    }

    /// <summary>A runtime set up from the command line's settings, current on this thread (headless commands use it too).</summary>
    public static Runtime CreateRuntime(LaunchSettings settings, bool logToConsole = true)
    {
        var runtime = new Runtime(settings.ToEngineOptions(logToConsole));
        LaunchSettings.current = settings;
        runtime.Service<ConsentPrompt>().mode = settings.consent;
        return runtime;
    }
}
