/*
 * Checks the arithmetic of Image.DrawnRect, which returns the rectangle to draw and the matching
 * part of the texture, without drawing anything.
 */
using Engine;
using Engine.UI;

public class ImageTests
{
    /// <summary>
    /// A quarter of the 100 by 40 bar is 25 wide or 10 high. Origin 1 puts the horizontal share at
    /// the right, from x = 75. Vertical origin 0 is the bottom, which is y = 30 because y grows
    /// downwards here. The texture part is cut by the same shares.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 40f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 30f, 100f, 10f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 100f, 10f, 0f, 0f, 1f, 0.25f)]
    public void AFilledImageDrawsTheFilledShareFromItsOrigin(FillMethod method, int origin,
        float x, float y, float width, float height, float uvX, float uvY, float uvWidth, float uvHeight)
    {
        using var host = new HeadlessHost();
        Image bar = UIFactory.CreateImage("Bar", UIFactory.CreateCanvas("Canvas").transform, Color.white, new Vector2(100, 40));
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = 0.25f;

        Rect drawn = bar.DrawnRect(new Rect(0, 0, 100, 40), out Rect uv);

        Assert.Equal(new Rect(x, y, width, height), drawn);
        Assert.Equal(new Rect(uvX, uvY, uvWidth, uvHeight), uv);
    }

    [Fact]
    public void AnImageThatKeepsItsProportionsIsCentredInItsRectangle()
    {
        using var host = new HeadlessHost();
        Image flag = UIFactory.CreateImage("Flag", UIFactory.CreateCanvas("Canvas").transform, Color.white, new Vector2(100, 100));
        flag.sprite = Sprite.Create("flag", 4, 2, new byte[4 * 2 * 4]);
        flag.preserveAspect = true;

        // The 4 by 2 sprite is twice as wide as high, so it fills the width of 100 at height 50.
        // The spare 50 is halved: 20 + 25 = 45.
        Assert.Equal(new Rect(10, 45, 100, 50), flag.DrawnRect(new Rect(10, 20, 100, 100), out _));
    }
}
