using Engine;
using Engine.Art;

public class SpriteArtTests
{
    public static IEnumerable<object[]> Recipes()
    {
        yield return new object[] { "turret", (Func<Sprite>)SpriteFactory.Turret };
        yield return new object[] { "fireball", (Func<Sprite>)SpriteFactory.Fireball };
        yield return new object[] { "coin", (Func<Sprite>)(() => SpriteFactory.Coin()) };
        yield return new object[] { "ground", (Func<Sprite>)(() => SpriteFactory.Ground(3)) };
        foreach (IconKind icon in Enum.GetValues<IconKind>())
        {
            yield return new object[] { icon.ToString(), (Func<Sprite>)(() => SpriteFactory.Icon(icon)) };
        }
        foreach (EnemyKind kind in Enum.GetValues<EnemyKind>())
        {
            yield return new object[] { kind.ToString(), (Func<Sprite>)(() => SpriteFactory.Enemy(kind, EnemyPose.Attack, 1)) };
        }
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipePaintsAShapeWithSoftEdgesAndIsMadeOnce(string recipe, Func<Sprite> make)
    {
        Sprite sprite = make();
        int visible = 0, partial = 0;
        for (int i = 3; i < sprite.pixels.Length; i += 4)
        {
            byte alpha = sprite.pixels[i];
            visible += alpha > 0 ? 1 : 0;
            partial += alpha is > 0 and < 255 ? 1 : 0;
        }
        Assert.True(visible > sprite.width * sprite.height / 20, $"{recipe} is nearly empty");
        Assert.True(partial > 0 || recipe == "ground", $"{recipe} has hard edges");
        Assert.Same(sprite, make());
    }

    [Fact]
    public void WalkFramesDifferFromEachOtherAndCircleEdgesAreAntiAliased()
    {
        Sprite[] frames = SpriteFactory.EnemyFrames(EnemyKind.Runner, EnemyPose.Walk);
        Assert.Equal(4, frames.Length);
        Assert.False(frames[0].pixels.SequenceEqual(frames[1].pixels));

        Sprite circle = SpriteFactory.Circle(33, Color.white);
        Assert.Equal(255, circle.GetPixel(16, 16).a);
        Assert.Equal(0, circle.GetPixel(0, 0).a);
        Assert.InRange(circle.GetPixel(16, 0).a, 1, 254);
    }
}
