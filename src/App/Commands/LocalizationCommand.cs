/*
 * Finds the repository root, checks that the translation sheet is there, and hands the work to
 * LocalizationBuild. Run takes the root from --repo or lets FindRepoRoot search upwards from the
 * working folder. A missing root or sheet prints a message and returns 1 before the build is
 * started.
 */
using System.CommandLine;

namespace App.Commands;

/// <summary>"tools localization": rebuilds the repository's assets/Localization.csv and WordIDs.cs from the translation sheet.</summary>
public sealed class LocalizationCommand : ICommandDefinition
{
    /// <summary>
    /// Serves as the marker of the repository root and also appears in the help and error texts.
    /// </summary>
    private const string SolutionFile = "EmberTurret.slnx";

    public IReadOnlyList<string> parent { get; } = new[] { "tools" };

    public Command Create(CommonOptions common)
    {
        var repo = new Option<string?>("--repo")
        {
            Description = "Root of the repository; default the nearest folder above the working folder that holds " + SolutionFile,
            HelpName = "DIR",
        };
        var command = new Command("localization", "Turns the translation sheet into assets/Localization.csv and regenerates WordIDs") { repo };
        command.SetAction(parse => Run(parse.GetValue(repo), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string? repo, TextWriter output, TextWriter errors)
    {
        // A given --repo is used as it stands, without looking for the solution file; only the
        // default is searched for.
        string? root = repo != null ? Path.GetFullPath(repo) : FindRepoRoot(Directory.GetCurrentDirectory());
        if (root == null)
        {
            errors.WriteLine($"tools localization: no {SolutionFile} in the working folder or above it; pass --repo DIR");
            return 1;
        }
        string sheet = Path.Combine(root, LocalizationBuild.SheetPath);
        if (!File.Exists(sheet))
        {
            errors.WriteLine($"tools localization: the translation sheet {sheet} does not exist");
            return 1;
        }
        IReadOnlyList<LanguageItem> rows = LocalizationBuild.Run(root);
        output.WriteLine($"Wrote {Path.Combine(LocalizationBuild.AssetsFolder, Engine.LocalizationManager.FileName)} and {LocalizationBuild.WordIDsPath} with {rows.Count} word ids");
        return 0;
    }

    /// <summary>
    /// Tests the start folder first, then each parent, so the nearest match wins. From /a/b it
    /// tries /a/b, /a and /, then returns null because the root has no parent.
    /// </summary>
    private static string? FindRepoRoot(string start)
    {
        for (DirectoryInfo? folder = new(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }
        return null;
    }
}
