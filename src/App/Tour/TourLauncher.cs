using System.CommandLine;
using App.Commands;
using Engine;
using Engine.Desktop;

namespace App.Tour;

/// <summary>
/// <c>--tour DIR</c>: opens the game's window on a fresh temporary data folder (unless --data-dir is
/// given), walks through every screen, then the adverts, and saves one picture of each in DIR under a fixed name.
/// </summary>
public static class TourLauncher
{
    public static Option<string?> option { get; } = FolderOption();

    private static Option<string?> FolderOption()
    {
        var tour = new Option<string?>("--tour")
        {
            Description = "Walk through every screen in the window and save a PNG of each in this folder, then exit",
            HelpName = "DIR",
        };
        tour.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is string path && File.Exists(path))
            {
                result.AddError($"--tour needs a folder, and {path} is a file");
            }
        });
        return tour;
    }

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
            return Walk(runtime, tourSettings, directory, ownsDataFolder: settings.dataFolder == null);
        }
        catch (WindowUnavailableException unavailable)
        {
            Console.Error.WriteLine(unavailable.Message);
            return ExitCodes.NoDisplay;
        }
    }

    private static int Walk(Runtime runtime, LaunchSettings tourSettings, string directory, bool ownsDataFolder)
    {
        string folder = Path.GetFullPath(directory);
        Directory.CreateDirectory(folder);
        GameManager game = GameScene.Build(PlayedAssets.Current(), tourSettings.debug);
        ScreenTour tour = ScreenTour.Begin(game);
        tour.ownsDataFolder = ownsDataFolder;
        AdsTour? adsTour = null;
        int saved = 0;
        bool failed = false;
        using (var session = new DesktopSession(runtime, GameWindow.Options("Ember Turret - tour")))
        {
            // Saves the picture asked for, if any; what is returned is still pending.
            string? Take(string? name)
            {
                if (name == null)
                {
                    return null;
                }
                session.Draw();
                string path = Path.Combine(folder, name);
                if (!session.SaveCanvas(path))
                {
                    Console.Error.WriteLine($"tour: could not save {path}");
                    failed = true;
                    return name;
                }
                Console.WriteLine(path);
                saved++;
                return null;
            }

            // Only the frames that are pictured are drawn: the others are stepped on the engine's
            // clock as fast as the machine allows, and the tour's waits take no drawing time.
            while (adsTour is not { finished: true } && !session.closeRequested && !failed)
            {
                session.Step(1f / 60f);
                if (!tour.finished)
                {
                    tour.pendingShot = Take(tour.pendingShot);
                }
                else if (adsTour == null)
                {
                    adsTour = AdsTour.Begin();
                }
                else
                {
                    adsTour.pendingShot = Take(adsTour.pendingShot);
                }
            }
            session.RaiseQuit();
        }
        return !failed && saved == TourPictures.Names.Count ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static string FreshDataFolder() =>
        Path.Combine(Path.GetTempPath(), "ember-tour", Guid.NewGuid().ToString("N"));
}
