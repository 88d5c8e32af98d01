/*
 * Measures the heap bytes this thread allocates while a ReplayRecorder takes 1000 frames of a game
 * with live enemies. The recorder is called directly, in the order FrameStarting, InputApplied,
 * FrameEnded, and the host is not stepped meanwhile, so the game's own allocations stay out of the
 * count.
 */
using App.Replay;
using Engine;

/// <summary>The recorder runs every frame of a recorded play, so once its buffer has grown it must allocate nothing.</summary>
public class RecorderAllocationTests
{
    [Fact]
    public void OnceWarmTheRecorderAllocatesNothingPerFrameWithABattleToChecksum()
    {
        using var fixture = GameFixture.Returning();
        Assert.True(fixture.Tap("Battle Button"));
        fixture.host.Step(900);
        Assert.NotEmpty(fixture.game.enemyList);
        string path = Path.Combine(fixture.host.dataFolder, "alloc.replay");
        var header = new ReplayHeader
        {
            seed = 1, language = "English", assets = "", data = "", commandLine = "test", start = "window",
            settings = new Dictionary<string, string>(), wallClock = new DateTime(2027, 1, 4, 12, 0, 0),
        };
        using var recorder = new ReplayRecorder(fixture.host.runtime, header, path);
        var move = new RawInputEvent(RawInputKind.PointerMove, point: new Vector2(270.25f, 480.5f));
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                recorder.FrameStarting(frame % 2 == 0 ? 1f / 60f : 1f / 50f);
                recorder.InputApplied(move);
                recorder.FrameEnded();
            }
        }
        // These frames let the buffer grow before the first reading; growth after it would count
        // as allocation.
        Frames(200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A size above 20,000 bytes shows that frames were really written, so the zero above is
        // not that of an idle recorder.
        Assert.True(recorder.size > 1000 * 20, $"{recorder.size} bytes recorded");
    }
}
