/*
 * Checks that a 540 by 960 canvas is scaled by the smaller of the two window ratios and centred in
 * the rest, and that a point survives the trip to the window and back.
 */
using Engine;

public class LetterboxTests
{
    /// <summary>
    /// For 1920 by 1080 the height decides: 1080 / 960 = 1.125, the canvas is 607.5 wide, and half
    /// of the remaining 1312.5 is 656.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.125f, 656.25f, 0f)]
    [InlineData(600, 2000, 1.1111112f, 0f, 466.66666f)]
    [InlineData(270, 480, 0.5f, 0f, 0f)]
    public void CanvasIsScaledEvenlyCentredAndPointsMapBack(int windowWidth, int windowHeight, float scale, float offsetX, float offsetY)
    {
        Letterbox fit = Letterbox.Fit(windowWidth, windowHeight, 540, 960);
        Assert.Equal(scale, fit.scale, 4);
        Assert.Equal(offsetX, fit.offsetX, 2);
        Assert.Equal(offsetY, fit.offsetY, 2);
        var canvasPoint = new Vector2(135f, 700f);
        Vector2 back = fit.WindowToCanvas(fit.CanvasToWindow(canvasPoint));
        Assert.Equal(canvasPoint.x, back.x, 3);
        Assert.Equal(canvasPoint.y, back.y, 3);
    }
}
