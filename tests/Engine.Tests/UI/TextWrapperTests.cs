/*
 * Checks `TextWrapper.Wrap` with a fixed estimate of letter widths, so the expected breaks follow
 * from arithmetic and need no font.
 */
using Engine.UI;

public class TextWrapperTests
{
    [Theory]
    [InlineData("short", "short")]
    [InlineData("hello world again", "hello|world|again")]
    [InlineData("one two three", "one two|three")]
    [InlineData("aaaa bbbb cc", "aaaa|bbbb cc")]
    [InlineData("abcdefghijklmno", "abcdefghij|klmno")]
    [InlineData("a\nb", "a|b")]
    [InlineData("日本語のテキストです", "日本語のテ|キストです")]
    [InlineData("ab cdefghi !", "ab|cdefghi !")]
    [InlineData("日本語のテ。です", "日本語の|テ。です")]
    [InlineData("Doppel-Schaden", "Doppel-|Schaden")]
    [InlineData("-abcdefghijk", "-abcdefghi|jk")]
    public void LinesBreakAtSpacesAndHyphensThenInsideWordsAndBetweenWideLettersBalancedAndNeverBeforeAClosingMark(string text, string expected)
    {
        // At size 20 the estimate gives Latin letters 11 units and wide letters 20: ten Latin letters fit 110 units.
        List<string> lines = TextWrapper.Wrap(text, 110, 20, false, new EstimatedTextMeasurer());

        // The expected lines are joined with `|`, so no sample may contain that character. Five
        // wide letters take 100 of 110 units, hence ten split five and five.
        Assert.Equal(expected.Split('|'), lines);
    }
}
