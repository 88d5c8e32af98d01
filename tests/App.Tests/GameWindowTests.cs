/*
 * Checks the desktop window's options: legibility at the minimum size, with and without the banner
 * strip, and the colour of the bars.
 */
using App;
using Engine;
using Engine.Desktop;

public sealed class GameWindowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(BannerStripState.Height)]
    public void TheSmallestWindowStillDrawsTheFinePrintLegibly(int bannerStrip)
    {
        DesktopOptions options = GameWindow.Options();
        (int width, int height) = options.MinimumWindow(540, 960);

        Letterbox fit = Letterbox.Fit(width, height, 540, 960, bannerStrip);

        // Text 16 canvas units tall needs a scale of at least 9.5 / 16, about 0.59.
        Assert.True(16f * fit.scale >= 9.5f, $"fine print is {16f * fit.scale} pixels tall in a {width} x {height} window");
    }

    [Fact]
    public void TheBarsBesideTheCanvasTakeTheGamesBackground() => Assert.Equal(Palette.background, GameWindow.Options().clearColor);
}
