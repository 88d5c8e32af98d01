using App.Commands;
using App.Scenes;
using Engine;
using Engine.Desktop;

namespace App;

/// <summary>Starts the engine with the command line's settings and runs the build's first scene in the window.</summary>
public static class GameLauncher
{
    /// <summary>The exit code: 0 after a normal end, 1 when a shipped asset is broken, 2 without a display.</summary>
    public static int RunWindow(LaunchSettings settings, DesktopOptions window)
    {
        Runtime runtime = CreateRuntime(settings);
        if (!StartupCheck.Run(Console.Error))
        {
            return 1;
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return 2;
        }
        SceneCatalog.Register(runtime.scenes);
        runtime.scenes.LoadNow(0);
        return new DesktopHost(runtime, window).Run();
    }

    /// <summary>A runtime set up from the command line's settings, current on this thread (headless commands use it too).</summary>
    public static Runtime CreateRuntime(LaunchSettings settings, bool logToConsole = true)
    {
        LaunchSettings.current = settings;
        return new Runtime(settings.ToEngineOptions(logToConsole));
    }
}
