/*
 * Checks how Letterbox places the canvas and the banner strip under it, for windows of several
 * shapes and for a picture at canvas size.
 */
using Engine;

public class LetterboxStripTests
{
    [Theory]
    [InlineData(540, 1044)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(600, 2000)]
    public void TheBannerStripSitsRightBelowTheCanvasAndBothFitTheWindow(int windowWidth, int windowHeight)
    {
        Letterbox fit = Letterbox.Fit(windowWidth, windowHeight, 540, 960, BannerStripState.Height);

        Rect canvas = fit.windowRect;
        Rect strip = fit.stripRect;
        Assert.Equal(canvas.yMax, strip.yMin, 3);
        Assert.Equal(canvas.width, strip.width, 3);
        // The strip height is given in canvas units, so it has to shrink or grow by the same scale
        // as the canvas.
        Assert.Equal(BannerStripState.Height * fit.scale, strip.height, 3);
        // The 0.01 margin absorbs float rounding at the window edges.
        Assert.True(canvas.yMin >= -0.01f && strip.yMax <= windowHeight + 0.01f && canvas.xMax <= windowWidth + 0.01f);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(BannerStripState.Height, 960 + BannerStripState.Height)]
    public void APictureHoldsTheCanvasAtItsOwnSizeWithTheStripBelowWhenOneIsKept(int strip, int pictureHeight)
    {
        Letterbox picture = Letterbox.AtCanvasSize(540, 960, strip);

        Assert.Equal(new Rect(0, 0, 540, 960), picture.windowRect);
        Assert.Equal(new Rect(0, 960, 540, strip), picture.stripRect);
        // With no strip the rectangle has zero height but still starts at 960, so yMax stays 960.
        Assert.Equal(pictureHeight, picture.stripRect.yMax);
    }
}
