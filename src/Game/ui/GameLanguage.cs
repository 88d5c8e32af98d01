/*
 * Turns the device's system language into the name that GameTextSource.PlugAtStart hands to
 * LocalizationManager.SetLanguage.
 */
using Engine;

/// <summary>The game's language for the device's: one of the sheet's languages, English for any other.</summary>
public static class GameLanguage
{
    public static string OfDevice()
    {
        // All three Chinese values, simplified included, lead to ChineseTraditional.
        SupportedLanguages language = Application.systemLanguage switch
        {
            SystemLanguage.Dutch => SupportedLanguages.Dutch,
            SystemLanguage.French => SupportedLanguages.French,
            SystemLanguage.German => SupportedLanguages.German,
            SystemLanguage.Japanese => SupportedLanguages.Japanese,
            SystemLanguage.Korean => SupportedLanguages.Korean,
            SystemLanguage.Norwegian => SupportedLanguages.Norwegian,
            SystemLanguage.Portuguese => SupportedLanguages.Portuguese,
            SystemLanguage.Spanish => SupportedLanguages.Spanish,
            SystemLanguage.Vietnamese => SupportedLanguages.Vietnamese,
            SystemLanguage.ChineseTraditional or SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => SupportedLanguages.ChineseTraditional,
            _ => SupportedLanguages.English,
        };
        // The enum member's own name is the result, such as "Dutch", so renaming a
        // SupportedLanguages member changes the name that SetLanguage receives.
        return language.ToString();
    }
}
