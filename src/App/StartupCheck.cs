using Dorvex.Internal.Games;
using Engine;
using Engine.Desktop;

namespace App;

/// <summary>
/// Reads every file the game ships in its assets folder before anything runs: the balancing files
/// and worlds, the text table and the platform settings. A broken one is reported in one line naming
/// the file and the place, and the app must not start.
/// </summary>
public static class StartupCheck
{
    /// <summary>Checks the assets of the current runtime's streaming-assets folder; false after writing the fault to <paramref name="errors"/>.</summary>
    public static bool Run(TextWriter errors)
    {
        if (!GameScene.CheckShippedAssets(Application.streamingAssetsPath, errors))
        {
            return false;
        }
        try
        {
            LocalizationManager.Load();
            LocalizationCheck.Require(Runtime.Current.Service<LocalizationState>().table, LocalizationManager.filePath);
            GameSettings.Load();
            return true;
        }
        catch (LocalizationFileException broken)
        {
            errors.WriteLine(Describe(broken.filePath, broken.lineNumber > 0 ? $"line {broken.lineNumber}" : "file", broken.problem));
        }
        catch (GameSettingsException broken)
        {
            errors.WriteLine(Describe(broken.file, broken.place, broken.reason));
        }
        return false;
    }

    /// <summary>
    /// The exit code when the window must not open: a broken shipped asset or file of the designer's
    /// balancing folder, or no display that answers (both said on the error output); null when it may.
    /// </summary>
    public static int? RefusalBeforeWindow(string? assetsDir = null)
    {
        if (!Run(Console.Error) || (assetsDir != null && !PlayedAssets.Use(assetsDir, Console.Error)))
        {
            return ExitCodes.BrokenAsset;
        }
        if (!DisplayCheck.CanOpenWindowOrSay(Console.Error))
        {
            return ExitCodes.NoDisplay;
        }
        return null;
    }

    /// <summary>Loads the first scene (the build's scene 0 unless named); the broken-asset exit code, after one line on <paramref name="errors"/>, when its set-up lacks a template.</summary>
    public static int? LoadFirstScene(Runtime runtime, string? name, TextWriter errors)
    {
        try
        {
            if (name == null)
            {
                runtime.scenes.LoadNow(0);
            }
            else
            {
                runtime.scenes.LoadNow(name);
            }
            return null;
        }
        catch (SceneSetupException broken)
        {
            errors.WriteLine($"Broken scene set-up at {broken.place}: {broken.reason}");
            return ExitCodes.BrokenAsset;
        }
    }

    /// <summary>Worded as the balancing files' faults are.</summary>
    private static string Describe(string file, string place, string problem) => $"Broken asset {file} at {place}: {problem}";
}
