using Engine;

/// <summary>
/// What the game needs of its text table before it starts: exactly the languages the localization
/// tool writes, in its order, and a row for every word id, so that no screen ever shows an id.
/// </summary>
public static class LocalizationCheck
{
    private const int NamedInMessage = 5;

    /// <summary>Throws <see cref="LocalizationFileException"/> naming the header or the missing word ids.</summary>
    public static void Require(LocalizationTable table, string filePath)
    {
        string[] languages = ProcessCSVFile.TableHeader.Split(',')[2..];
        if (!table.languages.SequenceEqual(languages, StringComparer.Ordinal))
        {
            throw new LocalizationFileException(filePath, 1, $"the header must name the languages {string.Join(",", languages)}");
        }
        string[] missing = Enum.GetNames<WordIDs>().Where(wordId => !table.Contains(wordId)).ToArray();
        if (missing.Length > 0)
        {
            string named = string.Join(", ", missing.Take(NamedInMessage)) + (missing.Length > NamedInMessage ? ", …" : "");
            throw new LocalizationFileException(filePath, 0, $"{missing.Length} word ids have no row: {named}");
        }
    }
}
