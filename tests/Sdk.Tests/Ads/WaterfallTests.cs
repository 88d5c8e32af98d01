/*
 * Checks the switch between the complete and the limited set of ad ids. UpdateWaterfallTimer is
 * fed seconds of play; after 25 minutes the service changes to the limited ids, and 12 hours later
 * on the wall clock it goes back. The remaining seconds and a date are stored through SaveManager,
 * so a restart resumes in the right state. The tests call the timer directly and read the result
 * from the recorded SDK calls.
 */
using Dorvex.Internal;
using Engine;
using Platform.Ads;
using Platform.StandIns;

public sealed class WaterfallTests : IDisposable
{
    /// <summary>
    /// One instance serves all the tests of this class, so a test must not change it.
    /// </summary>
    private static readonly AdSettings WithLimited = AdsRig.Settings(json => json["EnabledRestrictedWaterfall"] = true);
    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BothWaterfallsAreDeclaredUpFrontAndTheUnitsStartOnTheCompleteOne()
    {
        rig.Init(WithLimited);

        Assert.Equal(new StandInCall("Initialize", (object)new[] { "banner-c", "inter-c", "rewarded-c", "banner-l", "inter-l", "rewarded-l" }), rig.mediation.calls[0]);
        Assert.Contains(new StandInCall("LoadInterstitial", "inter-c"), rig.mediation.calls);
        Assert.Contains(new StandInCall("LoadRewarded", "rewarded-c"), rig.mediation.calls);
        Assert.Contains("Dorvex : AdsManagerBase : Init : Limited waterfall = False ", rig.Lines);
    }

    [Fact]
    public void TwentyFiveCountedMinutesSwitchToTheLimitedIdsAndTwelveHoursLaterBack()
    {
        rig.Init(WithLimited);
        rig.Clear();
        int before = rig.mediation.calls.Count;

        // 1499 one-second updates must leave the complete ids in place; the 1500th, below, makes
        // the switch.
        for (int second = 0; second < 25 * 60 - 1; second++)
        {
            rig.ads.UpdateWaterfallTimer(1);
        }
        Assert.False(rig.ads.isLimitedWaterfall);
        rig.ads.UpdateWaterfallTimer(1);

        Assert.True(rig.ads.isLimitedWaterfall);
        // The host is not stepped after the switch, so the new banner has not loaded and no
        // ShowBanner call is expected yet.
        Assert.Equal(
            new[]
            {
                new StandInCall("HideBanner", "banner-c"),
                new StandInCall("DestroyBanner", "banner-c"),
                new StandInCall("CreateBanner", "banner-l", BannerPosition.BottomCenter),
                new StandInCall("SetBannerBackgroundColor", "banner-l", AdsRig.Grey),
                new StandInCall("LoadInterstitial", "inter-l"),
                new StandInCall("LoadRewarded", "rewarded-l"),
            },
            rig.mediation.calls.Skip(before));
        Assert.Contains("Dorvex : AdsManagerBase : Switch to limited waterfall", rig.NewLines);

        WallClock.Advance(TimeSpan.FromHours(12));
        rig.ads.UpdateWaterfallTimer(60);

        Assert.False(rig.ads.isLimitedWaterfall);
        // Skips the six calls of the first switch, so the load found here comes from the switch
        // back.
        Assert.Contains(new StandInCall("LoadInterstitial", "inter-c"), rig.mediation.calls.Skip(before + 6));
        Assert.Contains("Dorvex : AdsManagerBase : Switch to complete waterfall", rig.NewLines);
    }

    [Theory]
    [InlineData(11.9, true, "inter-l")]
    [InlineData(12, false, "inter-c")]
    public void ARestartAfterTheSwitchStartsLimitedUntilTwelveHoursHavePassed(double hoursSinceStart, bool limited, string interstitialID)
    {
        // Zero seconds left means the limited ids were already in use when the game last ran; the
        // date below decides whether they still are.
        SaveManager.Set("RestrictedWaterfallTimer_seconds", 0f);
        SaveManager.Set("RestrictedWaterfallTimer_date", AdsRig.Start.AddHours(-hoursSinceStart));

        rig.Init(WithLimited);

        Assert.Equal(limited, rig.ads.isLimitedWaterfall);
        Assert.Contains(new StandInCall("LoadInterstitial", interstitialID), rig.mediation.calls);
        // The timer counts down: it stays at 0 while limited, and is filled up to 1500 seconds
        // again once 12 hours have passed, the twelfth hour included.
        Assert.Equal(limited ? 0f : 25 * 60f, SaveManager.Get("RestrictedWaterfallTimer_seconds", -1f));
    }

    [Fact]
    public void ASwitchBeforeTheSdkIsReadyOnlyChangesTheIdsTheUnitsStartWith()
    {
        rig.mediation.answersInitialization = false;
        rig.Init(WithLimited);

        // One large step uses up the whole 25 minutes while the SDK has not answered yet. Only the
        // Initialize call may exist at this point.
        rig.ads.UpdateWaterfallTimer(25 * 60);
        Assert.True(rig.ads.isLimitedWaterfall);
        Assert.Single(rig.mediation.calls);

        rig.mediation.CompleteInitialization();
        Assert.Contains(new StandInCall("CreateBanner", "banner-l", BannerPosition.BottomCenter), rig.mediation.calls);
        Assert.Contains(new StandInCall("LoadInterstitial", "inter-l"), rig.mediation.calls);
        Assert.Contains(new StandInCall("LoadRewarded", "rewarded-l"), rig.mediation.calls);
        // Initialize does carry this id, but inside an array that is a single argument, so
        // Contains looks only at ids passed directly to a call.
        Assert.DoesNotContain(rig.mediation.calls, call => call.arguments.Contains("inter-c"));
    }

    [Fact]
    public void WithoutTheLimitedWaterfallTheTimerNeverRuns()
    {
        rig.Init();

        rig.ads.UpdateWaterfallTimer(25 * 60);

        Assert.False(rig.ads.isLimitedWaterfall);
        // Getting the fallback -1 back shows that no timer value was ever stored.
        Assert.Equal(-1f, SaveManager.Get("RestrictedWaterfallTimer_seconds", -1f));
    }
}
