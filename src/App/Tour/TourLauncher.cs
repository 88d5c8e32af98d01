using System.CommandLine;
using App.Commands;
using Engine;
using Engine.Desktop;

namespace App.Tour;

/// <summary>
/// <c>--tour DIR</c>: opens the game's window on a fresh temporary data folder (unless --data-dir is
/// given), walks through every screen and saves one picture of each in DIR under a fixed name.
/// </summary>
public static class TourLauncher
{
    public static Option<string?> option { get; } = new("--tour")
    {
        Description = "Walk through every screen in the window and save a PNG of each in this folder, then exit",
        HelpName = "DIR",
    };

    /// <summary>The exit code (<see cref="ExitCodes"/>): success when every picture was saved, a failure when one could not be.</summary>
    public static int Run(LaunchSettings settings, string directory)
    {
        LaunchSettings tourSettings = settings with { dataFolder = settings.dataFolder ?? FreshDataFolder() };
        if (GameLauncher.StartWindowRuntime(tourSettings, out Runtime runtime) is int refusal)
        {
            return refusal;
        }
        try
        {
            return Walk(runtime, tourSettings, directory);
        }
        catch (WindowUnavailableException unavailable)
        {
            Console.Error.WriteLine(unavailable.Message);
            return ExitCodes.NoDisplay;
        }
    }

    private static int Walk(Runtime runtime, LaunchSettings tourSettings, string directory)
    {
        string folder = Path.GetFullPath(directory);
        Directory.CreateDirectory(folder);
        GameManager game = GameScene.Build(tourSettings.debug);
        ScreenTour tour = ScreenTour.Begin(game);
        int saved = 0;
        using (var session = new DesktopSession(runtime, GameWindow.Options("Ember Turret - tour")))
        {
            while (!tour.finished && !session.closeRequested)
            {
                session.Frame(1f / 60f);
                if (tour.pendingShot is string name)
                {
                    string path = Path.Combine(folder, name);
                    if (!session.SaveCanvas(path))
                    {
                        Console.Error.WriteLine($"tour: could not save {path}");
                        return ExitCodes.Failure;
                    }
                    Console.WriteLine(path);
                    saved++;
                    tour.pendingShot = null;
                }
            }
            runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        }
        return saved == ScreenTour.ShotNames.Count ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static string FreshDataFolder() =>
        Path.Combine(Path.GetTempPath(), "ember-tour", Guid.NewGuid().ToString("N"));
}
