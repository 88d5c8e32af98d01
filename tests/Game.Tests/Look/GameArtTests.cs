/*
 * Paints each kind of game picture and checks its alpha channel, then checks that asking again
 * returns the same sprite object. The recipes are handed over as functions, so painting happens
 * inside the test and a failure belongs to one named case.
 */
using Engine;

public class GameArtTests
{
    public static IEnumerable<object[]> Recipes()
    {
        yield return new object[] { "turret", (Func<Sprite>)GameArt.Turret };
        yield return new object[] { "fireball", (Func<Sprite>)GameArt.Fireball };
        yield return new object[] { "coin", (Func<Sprite>)(() => GameArt.Coin()) };
        yield return new object[] { "ground", (Func<Sprite>)(() => GameArt.Ground(3)) };
        foreach (IconKind icon in Enum.GetValues<IconKind>())
        {
            yield return new object[] { icon.ToString(), (Func<Sprite>)(() => GameArt.Icon(icon)) };
        }
        foreach (EnemyKind kind in Enum.GetValues<EnemyKind>())
        {
            yield return new object[] { kind.ToString(), (Func<Sprite>)(() => GameArt.Enemy(kind, EnemyPose.Attack, 1)) };
        }
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipePaintsAShapeWithSoftEdgesAndIsMadeOnce(string recipe, Func<Sprite> make)
    {
        Sprite sprite = make();
        int visible = 0, partial = 0;
        // Pixels take four bytes with alpha last, hence the start at 3 and the step of 4.
        for (int i = 3; i < sprite.pixels.Length; i += 4)
        {
            byte alpha = sprite.pixels[i];
            visible += alpha > 0 ? 1 : 0;
            partial += alpha is > 0 and < 255 ? 1 : 0;
        }
        // More than a twentieth of the pixels must show; a 64 by 64 sprite, for instance, needs at
        // least 205 of 4096.
        Assert.True(visible > sprite.width * sprite.height / 20, $"{recipe} is nearly empty");
        // The ground is exempt from the soft edge rule.
        Assert.True(partial > 0 || recipe == "ground", $"{recipe} has hard edges");
        Assert.Same(sprite, make());
    }

    [Fact]
    public void WalkFramesDifferFromEachOther()
    {
        Sprite[] frames = GameArt.EnemyFrames(EnemyKind.Runner, EnemyPose.Walk);
        Assert.Equal(4, frames.Length);
        Assert.False(frames[0].pixels.SequenceEqual(frames[1].pixels));
    }
}
