/*
 * Runs GameManager's check of the device language against a headless host and reads the outcome
 * from LocalizationManager. The table must be in place before a language is set, and the device
 * language before the check runs. The cases also cover languages the game lacks, which end in
 * English, and the Chinese variants, which share one table column.
 */
using Engine;

public class DeviceLanguageTests
{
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
    public void TheDeviceLanguagePicksTheInterfaceLanguage(SystemLanguage device, SupportedLanguages expected)
    {
        using var host = new HeadlessHost();
        // A header without rows is enough, since only the chosen language is read and no text is
        // looked up.
        string header = "ID,EnumID," + string.Join(",", Enum.GetNames<SupportedLanguages>());
        host.runtime.Service<LocalizationState>().Use(LocalizationTable.Parse(header, "test table"));
        host.runtime.Service<ApplicationState>().systemLanguage = device;
        // Starting from a language other than the expected one makes a check that does nothing
        // fail.
        LocalizationManager.SetLanguage(expected == SupportedLanguages.Korean ? "Dutch" : "Korean");

        new GameObject("Game").AddComponent<GameManager>().CheckSystemLang();

        Assert.Equal(expected.ToString(), LocalizationManager.CurrentLanguage);
    }
}
