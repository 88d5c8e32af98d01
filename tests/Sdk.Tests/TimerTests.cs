using Dorvex.Internal;
using Engine;
using Timer = Dorvex.Internal.Timer;

public sealed class TimerTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly GameFixture sdk = new();
    private readonly List<string> events = new();

    public TimerTests() => WallClock.Set(Now);

    public void Dispose() => sdk.Dispose();

    private Timer Watched(Timer timer)
    {
        timer.OnOver += () => events.Add($"over {timer.currentSeconds} {timer.IsOver}");
        timer.OnReset += () => events.Add("reset");
        return timer;
    }

    [Theory]
    [InlineData(false, "over 0 True", 0f, true)]
    [InlineData(true, "over 0 True,reset", 10f, false)]
    public void TenSecondsUpdatedByFourFourFour(bool loop, string expectedEvents, float secondsLeft, bool over)
    {
        Timer timer = Watched(Timer.GetTimerForSeconds(10).SetLoop(loop));

        timer.Update(4);
        timer.Update(4);
        Assert.Empty(events);
        timer.Update(4);
        Assert.Equal(expectedEvents, string.Join(",", events));
        Assert.Equal((secondsLeft, over), (timer.currentSeconds, timer.IsOver));

        if (!loop)
        {
            timer.Update(4);
            Assert.Single(events);
        }
    }

    [Fact]
    public void MinutesAreSixtySecondsEach() => Assert.Equal(150f, Timer.GetTimerForMinutes(2.5f).currentSeconds);

    [Fact]
    public void AnAutoResetIsNoticedWhenTheTimerGetsItsKeyAndPeriod()
    {
        SaveManager.Set("K_seconds", 3f);
        SaveManager.Set("K_date", Now.AddHours(-30));

        Timer timer = Watched(Timer.GetTimerForSeconds(10));
        timer.SetSaveKey("K").SetAutoReset(24);

        Assert.Equal(new[] { "reset" }, events);
        Assert.Equal((10f, false), (timer.currentSeconds, timer.IsOver));
        Assert.Equal(Now, SaveManager.Get("K_date", DateTime.MinValue));
        Assert.Equal(10f, SaveManager.Get("K_seconds", 0f));
    }

    [Fact]
    public void ARestartRestoresTheRemainingSecondsAndTheLastStart()
    {
        Timer timer = Timer.GetTimerForSeconds(100).SetSaveKey("K").SetAutoReset(24);
        timer.Update(60);
        SaveManager.SaveOnDevice();
        WallClock.Set(Now.AddHours(23));

        using GameFixture restarted = sdk.Restart();
        Timer again = Watched(Timer.GetTimerForSeconds(100));
        again.SetSaveKey("K").SetAutoReset(24);

        Assert.Equal(40f, again.currentSeconds);
        Assert.Empty(events);
        Assert.Equal("Time: 40s, last Reset: 12:00", again.ToString());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void AStoredZeroOrLessMakesTheTimerOver(float stored)
    {
        SaveManager.Set("K_seconds", stored);

        Timer timer = Watched(Timer.GetTimerForSeconds(10).SetSaveKey("K"));

        Assert.True(timer.IsOver);
        timer.Update(1);
        Assert.Empty(events);
    }

    [Fact]
    public void ATimerWithoutAKeyNeverWritesToTheStore()
    {
        Timer timer = Timer.GetTimerForSeconds(1).SetAutoReset(1);
        timer.Update(120);
        timer.Reset();

        Assert.Empty(SaveManager.List());
    }

    [Fact]
    public void TheRemainingTimeIsStoredOncePerCheckPeriodAndAtResets()
    {
        Timer timer = Timer.GetTimerForSeconds(100).SetSaveKey("K").SetCheckPeriod(10);

        timer.Update(9);
        Assert.Empty(SaveManager.List());
        timer.Update(1);
        Assert.Equal(90f, SaveManager.Get("K_seconds", 0f));
        Assert.False(SaveManager.List().Contains("K_date"));
    }

    [Fact]
    public void ACallbackThatResetsLeavesTheTimerRunning()
    {
        Timer timer = Timer.GetTimerForSeconds(5);
        timer.OnOver += timer.Reset;

        timer.Update(6);

        Assert.Equal((5f, false), (timer.currentSeconds, timer.IsOver));
    }
}
