/*
 * Checks that sprites and sounds are produced lazily: size and length are known up front, while
 * the callback that fills them runs at the first read. Counters inside the callbacks show when and
 * how often they ran.
 */
using Engine;
using Engine.Art;

public class DeferredPaintingTests
{
    [Fact]
    public void APaintedSpriteIsPaintedOnceWhenItsPixelsAreFirstRead()
    {
        int paints = 0;
        Sprite sprite = SpriteFactory.Paint("deferred-test", 3, 2, canvas =>
        {
            Interlocked.Increment(ref paints);
            canvas.Fill((_, _) => -1f, Color.white);
        });
        Assert.Equal(new Vector2(0.03f, 0.02f), sprite.size);
        Assert.Equal(0, paints);

        // Eight parallel calls race for the first paint, hence the interlocked counter; one of
        // them may paint.
        Parallel.For(0, 8, _ => sprite.EnsurePainted());

        Assert.Equal(1, paints);
        Assert.Equal(new Color32(255, 255, 255, 255), sprite.GetPixel(2, 1));
    }

    [Fact]
    public void ARenderedClipIsMadeWhenItsSamplesAreFirstRead()
    {
        int made = 0;
        AudioClip clip = SoundSynth.Render("deferred-test", 0.5f, (_, _) =>
        {
            made++;
            return 2f;
        });
        Assert.Equal(0.5f, clip.length, 3);
        Assert.Equal(0, made);

        // The callback returns 2, so reading 1 shows that samples are clamped.
        Assert.Equal(1f, clip.data[0]);
        Assert.Equal(clip.samples, made);
    }
}
