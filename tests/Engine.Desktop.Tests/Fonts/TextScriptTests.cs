/*
 * Checks which font face a text or a language gets: Latin, or one of four CJK faces.
 */
namespace Engine.Desktop.Tests;

public class TextScriptTests
{
    /// <summary>
    /// Kana decides for Japanese and Hangul for Korean, even beside Han characters and against the
    /// current language. Han alone follows the current language, and falls back to "ja" when that
    /// is not a CJK one. Latin text stays Latin even under Japanese.
    /// </summary>
    [Theory]
    [InlineData("Start", "English", TextScript.Latin)]
    [InlineData("Bắt đầu trận đấu", "Vietnamese", TextScript.Latin)]
    [InlineData("Tiếng Việt", "Japanese", TextScript.Latin)]
    [InlineData("Ñandú, Größe, Æøå", "Spanish", TextScript.Latin)]
    [InlineData("スタート", "English", "ja")]
    [InlineData("ゲーム開始", "ChineseTraditional", "ja")]
    [InlineData("시작", "English", "ko")]
    [InlineData("한국어 (韓國語)", "Japanese", "ko")]
    [InlineData("ㅋㅋ", "English", "ko")]
    [InlineData("開始遊戲", "ChineseTraditional", "zh-tw")]
    [InlineData("开始游戏", "ChineseSimplified", "zh-cn")]
    [InlineData("攻撃力", "Japanese", "ja")]
    [InlineData("攻擊力", "Korean", "ko")]
    [InlineData("繁體中文", "English", "ja")]
    [InlineData("金幣 ×100！", "french", "ja")]
    public void TheFaceFollowsTheTextsScriptAndHanFollowsTheCurrentLanguage(string text, string currentLanguage, string face)
    {
        Assert.Equal(face, TextScript.FaceOfText(text, currentLanguage));
    }

    /// <summary>
    /// Letter case is ignored, plain "Chinese" counts as simplified, and an empty name gets the
    /// Latin face.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "ja")]
    [InlineData("korean", "ko")]
    [InlineData("ChineseTraditional", "zh-tw")]
    [InlineData("ChineseSimplified", "zh-cn")]
    [InlineData("Chinese", "zh-cn")]
    [InlineData("Vietnamese", TextScript.Latin)]
    [InlineData("English", TextScript.Latin)]
    [InlineData("", TextScript.Latin)]
    public void EachLocalizationColumnHasItsFace(string language, string face)
    {
        Assert.Equal(face, TextScript.FaceOfLanguage(language));
    }
}
