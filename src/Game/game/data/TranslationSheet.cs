using System.Globalization;
using Engine;

/// <summary>
/// Reads the translators' sheet: lines separated by "\n", fields by "," with no quoting, a header
/// line, then per line the word id and its texts in the sheet's own language order (English,
/// Vietnamese, Spanish, Portuguese, French, German, Korean, Japanese, ChineseTraditional,
/// Norwegian, Dutch). Columns after the twelfth are ignored.
/// </summary>
public static class TranslationSheet
{
    public const string Header = "ID,English,Vietnamese,Spanish,Portuguese,French,German,Korean,Japanese,ChineseTraditional,Norwegian,Dutch";
    public const int ColumnCount = 12;

    /// <summary>
    /// The rows of the sheet; a row's EnumID is its line number less one. A carriage return before
    /// the line end is dropped so it never becomes part of the last language's text. Lines with
    /// fewer than twelve columns are skipped, non-empty ones with a warning.
    /// </summary>
    public static List<LanguageItem> Read(string sheet)
    {
        var items = new List<LanguageItem>();
        string[] lines = sheet.Split('\n');
        for (int n = 1; n < lines.Length; n++)
        {
            string line = lines[n].TrimEnd('\r');
            string[] columns = line.Split(',');
            if (columns.Length < ColumnCount)
            {
                if (line.Trim().Length > 0)
                {
                    Debug.LogWarning($"Translation sheet line {n + 1}: {columns.Length} columns where {ColumnCount} are needed; line skipped");
                }
                continue;
            }
            items.Add(ToItem(columns, n - 1));
        }
        return items;
    }

    private static LanguageItem ToItem(string[] columns, int enumId) => new()
    {
        ID = columns[0],
        EnumID = enumId.ToString(CultureInfo.InvariantCulture),
        English = columns[1],
        Vietnamese = columns[2],
        Spanish = columns[3],
        Portuguese = columns[4],
        French = columns[5],
        German = columns[6],
        Korean = columns[7],
        Japanese = columns[8],
        ChineseTraditional = columns[9],
        Norwegian = columns[10],
        Dutch = columns[11],
    };
}
