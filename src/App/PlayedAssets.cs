using App.Simulation;
using Engine;

namespace App;

/// <summary>
/// The balancing and world files the game of one runtime plays: the shipped ones, or a designer's
/// folder given with --assets, read and checked before the window opens.
/// </summary>
public sealed class PlayedAssets : IEngineService
{
    private GameAssets? designers;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The assets the game scene is built from in the current runtime.</summary>
    public static GameAssets Current() => Runtime.Current.Service<PlayedAssets>().designers ?? GameScene.ShippedAssets();

    /// <summary>
    /// Plays <paramref name="folder"/> (as under assets/: config/, worlds/) in the current runtime;
    /// false after one line on <paramref name="errors"/> naming the broken file and the place.
    /// </summary>
    public static bool Use(string folder, TextWriter errors)
    {
        try
        {
            Runtime.Current.Service<PlayedAssets>().designers = Balancing.From(folder).Load();
            return true;
        }
        catch (AssetFileException broken)
        {
            errors.WriteLine(broken.Message);
            return false;
        }
    }
}
