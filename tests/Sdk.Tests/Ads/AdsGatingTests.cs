/*
 * Runs the ads service against a headless engine and a scripted mediation, to pin down when an
 * interstitial or rewarded request is refused, shown, counted and rewarded. Arrange brings the rig
 * into a named situation, Request makes the call, and stepping the host lets the outcome arrive
 * before the asserts read events, log lines and show counts. Counters and their reset dates live
 * in SaveManager, and the wall clock stands still until a test moves it. xUnit builds a new
 * instance, and so a new rig, for each test case.
 */
using Dorvex.Internal;
using Engine;
using Platform.Ads;

public sealed class AdsGatingTests : IDisposable
{
    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void BeforeInitNothingIsAvailableAndRequestsOnlyLog()
    {
        bool rewarded = false;

        rig.ads.TryShowInterstitial(true);
        rig.ads.TryShowRewarded(() => rewarded = true);
        // Ninety frames give a request that was wrongly queued time to surface before the asserts.
        rig.host.Step(90);

        Assert.False(rig.ads.isInterstitialAvailable);
        Assert.False(rig.ads.isRewardedAvailable);
        Assert.False(rewarded);
        Assert.Empty(rig.events);
        Assert.Empty(rig.mediation.calls);
        Assert.False(rig.preScreen.activeSelf);
        // The whole log is compared, so one extra line from the service would fail the test.
        Assert.Equal(
            new[]
            {
                "Dorvex : AdsManagerBase : TryShowInterstitial",
                "Dorvex : AdsManagerBase : TryShowInterstitial : Can't show interstitial before Init",
                "Dorvex : AdsManagerBase : TryShowRewarded",
                "Dorvex : AdsManagerBase : TryShowRewarded : Can't show rewarded before Init",
            },
            rig.Lines);
    }

