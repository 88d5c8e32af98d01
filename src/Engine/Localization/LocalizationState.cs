namespace Engine;

/// <summary>The localization of one runtime: the loaded table, the current language and the ids already reported missing.</summary>
public sealed class LocalizationState : IEngineService
{
    public const string DefaultLanguage = "English";

    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private int languageIndex = -1;

    public LocalizationTable table { get; private set; } = LocalizationTable.empty;

    public string currentLanguage { get; private set; } = DefaultLanguage;

    public bool isLoaded { get; private set; }

    public event Action? languageChanged;

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Reads the table from a file; an unreadable or broken file throws <see cref="LocalizationFileException"/>.</summary>
    public void LoadFile(string filePath)
    {
        string content;
        try
        {
            content = Utf8Text.ReadFile(filePath);
        }
        catch (InvalidDataException exception)
        {
            throw new LocalizationFileException(filePath, 0, exception.Message, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LocalizationFileException(filePath, 0, $"cannot be read ({exception.Message})", exception);
        }
        Use(LocalizationTable.Parse(content, filePath));
    }

    /// <summary>Takes a table; the current language stays when the table offers it, else English, else the first column.</summary>
    public void Use(LocalizationTable loaded)
    {
        table = loaded;
        isLoaded = true;
        reportedMissing.Clear();
        languageIndex = table.IndexOfLanguage(currentLanguage);
        if (languageIndex < 0 && table.languages.Count > 0)
        {
            languageIndex = Math.Max(0, table.IndexOfLanguage(DefaultLanguage));
            currentLanguage = table.languages[languageIndex];
        }
    }

    public string GetText(string wordId)
    {
        if (table.TryGetText(wordId, languageIndex, out string text))
        {
            return text;
        }
        if (reportedMissing.Add(wordId))
        {
            string reason = isLoaded ? "has no text" : "was asked for before the texts were loaded";
            Debug.LogWarning($"Localization: word id \"{wordId}\" {reason}; the id is shown instead");
        }
        return wordId;
    }

    /// <summary>Makes an offered language current; an unknown one is refused with a warning.</summary>
    public bool SetLanguage(string language)
    {
        int index = table.IndexOfLanguage(language);
        if (index < 0)
        {
            Debug.LogWarning($"Localization: language \"{language}\" is not offered; staying with {currentLanguage}");
            return false;
        }
        if (index == languageIndex)
        {
            return true;
        }
        languageIndex = index;
        currentLanguage = language;
        languageChanged?.Invoke();
        return true;
    }
}
