/*
 * Checks how a text's font size follows the interface scale, limited by the room in its box. Each
 * test makes a text of size 20, sets the scale on the host's runtime afterwards and reads the
 * fitted size, so a text that already exists must pick up the change.
 */
using Engine;
using Engine.UI;

public class InterfaceScaleTests
{
    /// <summary>"Play" is 2.2 ems wide with the estimated measurer (44 units at size 20); the boxes leave it more or less room to grow.</summary>
    [Theory]
    [InlineData(1.0f, 200f, 100f, false, 20)]
    [InlineData(1.5f, 200f, 100f, false, 30)]
    [InlineData(1.5f, 56f, 100f, false, 25)]
    [InlineData(1.5f, 44f, 100f, false, 20)]
    [InlineData(1.25f, 200f, 100f, false, 25)]
    public void ATextGrowsWithTheScaleAsFarAsItsBoxAllowsAndNeverBelowItsSize(float scale, float width, float height, bool wrap, int expected)
    {
        using var host = new HeadlessHost();
        Text text = UIFactory.CreateText("Label", UIFactory.CreateCanvas("Canvas").transform, "Play", 20, new Vector2(width, height));
        text.wrap = wrap;
        TextMeasure.UseScale(host.runtime, scale);

        Assert.Equal(expected, text.fittedFontSize);
    }

    [Fact]
    public void AWrappingTextTakesMoreLinesBeforeItShrinksBackAndItsLayoutSizeStays()
    {
        using var host = new HeadlessHost();
        Text text = UIFactory.CreateText("Label", UIFactory.CreateCanvas("Canvas").transform, "Play the game", 20, new Vector2(160, 100));
        text.wrap = true;
        // Both values are taken at the unscaled size. The line count must grow with the scale
        // while the preferred height must not, so layouts built on it keep their places.
        float preferred = text.preferredHeight;
        int linesBefore = text.GetLines().Count;

        TextMeasure.UseScale(host.runtime, 1.5f);

        Assert.Equal(30, text.fittedFontSize);
        Assert.True(text.GetLines().Count > linesBefore);
        Assert.Equal(preferred, text.preferredHeight);
    }
}
