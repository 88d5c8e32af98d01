/*
 * Guards against memory that grows during a long session. One test destroys an object and uses a
 * WeakReference to see whether the engine still holds it; the other plays a sound many times and
 * checks that no list of played sounds builds up. MakeAndDestroy keeps strong references out of
 * the first test's own stack frame, without which its result would mean nothing.
 */
using System.Runtime.CompilerServices;
using Engine;

/// <summary>What the game is done with is let go, however long it plays: nothing grows run after run.</summary>
public class LongPlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyedObjectWithARendererIsReleasedWhenNothingDraws(bool takenFromThePool)
    {
        using var host = new HeadlessHost();
        var template = new GameObject("spark");
        template.AddComponent<SpriteRenderer>();

        WeakReference destroyed = MakeAndDestroy(template, takenFromThePool);
        // Destroy takes effect only at the end of a frame, so frames must run before the object
        // can be let go.
        host.Step(2);
        // The first collection queues finalizable objects, the wait lets their finalizers run, and
        // the second frees what those finalizers still kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(destroyed.IsAlive);
        Assert.Equal(0, ObjectPool.instanceCount);
    }

    [Fact]
    public void TheGameKeepsNoRecordOfTheSoundsItPlayed()
    {
        var runtime = new Runtime(new EngineOptions { logToConsole = false });
        runtime.MakeCurrent();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        AudioClip click = SoundSynth.Get("long-play-click", () => SoundSynth.Render("long-play-click", 0.05f, (t, _) => SoundSynth.Sine(t, 880f)));
        for (int i = 0; i < 100; i++)
        {
            source.PlayOneShot(click);
        }
        // One frame runs after the 100 plays, so the list must be empty after normal frame work
        // too.
        runtime.Step(1f / 60f);

        Assert.Empty(runtime.Service<AudioService>().soundsPlayed);
    }

    /// <summary>
    /// Inlined into the test, the local "made" could stay on the caller's frame as a root and keep
    /// the object alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDestroy(GameObject template, bool takenFromThePool)
    {
        GameObject made = takenFromThePool
            ? ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity)
            : GameObject.Instantiate(template);
        GameObject.Destroy(made);
        return new WeakReference(made);
    }
}
