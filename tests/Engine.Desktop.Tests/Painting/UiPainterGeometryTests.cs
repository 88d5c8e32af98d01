/*
 * Checks two pure calculations of the interface painter: fitting a picture into a box without
 * distorting it, and finding the point an element turns about.
 */
using Engine.UI;

namespace Engine.Desktop.Tests;

/// <summary>Canvas rectangles here have their origin top-left and y down; pivots are y up, as on the interface's objects.</summary>
public class UiPainterGeometryTests
{
    [Theory]
    [InlineData(200, 100, 1f, 60, 20, 100, 100)]
    [InlineData(100, 200, 1f, 10, 70, 100, 100)]
    [InlineData(200, 100, 2f, 10, 20, 200, 100)]
    [InlineData(100, 100, 0.5f, 35, 20, 50, 100)]
    [InlineData(100, 100, 4f, 10, 57.5f, 100, 25)]
    [InlineData(100, 0, 1f, 60, 20, 0, 0)]
    public void APreservedAspectPictureIsCentredInItsBox(float width, float height, float aspect, float x, float y, float fitWidth, float fitHeight)
    {
        // A square in a 200 by 100 box is 100 wide, so x is 10 + (200 - 100) / 2 = 60. A box
        // without height gives an empty picture, still centred.
        Rect fitted = UiPainter.FitAspect(new Rect(10, 20, width, height), aspect);

        Assert.Equal(new Rect(x, y, fitWidth, fitHeight), fitted);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.5f, 0, 0)]
    [InlineData(30f, 0.5f, 0.5f, 100, 20)]
    [InlineData(30f, 0f, 1f, 0, 0)]
    [InlineData(30f, 1f, 0f, 200, 40)]
    [InlineData(-90f, 0.25f, 0.75f, 50, 10)]
    public void ATurnedElementTurnsAboutItsPivotMeasuredFromTheTopLeft(float rotation, float pivotX, float pivotY, float originX, float originY)
    {
        var rect = new Rect(5, 7, 200, 40);
        var item = new UIDrawItem(null!, null!, rect, rotation, new Vector2(pivotX, pivotY), Color.white, 1f, null);

        // The pivot's y is flipped: pivot (0.25, 0.75) on 200 by 40 gives (50, (1 - 0.75) * 40 =
        // 10). Without rotation the origin stays zero.
        Assert.Equal(new System.Numerics.Vector2(originX, originY), UiPainter.OriginOf(item, rect));
    }
}
