using Engine;

/// <summary>The interface language for a device language: the same language when supported, any Chinese as Traditional Chinese, else English.</summary>
public static class LanguageChoice
{
    public static SupportedLanguages ForDevice(SystemLanguage deviceLanguage) => deviceLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => SupportedLanguages.ChineseTraditional,
        _ when Enum.IsDefined((SupportedLanguages)(int)deviceLanguage) => (SupportedLanguages)(int)deviceLanguage,
        _ => SupportedLanguages.English,
    };
}
