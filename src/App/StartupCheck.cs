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
    public static bool Run(TextWriter errors) => Refusal(errors) == null;

    /// <summary>
    /// Null when every file reads; else the exit code after one line on <paramref name="errors"/>: a
    /// usage error when the fault is in the settings file the user named, a broken asset otherwise.
    /// The balancing files, the longest to read, are read on another thread beside the text table
    /// and the settings; a fault in them is told first, as when they were read first.
    /// </summary>
    public static int? Refusal(TextWriter errors)
    {
        string root = Application.streamingAssetsPath;
        Task<GameAssets> assets = Task.Run(() => GameScene.LoadAssets(root));
        var textsOrSettings = new StringWriter();
        int? refusal = TextsAndSettingsRefusal(textsOrSettings);
        try
        {
            Runtime.Current.Service<CheckedAssets>().Keep(root, assets.GetAwaiter().GetResult());
        }
        catch (AssetFileException broken)
        {
            errors.WriteLine(broken.Message);
            return ExitCodes.BrokenAsset;
        }
        errors.Write(textsOrSettings.ToString());
        return refusal;
    }

    private static int? TextsAndSettingsRefusal(TextWriter errors)
    {
        try
        {
            LocalizationManager.Load();
            LocalizationCheck.Require(Runtime.Current.Service<LocalizationState>().table, LocalizationManager.filePath);
            GameSettings.Load();
            return null;
        }
        catch (LocalizationFileException broken)
        {
            errors.WriteLine(Describe(broken.filePath, broken.lineNumber > 0 ? $"line {broken.lineNumber}" : "file", broken.problem));
            return ExitCodes.BrokenAsset;
        }
        catch (GameSettingsException broken) when (broken.file == GameSettings.overrideFile)
        {
            errors.WriteLine($"--sdk-settings {broken.file} at {broken.place}: {broken.reason}");
            return ExitCodes.Usage;
        }
        catch (GameSettingsException broken)
        {
            errors.WriteLine(Describe(broken.file, broken.place, broken.reason));
            return ExitCodes.BrokenAsset;
        }
    }

    /// <summary>
    /// The exit code when the window must not open: a broken shipped asset, a broken named file or
    /// designer's balancing folder (a usage error), or no display that answers (said on the error
    /// output); null when it may.
    /// </summary>
    public static int? RefusalBeforeWindow(string? assetsDir = null)
    {
        if (FileRefusal(assetsDir) is int refusal)
        {
            return refusal;
        }
        if (!DisplayCheck.CanOpenWindowOrSay(Console.Error))
        {
            return ExitCodes.NoDisplay;
        }
        return null;
    }

    /// <summary>The exit code when a shipped asset, a named file or the designer's balancing folder is broken, after one line on the error output; null when all read.</summary>
    public static int? FileRefusal(string? assetsDir)
    {
        if (Refusal(Console.Error) is int refusal)
        {
            return refusal;
        }
        if (assetsDir != null && !PlayedAssets.Use(assetsDir, Console.Error))
        {
            // The designer's folder is part of the command line.
            return ExitCodes.Usage;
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