    /// <summary>A null refusal means the advert is shown.</summary>
    public static TheoryData<string, string, string?> Requests => new()
    {
        { "start-up cooldown", "interstitial", "Dorvex : AdsManagerBase : TryShowInterstitial : Can't show interstitial: cooldown=True | limit=0/1000" },
        { "999 watched today", "interstitial", null },
        { "1000 watched today", "interstitial", "Dorvex : AdsManagerBase : TryShowInterstitial : Can't show interstitial: cooldown=False | limit=1000/1000" },
        { "none loaded", "interstitial", "Dorvex : AdsManagerBase : TryShowInterstitial : No interstitial Loaded" },
        { "start-up cooldown", "rewarded", null },
        { "200 watched today", "rewarded", "Dorvex : AdsManagerBase : TryShowRewarded : Can't show rewarded: cooldown=False |  limit=200/200" },
        { "one just watched", "rewarded", "Dorvex : AdsManagerBase : TryShowRewarded : Can't show rewarded: cooldown=True |  limit=1/200" },
        { "none loaded", "rewarded", "Dorvex : AdsMAnagerBase : TryShowRewarded : No rewarded loaded" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestsAreRefusedWithTheirTextOrShown(string situation, string kind, string? refusal)
    {
        AdFormat format = kind == "interstitial" ? AdFormat.Interstitial : AdFormat.Rewarded;
        Arrange(situation, format);
        // Arranging can itself log lines and raise events, as "one just watched" does, so both are
        // cleared before the request under test.
        rig.Clear();
        // Clear does not reset the mediation's call count, so shows are compared with this earlier
        // figure; after "one just watched" it is already 1.
        int showsBefore = rig.Shows(format);
        int rewards = 0;

        Request(format, () => rewards++);
        rig.host.Step();

        if (refusal == null)
        {
            Assert.Equal(showsBefore + 1, rig.Shows(format));
            Assert.Equal("displayed", rig.events[0]);
            return;
        }
        // Contains is used because an accepted call also logs its own entry line ahead of the
        // refusal.
        Assert.Contains(refusal, rig.NewLines);
        Assert.Equal(showsBefore, rig.Shows(format));
        Assert.Empty(rig.events);
        Assert.Equal(0, rewards);
        Assert.False(rig.preScreen.activeSelf);
    }

    [Theory]
    [InlineData("Ads_InterstitialWatched")]
    [InlineData("Ads_RewardedWatched")]
    public void CountersStartTheirWindowOnAFreshInstallAndResetAtTheFirstFocusRegain24HoursOn(string counter)
    {
        rig.Init();
        Assert.True(rig.ads.isRewardedAvailable);
        // Three frames after Init the start-up cooldown still blocks interstitials, while rewarded
        // adverts are not held back by it.
        Assert.False(rig.ads.isInterstitialAvailable);
        Assert.Equal(AdsRig.Start, SaveManager.Get(counter + "lastResetDate", DateTime.MinValue));
        SaveManager.Set(counter, 3);

        // The window opened at 12:00, so this is 11:54 the next day, six minutes short of 24
        // hours.
        WallClock.Advance(TimeSpan.FromHours(23.9));
        rig.host.RaiseFocus(true);
        // The default of -1 tells a missing counter apart from one that was reset to 0.
        Assert.Equal(3, SaveManager.Get(counter, -1));

        WallClock.Advance(TimeSpan.FromHours(0.1));
        // Losing focus at the full 24 hours resets nothing; the regain that follows does.
        rig.host.RaiseFocus(false);
        Assert.Equal(3, SaveManager.Get(counter, -1));
        rig.host.RaiseFocus(true);
        Assert.Equal(0, SaveManager.Get(counter, -1));
        // The next window starts at the moment of the reset.
        Assert.Equal(WallClock.now, SaveManager.Get(counter + "lastResetDate", DateTime.MinValue));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheRewardRunsOnTheRewardEventAndAnEarlyCloseStillCountsAndCoolsDown(bool watchedToEnd, int expectedRewards)
    {
        rig.Init();
        int rewards = 0;
        // The reward also writes to the event list, so its place between display and dismissal can
        // be checked.
        rig.ads.TryShowRewarded(() => { rewards++; rig.events.Add("reward"); });
        rig.host.Step();
        Assert.Equal(0, rewards);

        rig.mediation.Close(watchedToEnd);

        Assert.Equal(expectedRewards, rewards);
        Assert.Equal(watchedToEnd ? new[] { "displayed", "reward", "dismissed" } : new[] { "displayed", "dismissed" }, rig.events);
        Assert.Equal(1, SaveManager.Get("Ads_RewardedWatched", 0));
        // Two frames are enough for the cooldown to show, and the 15 seconds after them are enough
        // for it to end.
        rig.host.Step(2);
        Assert.False(rig.ads.isRewardedAvailable);
        rig.host.StepFor(15);
        Assert.True(rig.ads.isRewardedAvailable);
    }

    [Fact]
    public void ARewardedThatFailsToDisplayIsHeardAndNeitherCountsNorCoolsDown()
    {
        rig.Init();
        rig.mediation.failsNextDisplay = true;
        bool rewarded = false;

        rig.ads.TryShowRewarded(() => rewarded = true);
        rig.host.Step(3);

        Assert.False(rewarded);
        // The displayed event comes even though the display then fails, so it alone does not prove
        // that an advert was seen.
        Assert.Equal(new[] { "displayed", "rewarded display failed" }, rig.events);
        Assert.Equal(0, SaveManager.Get("Ads_RewardedWatched", 0));
        Assert.True(rig.ads.isRewardedAvailable);
    }

    /// <summary>
    /// Sets up the rig for one row of Requests. A situation without a case of its own must begin
    /// with a whole number, or int.Parse throws.
    /// </summary>
    private void Arrange(string situation, AdFormat format)
    {
        string counter = format == AdFormat.Interstitial ? "Ads_InterstitialWatched" : "Ads_RewardedWatched";
        switch (situation)
        {
            case "start-up cooldown":
                rig.Init();
                break;
            case "none loaded":
                // The outcome has to be set before Ready, because the first adverts load during
                // its Init.
                rig.mediation.SetLoadOutcome(format, AdLoadOutcome.NeverAnswers);
                rig.Ready();
                break;
            case "one just watched":
                rig.Ready();
                Request(format, null);
                rig.host.Step();
                rig.mediation.Close(watchedToEnd: true);
                rig.host.Step(2);
                break;
            default:
                // "999 watched today" stores 999 before Init. SetCounter also dates the window to
                // now, so Init finds it current and keeps the count.
                AdsRig.SetCounter(counter, int.Parse(situation.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));
                rig.Ready();
                break;
        }
    }

    private void Request(AdFormat format, Action? reward)
    {
        if (format == AdFormat.Interstitial)
        {
            // Passing false skips the pre-interstitial screen and its wait, so one frame is enough
            // to see the show. The reward is not used for this format.
            rig.ads.TryShowInterstitial(false);
        }
        else
        {
            rig.ads.TryShowRewarded(reward);
        }
    }
}
