/*
 * Checks that work posted with a delay runs by real time, on frame counts worked out from the step
 * length, even with the time scale at zero.
 */
using Engine;

public class MainLoopQueueTests
{
    [Fact]
    public void DelayedWorkRunsOnTheFirstFrameItsRealTimeHasPassedInPostingOrderWhateverTheTimeScale()
    {
        using var host = new HeadlessHost();
        var ran = new List<(string work, long frame)>();
        Time.timeScale = 0;
        host.runtime.mainLoop.PostAfter(0.5, () => ran.Add(("second", Time.frameCount)));
        host.runtime.mainLoop.PostAfter(0.1, () => ran.Add(("first", Time.frameCount)));
        host.runtime.mainLoop.PostAfter(0.5, () => ran.Add(("third", Time.frameCount)));
        host.runtime.mainLoop.PostAfter(0, () => ran.Add(("now", Time.frameCount)));

        host.Step(29);
        // At 60 frames a second 0.1 s is 6 frames and 0.5 s is 30, so both half-second items still
        // wait after 29.
        Assert.Equal(new[] { ("now", 1L), ("first", 6L) }, ran);

        host.Step();
        Assert.Equal(new[] { ("now", 1L), ("first", 6L), ("second", 30L), ("third", 30L) }, ran);
        Assert.Equal(0, host.runtime.mainLoop.delayedCount);
    }
}
