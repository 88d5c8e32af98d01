/*
 * Feeds TextNormalizer.ToNfc decomposed text and expects composed text: marks are reordered where
 * canonical order allows it, so dot below and circumflex join in either sequence, while acute
 * before circumflex leaves the circumflex separate.
 */
using Engine;

public class TextNormalizerTests
{
    [Theory]
    [InlineData("plain ASCII 123", "plain ASCII 123")]
    [InlineData("Tie\u0302\u0301ng Vie\u0323\u0302t", "Tiếng Việt")]
    [InlineData("Tie\u0301\u0302ng", "Ti\u00E9\u0302ng")]
    [InlineData("Vie\u0302\u0323t", "Việt")]
    [InlineData("Cafe\u0301 U\u0308ber", "Café Über")]
    [InlineData("\u1112\u1161\u11AB\u1100\u116E\u11A8", "한국")]
    [InlineData("\u304B\u3099", "が")]
    [InlineData("\u212B", "Å")]
    [InlineData("Đang tải...", "Đang tải...")]
    public void ComposesAccentsInCanonicalOrder(string input, string expected) =>
        Assert.Equal(expected, TextNormalizer.ToNfc(input));
}
