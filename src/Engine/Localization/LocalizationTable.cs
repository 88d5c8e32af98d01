using System.Globalization;

namespace Engine;

/// <summary>
/// The texts of every word id in every offered language, read from the table layout
/// "ID,EnumID,&lt;language&gt;,…": one header line naming the languages, then one line per word id.
/// Fields are separated by "," with no quoting.
/// </summary>
public sealed class LocalizationTable
{
    private const string IdColumn = "ID";
    private const string EnumIdColumn = "EnumID";
    private const int FirstLanguageColumn = 2;

    private readonly Dictionary<string, string[]> textsById;

    private LocalizationTable(IReadOnlyList<string> languages, Dictionary<string, string[]> textsById)
    {
        this.languages = languages;
        this.textsById = textsById;
    }

    public static LocalizationTable empty { get; } = new(Array.Empty<string>(), new Dictionary<string, string[]>());

    /// <summary>The languages in the file's column order.</summary>
    public IReadOnlyList<string> languages { get; }

    public int count => textsById.Count;

    public bool Contains(string wordId) => textsById.ContainsKey(wordId);

    public int IndexOfLanguage(string language)
    {
        for (int i = 0; i < languages.Count; i++)
        {
            if (languages[i] == language)
            {
                return i;
            }
        }
        return -1;
    }

    public bool TryGetText(string wordId, int languageIndex, out string text)
    {
        if (languageIndex >= 0 && textsById.TryGetValue(wordId, out string[]? texts) && languageIndex < texts.Length)
        {
            text = texts[languageIndex];
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>
    /// Reads the table. Lines whose column count differs from the header's are skipped, each
    /// with one warning; a missing header, a second line for one word id or an EnumID that is not
    /// a number make the whole file unusable.
    /// </summary>
    public static LocalizationTable Parse(string content, string filePath)
    {
        string[] lines = content.TrimStart('\uFEFF').Split('\n');
        string[] header = SplitLine(lines[0]);
        IReadOnlyList<string> languages = ReadHeader(header, filePath);
        var textsById = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (int index = 1; index < lines.Length; index++)
        {
            int lineNumber = index + 1;
            string line = lines[index].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }
            string[] columns = SplitLine(line);
            if (columns.Length != header.Length)
            {
                Debug.LogWarning($"{filePath} line {lineNumber}: {columns.Length} columns where the header has {header.Length}; line skipped");
                continue;
            }
            AddRow(columns, textsById, filePath, lineNumber);
        }
        return new LocalizationTable(languages, textsById);
    }

    private static string[] SplitLine(string line) => line.TrimEnd('\r').Split(',');

    private static IReadOnlyList<string> ReadHeader(string[] header, string filePath)
    {
        if (header.Length <= FirstLanguageColumn || header[0] != IdColumn || header[1] != EnumIdColumn)
        {
            throw new LocalizationFileException(filePath, 1, $"the header must be \"{IdColumn},{EnumIdColumn},\" followed by at least one language");
        }
        string[] languages = header[FirstLanguageColumn..];
        for (int i = 0; i < languages.Length; i++)
        {
            if (languages[i].Length == 0 || Array.IndexOf(languages, languages[i]) != i)
            {
                throw new LocalizationFileException(filePath, 1, $"language column {i + FirstLanguageColumn} is empty or repeated");
            }
        }
        return languages;
    }

    private static void AddRow(string[] columns, Dictionary<string, string[]> textsById, string filePath, int lineNumber)
    {
        string wordId = columns[0];
        if (wordId.Length == 0)
        {
            throw new LocalizationFileException(filePath, lineNumber, "the word id is empty");
        }
        if (!int.TryParse(columns[1], NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            throw new LocalizationFileException(filePath, lineNumber, $"EnumID \"{columns[1]}\" of \"{wordId}\" is not a number");
        }
        if (!textsById.TryAdd(wordId, columns[FirstLanguageColumn..]))
        {
            throw new LocalizationFileException(filePath, lineNumber, $"the word id \"{wordId}\" appears a second time");
        }
    }
}
