/*
 * Pins the mapping from device language to interface language by calling LanguageChoice directly,
 * with no host, table or game object involved.
 */
using Engine;

public class LanguageChoiceTests
{
    /// <summary>
    /// Chinese and ChineseSimplified both lead to ChineseTraditional, and Italian and Unknown stand
    /// for the devices that fall back to English. A new supported language needs its own row here,
    /// because nothing in this test walks the enum.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, SupportedLanguages.English)]
    [InlineData(SystemLanguage.Dutch, SupportedLanguages.Dutch)]
    [InlineData(SystemLanguage.French, SupportedLanguages.French)]
    [InlineData(SystemLanguage.German, SupportedLanguages.German)]
    [InlineData(SystemLanguage.Japanese, SupportedLanguages.Japanese)]
    [InlineData(SystemLanguage.Korean, SupportedLanguages.Korean)]
    [InlineData(SystemLanguage.Norwegian, SupportedLanguages.Norwegian)]
    [InlineData(SystemLanguage.Portuguese, SupportedLanguages.Portuguese)]
    [InlineData(SystemLanguage.Spanish, SupportedLanguages.Spanish)]
    [InlineData(SystemLanguage.Vietnamese, SupportedLanguages.Vietnamese)]
    [InlineData(SystemLanguage.ChineseTraditional, SupportedLanguages.ChineseTraditional)]
    [InlineData(SystemLanguage.Chinese, SupportedLanguages.ChineseTraditional)]
    [InlineData(SystemLanguage.ChineseSimplified, SupportedLanguages.ChineseTraditional)]
    [InlineData(SystemLanguage.Italian, SupportedLanguages.English)]
    [InlineData(SystemLanguage.Unknown, SupportedLanguages.English)]
    public void TheDeviceLanguagePicksTheInterfaceLanguage(SystemLanguage device, SupportedLanguages expected) =>
        Assert.Equal(expected, LanguageChoice.ForDevice(device));
}
