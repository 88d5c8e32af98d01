namespace Engine;

/// <summary>
/// The texts of the game by word id in the current language, read from "Localization.csv" in the
/// streaming-assets folder.
/// </summary>
public static class LocalizationManager
{
    public const string FileName = "Localization.csv";

    private static LocalizationState State => Runtime.Current.Service<LocalizationState>();

    /// <summary>The path <see cref="Load"/> reads.</summary>
    public static string filePath => Path.Combine(Application.streamingAssetsPath, FileName);

    /// <summary>Reads the table; a missing or broken file throws <see cref="LocalizationFileException"/>.</summary>
    public static void Load() => State.LoadFile(filePath);

    public static bool isLoaded => State.isLoaded;

    /// <summary>The text of <paramref name="wordId"/> in the current language, or the id itself when there is none.</summary>
    public static string GetText(string wordId) => State.GetText(wordId);

    /// <summary>The column name of the current language, such as "English".</summary>
    public static string CurrentLanguage => State.currentLanguage;

    /// <summary>The offered languages in the file's column order.</summary>
    public static IReadOnlyList<string> Languages => State.table.languages;

    /// <summary>Makes <paramref name="language"/> current; false (and a warning) when it is not offered.</summary>
    public static bool SetLanguage(string language) => State.SetLanguage(language);

    /// <summary>Raised after the current language changed.</summary>
    public static event Action? languageChanged
    {
        add => State.languageChanged += value;
        remove => State.languageChanged -= value;
    }
}
