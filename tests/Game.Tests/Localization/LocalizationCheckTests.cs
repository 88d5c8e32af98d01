/*
 * Damages copies of the shipped table in several ways and expects LocalizationCheck to refuse each
 * one, then expects the untouched table to pass.
 */
using Engine;

public sealed class LocalizationCheckTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", LocalizationManager.FileName));

    private static string[] Lines => Shipped.Split('\n');

    /// <summary>
    /// The number is the line the refusal must name: 1 when the header lacks a language, 0 when
    /// word ids are missing and no single line is to blame. Cutting off the last column skips empty
    /// lines, where LastIndexOf would give -1 and the slice would throw.
    /// </summary>
    public static TheoryData<string, string, int> CutDownTables => new()
    {
        { "header only", Lines[0] + "\n", 0 },
        { "a row missing", string.Join('\n', Lines.Where((_, index) => index != 5)), 0 },
        { "truncated", Shipped[..(Shipped.Length / 3)], 0 },
        { "a misspelt language", Shipped.Replace(",Norwegian,", ",Norwegain,"), 1 },
        { "a language missing", string.Join('\n', Lines.Select(line => line.Length == 0 ? line : line[..line.LastIndexOf(',')])), 1 },
    };

    [Theory]
    [MemberData(nameof(CutDownTables))]
    public void ACutDownTableIsRefusedNamingTheHeaderOrTheMissingWordIds(string problem, string content, int line)
    {
        using var host = new HeadlessHost();
        LocalizationTable table = LocalizationTable.Parse(content, "Localization.csv");

        var refusal = Assert.Throws<LocalizationFileException>(() => LocalizationCheck.Require(table, "Localization.csv"));

        Assert.True(refusal.lineNumber == line, $"{problem}: {refusal.Message}");
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void TheShippedTableHasEveryLanguageAndWordId()
    {
        using var host = new HeadlessHost();
        LocalizationCheck.Require(LocalizationTable.Parse(Shipped, "Localization.csv"), "Localization.csv");
    }
}
