/*
 * Checks how the ads manager loads, retries, shows and reloads its units, mostly against a
 * scripted mediation that records its calls. A test scripts the load outcomes, starts the adverts,
 * steps the host's frames and then compares recorded calls, events and availability. Loading
 * follows Init, so an outcome meant for the first load has to be set before it. One test swaps in
 * the desktop adverts to check the same back-off against their own load delays.
 */
using Engine;
using Platform.Ads;
using Platform.StandIns;

public sealed class AdUnitTests : IDisposable
{
    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void FailedLoadsRetryAfterTwoToSixtyFourSecondsOfScaledTime()
    {
        rig.mediation.SetLoadOutcome(AdFormat.Interstitial, AdLoadOutcome.Failed);
        rig.ads.Init(AdsRig.Settings(), "");
        var loadTimes = new List<double>();

        // The condition also drives the test: on each check it sets the time scale, 0 for frames
        // 11 to 609 and 2 otherwise, and notes the scaled time of a new load call.
        rig.host.StepUntil(() =>
        {
            // Ten real seconds with the game's clock stopped delay the first retry by nothing on the scaled clock.
            rig.host.runtime.time.timeScale = rig.host.runtime.frameCount is > 10 and < 610 ? 0 : 2;
            if (rig.mediation.CountCalls("LoadInterstitial") > loadTimes.Count)
            {
                loadTimes.Add(rig.host.runtime.time.time);
            }
            return loadTimes.Count == 8;
        }, maxFrames: 60 * 200);

        // Pairs each load with the next, so eight loads give seven gaps. Rounding removes the part
        // of a frame by which a retry comes late.
        double[] delays = loadTimes.Zip(loadTimes.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, delays);
        // The gaps add up to 190 scaled seconds, which take 95 real seconds at double speed. With
        // the 10 stopped seconds, more than 105 must have passed.
        Assert.True(rig.host.runtime.time.realtimeSinceStartup > 10 + (2 + 4 + 8 + 16 + 32 + 64 + 64) / 2.0);
    }

    [Fact]
    public void NoFillFromTheDesktopAdvertsIsRetriedWithTheBackOff()
    {
        var desktop = new DesktopAdMediation(AdsStandInMode.Fail);
        // The desktop adverts must be installed before Init for the manager to load through them
        // rather than through the rig's mediation.
        AdMediation.Install(desktop);
        var failures = new List<double>();
        desktop.events.rewardedLoadFailed += (_, error) =>
        {
            Assert.Equal(DesktopAdMediation.NO_FILL_CODE, error.code);
            failures.Add(rig.host.runtime.time.time);
        };

        rig.ads.Init(AdsRig.Settings(), "");
        rig.host.StepUntil(() => failures.Count == 4, maxFrames: 60 * 60);

        // Each retry waits out its back-off, then the stand-in's own load delay of 0.5 to 2 seconds.
        double[] waits = failures.Zip(failures.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(3, waits.Length);
        for (int retry = 0; retry < waits.Length; retry++)
        {
            // For the first retry the range is 2.45 to 4.05: a back-off of 2, a load delay of 0.5
            // to 2, and 0.05 of slack on either side for whole frames. The third retry gives 8.45
            // to 10.05.
            Assert.InRange(waits[retry], Math.Pow(2, retry + 1) + 0.45, Math.Pow(2, retry + 1) + 2.05);
        }
        Assert.False(rig.ads.isRewardedAvailable);
    }

    [Fact]
    public void AFirstSuccessStartsTheBackOffAgainFromTwoSeconds()
    {
        rig.mediation.SetLoadOutcome(AdFormat.Rewarded, AdLoadOutcome.Failed);
        rig.Init();
        // Loads fail at about 0, 2 and 6 seconds, so at 7 the next retry is pending for 14. The 8
        // seconds stepped after the switch to Filled reach 15 and let that retry succeed.
        rig.host.StepFor(2 + 4 + 1);
        rig.mediation.SetLoadOutcome(AdFormat.Rewarded, AdLoadOutcome.Filled);
        rig.host.StepFor(8);
        Assert.True(rig.ads.isRewardedAvailable);
        rig.mediation.SetLoadOutcome(AdFormat.Rewarded, AdLoadOutcome.Failed);
        rig.ads.TryShowRewarded(null);
        rig.host.Step();
        rig.mediation.Close(watchedToEnd: false);
        // Closing the advert reloads at once, and that load fails, so it is already in this count.
        // The next call within 2.1 s can only be a retry after 2 s; a back-off that had not been
        // reset would still be waiting.
        int afterHidden = rig.mediation.CountCalls("LoadRewarded");

        rig.host.StepFor(2.1f);

        Assert.Equal(afterHidden + 1, rig.mediation.CountCalls("LoadRewarded"));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Rewarded, true)]
    public void AUnitReloadsAfterItsAdvertClosesOrFailsToDisplay(AdFormat format, bool displayFails)
    {
        rig.Ready();
        string load = format == AdFormat.Interstitial ? "LoadInterstitial" : "LoadRewarded";
        int loads = rig.mediation.CountCalls(load);
        rig.mediation.failsNextDisplay = displayFails;
        if (format == AdFormat.Interstitial)
        {
            rig.ads.TryShowInterstitial(false);
        }
        else
        {
            rig.ads.TryShowRewarded(null);
        }
        rig.host.Step();
        if (!displayFails)
        {
            rig.mediation.Close(watchedToEnd: true);
        }

        // After a close no frame is stepped before this count, so the reload has to come from the
        // close itself.
        Assert.Equal(loads + 1, rig.mediation.CountCalls(load));
        // "displayed" is expected even when the display fails. Only the rewarded format adds an
        // event for the failure.
        string[] failed = format == AdFormat.Rewarded ? new[] { "displayed", "rewarded display failed" } : new[] { "displayed" };
        Assert.Equal(displayFails ? failed : new[] { "displayed", "dismissed" }, rig.events);
        rig.host.Step(2);
        // The reload alone does not decide availability: two frames later the unit is available
        // after a failed display, but not after an advert that was closed normally.
        Assert.Equal(displayFails, format == AdFormat.Interstitial ? rig.ads.isInterstitialAvailable : rig.ads.isRewardedAvailable);
    }

