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

    /// <summary>The exit code: 0 when every picture was saved, 1 when one could not be, 2 without a display.</summary>
    public static int Run(LaunchSettings settings, string directory)
    {
        LaunchSettings tourSettings = settings with { dataFolder = settings.dataFolder ?? FreshDataFolder() };
        Runtime runtime = GameLauncher.CreateRuntime(tourSettings);
        if (StartupCheck.RefusalBeforeWindow() is int refusal)
        {
            return refusal;
        }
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
                        return 1;
                    }
                    Console.WriteLine(path);
                    saved++;
                    tour.pendingShot = null;
                }
            }
            runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        }
        return saved == ScreenTour.ShotNames.Count ? 0 : 1;
    }

    private static string FreshDataFolder() =>
        Path.Combine(Path.GetTempPath(), "ember-tour", Guid.NewGuid().ToString("N"));
}
