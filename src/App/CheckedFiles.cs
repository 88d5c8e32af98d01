using Dorvex.Internal.Games;
using Engine;

namespace App;

/// <summary>
/// What the start-up check of one runtime read and passed: the shipped balancing assets, the text
/// table and the platform settings. Other runtimes of the same command (the simulated players) take
/// them as they are instead of reading the files again, so they play exactly what was checked.
/// None of them changes once read.
/// </summary>
public sealed record CheckedFiles(string assetsRoot, GameAssets assets, LocalizationTable texts, GameSettings settings)
{
    /// <summary>What the current runtime's check passed (<see cref="StartupCheck.Refusal"/> returned null).</summary>
    public static CheckedFiles OfCurrent()
    {
        string root = Application.streamingAssetsPath;
        Runtime runtime = Runtime.Current;
        return new CheckedFiles(root, runtime.Service<CheckedAssets>().From(root)!, runtime.Service<LocalizationState>().table, GameSettings.Instance);
    }

    /// <summary>Hands the files to the current runtime, as if its own check had read them.</summary>
    public void UseInCurrent()
    {
        Runtime runtime = Runtime.Current;
        runtime.Service<CheckedAssets>().Keep(assetsRoot, assets);
        runtime.Service<LocalizationState>().Use(texts);
        GameSettings.Adopt(settings);
    }
}