    /// <summary>
    /// The last value counts the loads in the first 3 seconds. A failure is retried at 2 s and not
    /// again before 6 s, which gives 2, while a load that never answers gets no retry.
    /// </summary>
    public static TheoryData<AdLoadOutcome, bool, int> LoadOutcomes => new()
    {
        { AdLoadOutcome.Filled, true, 1 },
        { AdLoadOutcome.Failed, false, 2 },
        { AdLoadOutcome.NeverAnswers, false, 1 },
    };

    [Theory]
    [MemberData(nameof(LoadOutcomes))]
    public void EachLoadOutcomeLeavesTheRewardedAvailabilityAndTheRetries(AdLoadOutcome outcome, bool available, int loads)
    {
        rig.mediation.SetLoadOutcome(AdFormat.Rewarded, outcome);
        rig.Init();
        rig.host.StepFor(3);

        Assert.Equal(available, rig.ads.isRewardedAvailable);
        Assert.Equal(loads, rig.mediation.CountCalls("LoadRewarded"));
    }

    [Fact]
    public void ShowingAnInterstitialWhenNoneIsReadyDoesNothing()
    {
        rig.mediation.SetLoadOutcome(AdFormat.Interstitial, AdLoadOutcome.NeverAnswers);
        rig.Init();
        int displayed = 0;
        // Init has to run first, because the interstitial unit is reached through ads.max, which
        // may be null.
        rig.ads.max!.Interstitial.OnDisplayed += () => displayed++;

        rig.ads.max.ShowInterstitial();

        Assert.Equal(0, displayed);
        Assert.Equal(0, rig.Shows(AdFormat.Interstitial));
    }

    [Fact]
    public void TheBannerIsCreatedGreyAtTheBottomAndShownOnceLoaded()
    {
        rig.Init();

        // The filter leaves out calls for the other formats, so only the order of the banner's own
        // calls is compared.
        Assert.Equal(
            new[]
            {
                new StandInCall("CreateBanner", "banner-c", BannerPosition.BottomCenter),
                new StandInCall("SetBannerBackgroundColor", "banner-c", AdsRig.Grey),
                new StandInCall("ShowBanner", "banner-c"),
            },
            rig.mediation.calls.Where(call => call.name.Contains("Banner", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("banner-c", true)]
    [InlineData("", false)]
    public void TheBannersRoomIsKeptFromTheAdvertsStartBeforeAnyBannerLoads(string bannerID, bool kept)
    {
        // With a banner load that never answers, any room taken must come from Init and the
        // banner's ID, not from a loaded banner.
        rig.mediation.SetLoadOutcome(AdFormat.Banner, AdLoadOutcome.NeverAnswers);

        rig.ads.Init(AdsRig.Settings(json => json["BannerID"] = bannerID), "");

        Assert.Equal(kept, BannerStrip.takesRoom);
        Assert.False(BannerStrip.isShown);
    }

    [Fact]
    public void EmptyIdsAreLoggedAndStillUsed()
    {
        rig.Init(AdsRig.Settings(json => json["RewardedID"] = ""));

        Assert.Contains("Dorvex : AdsManager : SetUpCompleteWaterfall : Waterfall has missing adunit ids", rig.sdk.Errors);
        Assert.Contains("Dorvex : MaxSDKAd : Load : Can't load ad without ID", rig.sdk.Errors);
        // The empty ID is left out of the list for Initialize, yet the load is still called with
        // it. The cast to object passes the array as one argument instead of spreading its items.
        Assert.Equal(new StandInCall("Initialize", (object)new[] { "banner-c", "inter-c" }), rig.mediation.calls[0]);
        Assert.Contains(new StandInCall("LoadRewarded", ""), rig.mediation.calls);
    }

    [Theory]
    [InlineData("48213", true)]
    [InlineData("", false)]
    public void TheUserIdGoesToTheSdkBeforeItStartsWhenThereIsOne(string userID, bool passed)
    {
        rig.ads.SetUserConsent(true);
        rig.ads.Init(AdsRig.Settings(), userID);
        rig.ads.ShowDebugger();

        var expected = new List<StandInCall> { new StandInCall("SetHasUserConsent", true) };
        if (passed)
        {
            expected.Add(new StandInCall("SetUserId", userID));
        }
        expected.Add(new StandInCall("Initialize", (object)new[] { "banner-c", "inter-c", "rewarded-c" }));
        expected.Add(new StandInCall("ShowMediationDebugger"));
        // The whole list is compared, so the order counts: consent, then the user ID if there is
        // one, then Initialize. No frame has been stepped, and no load call is expected yet.
        Assert.Equal(expected, rig.mediation.calls);
        Assert.DoesNotContain(rig.Lines, line => line.Contains("SetUSerConsent", StringComparison.Ordinal));
    }
}
