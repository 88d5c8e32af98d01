/*
 * Feeds small translation sheets to the build tool and reads back the table it writes, or calls
 * TranslationSheet.Read directly to look at the parsed items. Each test case gets its own
 * temporary folder, which Dispose removes together with its parent.
 */
using Engine;

public sealed class ProcessCSVFileTests : IDisposable
{
    /// <summary>
    /// The folder is only named here, so the tool has to create it unless the test did so first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sheet-test-" + Guid.NewGuid().ToString("N"), "assets");

    public void Dispose()
    {
        string root = Path.GetDirectoryName(folder)!;
        // The test that only calls Read never makes the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Cells follow the column order of the sheet and carry a language code, so a swapped column
    /// shows up in the expected table rows.
    /// </summary>
    private static string Row(string id, string lineEnd = "\n") =>
        $"{id},{id}-en,{id}-vi,{id}-es,{id}-pt,{id}-fr,{id}-de,{id}-ko,{id}-ja,{id}-zh,{id}-no,{id}-nl{lineEnd}";

    private string[] Run(string sheet)
    {
        LocalizationBuild.RunTool(sheet, folder);
        return File.ReadAllText(Path.Combine(folder, "Localization.csv")).Split(Environment.NewLine);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void TheSheetBecomesTheTableInTheGamesLanguageOrderWithNumberedRows(string lineEnd)
    {
        string sheet = TranslationSheet.Header + lineEnd + Row("A", lineEnd) + Row("B", lineEnd);

        string[] lines = Run(sheet);

        Assert.Equal(
            new[]
            {
                ProcessCSVFile.TableHeader,
                "A,0,A-nl,A-en,A-fr,A-de,A-ja,A-ko,A-no,A-pt,A-es,A-vi,A-zh",
                "B,1,B-nl,B-en,B-fr,B-de,B-ja,B-ko,B-no,B-pt,B-es,B-vi,B-zh",
                "",
            },
            lines);
    }

    [Fact]
    public void ShortLinesAreSkippedAndColumnsAfterTheTwelfthIgnored()
    {
        using var host = new HeadlessHost();
        string sheet = TranslationSheet.Header + "\n" + Row("A").TrimEnd('\n') + ",extra\nSHORT,only\n" + Row("C") + "\n";

        List<LanguageItem> items = TranslationSheet.Read(sheet);

        Assert.Equal(new[] { "A", "C" }, items.Select(item => item.ID));
        Assert.Equal(new[] { "0", "2" }, items.Select(item => item.EnumID));
        Assert.Equal("A-nl", items[0].Dutch);
        Assert.Single(host.logs, entry => entry.message.Contains("line 3", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEarlierTableIsReplaced()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Localization.csv"), "old\nold\nold\nold\n");

        string[] lines = Run(TranslationSheet.Header + "\n" + Row("A"));

        // Header, row A and the empty piece after the final newline make three; leftovers of the
        // old content would add more.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("A,0,", lines[1], StringComparison.Ordinal);
    }
}
