/*
 * Checks that SpriteFactory.Circle draws an opaque centre, a clear corner and a partly transparent
 * rim, and returns the same Sprite for equal arguments.
 */
using Engine;
using Engine.Art;

public class SpriteArtTests
{
    [Fact]
    public void CircleEdgesAreAntiAliasedAndARecipeIsPaintedOnce()
    {
        Sprite circle = SpriteFactory.Circle(33, Color.white);
        Assert.Equal(255, circle.GetPixel(16, 16).a);
        Assert.Equal(0, circle.GetPixel(0, 0).a);
        Assert.InRange(circle.GetPixel(16, 0).a, 1, 254);
        Assert.Same(circle, SpriteFactory.Circle(33, Color.white));
    }
}
