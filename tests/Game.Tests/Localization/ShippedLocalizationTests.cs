/*
 * Checks the shipped translations from three sides: the sheet in the repository, the table and the
 * WordIDs source generated from it, and the texts the game gets at run time. The generated files
 * must equal what the tool makes of the sheet now, so a change to the sheet has to be committed
 * together with them. The run time tests point the host's streaming assets at the repository, call
 * LocalizationManager.Load and only then switch languages. The current language is shared state,
 * so it is set before texts are read.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine;

public sealed partial class ShippedLocalizationTests
{
    private static readonly string RepoRoot = FindRepoRoot();

    /// <summary>
    /// The compiler fills in the path of this source file, which lies three folders below the root
    /// (tests, Game.Tests, Localization). The tests therefore need the source tree at the place
    /// where it was compiled, and moving this file to another depth means changing the number of
    /// steps up.
    /// </summary>
    private static string FindRepoRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", ".."));

    /// <summary>
    /// Reads the file again on each access; tests that need it more than once keep the result.
    /// </summary>
    private static string Sheet => File.ReadAllText(Path.Combine(RepoRoot, LocalizationBuild.SheetPath));

    /// <summary>
    /// Matches only plain numbered placeholders such as {0}; one with a format, such as {0:N1},
    /// would not be found and so not be compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void TheCommittedTableIsWhatTheToolMakesOfTheSheet()
    {
        string folder = Directory.CreateTempSubdirectory("loc-shipped-").FullName;
        try
        {
            // The tool writes to a temporary folder, so the committed table is only read and a
            // difference shows up in the comparison below.
            LocalizationBuild.RunTool(Sheet, folder);
            Assert.Equal(
                File.ReadAllText(Path.Combine(folder, LocalizationManager.FileName)),
                File.ReadAllText(Path.Combine(RepoRoot, LocalizationBuild.AssetsFolder, LocalizationManager.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EverySheetLineHasExactlyTheTwelveColumnsSoNoTextHoldsAComma()
    {
        // Without the trim, the final line break would give an empty last line with one column
        // instead of twelve.
        string[] lines = Sheet.TrimEnd('\n').Split('\n');

        Assert.Equal(TranslationSheet.Header, lines[0]);
        // A plain split ignores quoting, so a comma inside a text would show up as a thirteenth
        // column. Other code here that splits rows the same way depends on this.
        Assert.All(lines, line => Assert.Equal(TranslationSheet.ColumnCount, line.Split(',').Length));
    }

    /// <summary>
    /// A member's number is its row below the header, counted from 0, so 591 rows give 0 to 590.
    /// Inserting a row in the middle shifts the members after it, and the fixed members below make
    /// such a shift visible.
    /// </summary>
    [Fact]
    public void WordIDsHasOneMemberPerSheetRowNumberedByItsRow()
    {
        List<LanguageItem> rows = TranslationSheet.Read(Sheet);

        Assert.Equal(591, rows.Count);
        Assert.Equal(rows.Select(row => row.ID), Enum.GetValues<WordIDs>().Select(id => id.ToString()));
        Assert.Equal(Enumerable.Range(0, 591), Enum.GetValues<WordIDs>().Select(id => (int)id));
        Assert.Equal((WordIDs)0, WordIDs.LOADING_TEXT);
        Assert.Equal((WordIDs)582, WordIDs.FULL);
        Assert.Equal((WordIDs)590, WordIDs.OPTION_DISPLAY_RATE);
        // Compares the whole source text, so a hand edit to the generated enum fails even when its
        // members stay right.
        Assert.Equal(
            WordIDsSource.Compose(rows),
            File.ReadAllText(Path.Combine(RepoRoot, LocalizationBuild.WordIDsPath)));
    }

    [Fact]
    public void EveryLanguageHasATextForEveryIdWithTheEnglishPlaceholders()
    {
        using var host = new HeadlessHost();
        // Must be set before Load, which looks for the table in this folder.
        host.runtime.Service<ApplicationState>().streamingAssetsPath = Path.Combine(RepoRoot, LocalizationBuild.AssetsFolder);
        LocalizationManager.Load();
        Assert.Equal(Enum.GetNames<SupportedLanguages>().OrderBy(name => (int)Enum.Parse<SupportedLanguages>(name)), LocalizationManager.Languages);

        var problems = new List<string>();
        foreach (string language in LocalizationManager.Languages)
        {
            foreach (WordIDs id in Enum.GetValues<WordIDs>())
            {
                // Texts come from the current language only, so the loop switches to English for
                // the reference and then back for each id.
                LocalizationManager.SetLanguage("English");
                string[] english = Placeholders(LocalizationManager.GetText(id.ToString()));
                LocalizationManager.SetLanguage(language);
                string text = LocalizationManager.GetText(id.ToString());
                // Blank texts count as missing. Problems are gathered rather than asserted one by
                // one, so a single run lists them all.
                if (text.Trim().Length == 0 || !english.SequenceEqual(Placeholders(text)))
                {
                    problems.Add($"{language} {id}: \"{text}\"");
                }
            }
        }

        Assert.Empty(problems);
        Assert.DoesNotContain(host.logs, entry => entry.level >= LogLevel.Warning);
    }

    /// <summary>The upgrade lines and descriptions that count kills, first the two lines that name the count.</summary>
    private static readonly WordIDs[] KillCountLines = [WordIDs.COIN_PER_50_KILL, WordIDs.GOLD_PER_100_KILL];
    /// <summary>
    /// These are checked only for the absence of the victory word; they need not contain the exact
    /// word for kills.
    /// </summary>
    private static readonly WordIDs[] KillCountDescriptions = [WordIDs.LIFE_LEAK_SET_DES, WordIDs.BOSS_GOLD_SET_DES];

    [Theory]
    [InlineData("English", "Kill", "Victor")]
    [InlineData("German", "Abschüsse", "Sieg")]
    [InlineData("Dutch", "kills", "zege")]
    [InlineData("French", "éliminations", "victoire")]
    [InlineData("Spanish", "bajas", "victoria")]
    [InlineData("Portuguese", "abates", "vitória")]
    [InlineData("Norwegian", "drap", "seier")]
    [InlineData("Vietnamese", "hạ gục", "chiến thắng")]
    [InlineData("Japanese", "撃破", "勝利")]
    [InlineData("Korean", "처치", "승리")]
    [InlineData("ChineseTraditional", "擊殺", "勝利")]
    public void TextsThatCountKillsSayKillsNotVictories(string language, string kills, string victories)
    {
        using var host = new HeadlessHost();
        host.runtime.Service<ApplicationState>().streamingAssetsPath = Path.Combine(RepoRoot, LocalizationBuild.AssetsFolder);
        LocalizationManager.Load();
        LocalizationManager.SetLanguage(language);

        // The case is ignored because the word may start a line or stand inside it.
        Assert.All(KillCountLines, id => Assert.Contains(kills, LocalizationManager.GetText(id.ToString()), StringComparison.OrdinalIgnoreCase));
        Assert.All(KillCountLines.Concat(KillCountDescriptions),
            id => Assert.DoesNotContain(victories, LocalizationManager.GetText(id.ToString()), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Sorted, so a translation may change the word order: "{1} {0}" matches "{0} {1}". Repeats are
    /// kept, so using {0} twice does not match using it once.
    /// </summary>
    private static string[] Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order().ToArray();

    /// <summary>
    /// Covers more than the fixed ids above by searching the sheet for rows about kills, so a new
    /// row of that kind is checked without being listed here.
    /// </summary>
    [Theory]
    [InlineData("German", "Sieg")]
    [InlineData("Dutch", "zege")]
    public void TheLinesThatCountKillsDoNotSpeakOfVictories(string language, string victory)
    {
        string[] lines = Sheet.TrimEnd('\n').Split('\n');
        // The column is found by its header name, so the order of languages in the sheet may
        // change.
        int column = Array.IndexOf(lines[0].Split(','), language);
        string[] killLines = lines.Skip(1).Select(line => line.Split(','))
            .Where(cells => cells[1].Contains("kill", StringComparison.OrdinalIgnoreCase)).Select(cells => cells[column]).ToArray();

        // Assert.All passes on an empty list, so this keeps the test from succeeding when the
        // search finds no row.
        Assert.NotEmpty(killLines);
        Assert.All(killLines, text => Assert.DoesNotContain(victory, text, StringComparison.OrdinalIgnoreCase));
    }
}
