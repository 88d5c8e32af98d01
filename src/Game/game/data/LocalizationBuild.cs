using Engine;

/// <summary>
/// Rebuilds the repository's text table and <c>WordIDs</c> from the translation sheet, running
/// the <see cref="ProcessCSVFile"/> tool on a headless engine.
/// </summary>
public static class LocalizationBuild
{
    public static readonly string SheetPath = Path.Combine("assets-src", "localization", "TranslationSheet.csv");
    public static readonly string AssetsFolder = "assets";
    public static readonly string WordIDsPath = Path.Combine("src", "Game", "game", "data", "WordIDs.cs");

    /// <summary>Writes assets/Localization.csv and WordIDs.cs under <paramref name="repoRoot"/>; returns the rows written.</summary>
    public static IReadOnlyList<LanguageItem> Run(string repoRoot)
    {
        string sheet = File.ReadAllText(Path.Combine(repoRoot, SheetPath));
        List<LanguageItem> items = RunTool(sheet, Path.Combine(repoRoot, AssetsFolder));
        File.WriteAllText(Path.Combine(repoRoot, WordIDsPath), WordIDsSource.Compose(items));
        return items;
    }

    /// <summary>Runs the tool on <paramref name="sheet"/> with <paramref name="streamingAssetsFolder"/> as its output folder.</summary>
    public static List<LanguageItem> RunTool(string sheet, string streamingAssetsFolder)
    {
        using var host = new HeadlessHost();
        host.runtime.Service<ApplicationState>().streamingAssetsPath = streamingAssetsFolder;
        var tool = new GameObject(nameof(ProcessCSVFile)).AddComponent<ProcessCSVFile>();
        tool.file = sheet;
        host.Step();
        return tool.itemLangList;
    }
}
