/*
 * Runs the desktop advert service against a headless host whose time moves only when a test steps
 * it. The constructor connects a fresh sdk and writes its events as short lines into heard, which
 * the tests compare with the expected sequence. The usual path is Initialize, a load, then a show,
 * with enough stepped time after each for the answer to arrive. An open advert appears as an
 * outside activity of the host and an AdvertScreen in the scene, which the tests tap to click or
 * close.
 */
using Engine;
using Platform.Ads;

public sealed class DesktopAdMediationTests : IDisposable
{
    /// <summary>
    /// Chance is taken out, as each load fills and no display fails. The waits in the tests follow
    /// from these times: 0.6 s covers the initialisation, 2.1 s covers the longest load, and 0.95 s
    /// stays under the shortest. Changing a duration here means changing those waits too.
    /// </summary>
    private static readonly AdMediationStandInSettings Quick = new()
    {
        InitializeSeconds = 0.5,
        LoadMinSeconds = 1,
        LoadMaxSeconds = 2,
        FillRate = 1,
        DisplayFailureRate = 0,
        RewardedSeconds = 3,
        InterstitialSeconds = 2,
        AdUnits = [new StandInAdUnit("rewarded-c", "complete"), new StandInAdUnit("inter-c", "complete")],
    };

    private readonly StandInHost standIns = new();
    /// <summary>
    /// Holds the lines in the order the events arrive. For interstitials only the hidden event is
    /// recorded, so their loads and display failures leave no line.
    /// </summary>
    private readonly List<string> heard = new();
    private readonly DesktopAdMediation sdk;

    public DesktopAdMediationTests()
    {
        // The cast gives access to the members of the desktop class and throws if Connect returns
        // another implementation.
        sdk = (DesktopAdMediation)AdMediation.Connect(Quick);
        AdMediationEvents events = sdk.events;
        events.initialized += _ => heard.Add("initialized");
        events.rewardedLoaded += (id, _) => heard.Add("loaded " + id);
        // Formatted with the invariant culture so that the sign of a code does not depend on the
        // machine; the expected texts are built the same way.
        events.rewardedLoadFailed += (id, error) => heard.Add(FormattableString.Invariant($"load failed {id} {error.code}"));
        events.rewardedDisplayed += (id, _) => heard.Add("displayed " + id);
        events.rewardedDisplayFailed += (id, error, _) => heard.Add(FormattableString.Invariant($"display failed {id} {error.code}"));
        events.rewardedClicked += (id, _) => heard.Add("clicked " + id);
        events.rewardedReceivedReward += (id, _, _) => heard.Add("reward " + id);
        events.rewardedHidden += (id, _) => heard.Add("hidden " + id);
        events.interstitialHidden += (id, _) => heard.Add("hidden " + id);
    }

    private HeadlessHost host => standIns.host;

    public void Dispose() => standIns.Dispose();

    [Fact]
    public void ItInitialisesOnceAfterItsDelayAndFailsIdsItWasNotGiven()
    {
        sdk.Initialize(["rewarded-c"]);
        // The second call has no effect: "initialized" is heard once, and the id "other", given
        // only here, still fails as unknown.
        sdk.Initialize(["rewarded-c", "other"]);
        // 0.45 s is just short of the 0.5 s delay, and the next 0.1 s passes it.
        host.StepFor(0.45f);
        Assert.Empty(heard);
        host.StepFor(0.1f);
        Assert.Equal(new[] { "initialized" }, heard);

        sdk.LoadRewarded("rewarded-c");
        sdk.LoadRewarded("other");
        // Still under the 1 s minimum, so neither answer may have come, not even the failure of
        // the unknown id. After 1.1 s more, 2.05 s have passed and both must be there.
        host.StepFor(0.95f);
        Assert.Single(heard);
        host.StepFor(1.1f);

        Assert.Equal(3, heard.Count);
        // The two loads may finish in either order, so the lines are looked up rather than
        // compared as a sequence.
        Assert.Contains("loaded rewarded-c", heard);
        Assert.Contains(FormattableString.Invariant($"load failed other {DesktopAdMediation.UNKNOWN_AD_UNIT_CODE}"), heard);
        Assert.True(sdk.IsRewardedReady("rewarded-c"));
        Assert.False(sdk.IsInterstitialReady("rewarded-c"));
    }

    [Fact]
    public void TheGamepadsBClosesARewardedVideoWatchedToItsEndAndPaysTheReward()
    {
        Loaded("rewarded-c");
        sdk.ShowRewarded("rewarded-c");
        host.Step(2);
        // Runs past the 3 s of the rewarded video, so closing it now earns the reward.
        host.StepFor(3.2f);

        host.PressGamepad(GamepadButton.B);
        host.Step(2);

        Assert.Empty(host.openOutsideActivities);
        Assert.Contains("reward rewarded-c", heard);
    }

    /// <summary>
    /// A click is reported while the app is out of focus, but the reward and the hidden event wait
    /// until the focus is back. Closing early drops only the reward line.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "displayed rewarded-c", "focus False", "clicked rewarded-c", "focus True", "reward rewarded-c", "hidden rewarded-c" })]
    [InlineData(false, new[] { "displayed rewarded-c", "focus False", "clicked rewarded-c", "focus True", "hidden rewarded-c" })]
    public void ARewardedVideoPausesTheAppAndAnswersOnceTheFocusIsBack(bool watchToEnd, string[] expected)
    {
        Loaded("rewarded-c");
        // Subscribed after the load, so the focus lines in heard come from the advert itself.
        Application.focusChanged += focused => heard.Add("focus " + focused);
        sdk.ShowRewarded("rewarded-c");
        host.Step(2);
        Assert.Single(host.openOutsideActivities);
        AdvertScreen screen = GameObject.FindObjectOfType<AdvertScreen>()!;
        // A rewarded video can be closed from the start, at the cost of the reward; an
        // interstitial hides its button until it has run.
        Assert.True(screen.closeButton.gameObject.activeInHierarchy);
        Assert.Equal("Reward in 3 s", screen.countdownText);
        Assert.True(host.Tap(screen));
        // Showing uses the loaded advert up, so it is no longer ready even while it is on screen.
        Assert.False(sdk.IsRewardedReady("rewarded-c"));
        if (watchToEnd)
        {
            host.StepFor(3);
        }
        Assert.True(host.Tap(screen.closeButton));
        host.StepUntil(() => heard.Contains("hidden rewarded-c"), 10);

        // Skips the "initialized" and "loaded" lines left by Loaded.
        Assert.Equal(expected, heard.Skip(2));
        Assert.Empty(host.openOutsideActivities);
    }

    [Fact]
    public void AnInterstitialOffersItsCloseButtonOnlyOnceItHasRun()
    {
        sdk.Initialize(["inter-c"]);
        host.StepFor(0.6f);
        sdk.LoadInterstitial("inter-c");
        host.StepFor(2.1f);

        sdk.ShowInterstitial("inter-c");
        host.Step();
        AdvertScreen screen = GameObject.FindObjectOfType<AdvertScreen>()!;
        Assert.False(screen.closeButton.gameObject.activeInHierarchy);
        Assert.Equal("Close in 2 s", screen.countdownText);
        host.StepFor(2.1f);
        Assert.True(screen.closeButton.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ADisplayFailureOpensNothingAndKeepsTheFocus()
    {
        // Only the display is made to fail; the fill rate stays 1, so the load before it still
        // succeeds.
        sdk.Configure(Quick with { DisplayFailureRate = 1 });
        Loaded("rewarded-c");
        // Counted after the load, so the later comparison covers just the two shows.
        int eventsBefore = host.applicationEvents.Count;

        sdk.ShowRewarded("rewarded-c");
        // An id without a loaded advert is refused as not ready, before the display failure rate
        // comes into play.
        sdk.ShowRewarded("not-loaded");
        host.Step(3);

        Assert.Empty(host.openOutsideActivities);
        Assert.Equal(eventsBefore, host.applicationEvents.Count);
        Assert.Equal(
            new[]
            {
                FormattableString.Invariant($"display failed rewarded-c {DesktopAdMediation.DISPLAY_FAILED_CODE}"),
                FormattableString.Invariant($"display failed not-loaded {DesktopAdMediation.NOT_READY_CODE}"),
            },
            heard.Skip(2));
    }

    [Fact]
    public void ABannerSitsInTheStripOnItsColourWhileShownAndUntilDestroyed()
    {
        // Neither banner id is among the ad units of Quick; being passed to Initialize is enough
        // for them to load.
        sdk.Initialize(["banner-c", "banner-l"]);
        host.StepFor(0.6f);
        sdk.CreateBanner("banner-c", BannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor("banner-c", new Color(0.5f, 0.5f, 0.5f));
        // Too early, as the banner is still loading, so the strip stays empty.
        sdk.ShowBanner("banner-c");
        Assert.False(BannerStrip.isShown);
        host.StepFor(2.1f);

        sdk.ShowBanner("banner-c");
        Assert.True(BannerStrip.isShown);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), BannerStrip.background);

        // Hiding another id must leave the shown banner alone.
        sdk.HideBanner("banner-l");
        Assert.True(BannerStrip.isShown);
        sdk.HideBanner("banner-c");
        Assert.False(BannerStrip.isShown);
        // Hiding keeps the loaded banner, so it returns at once without another load. After
        // DestroyBanner the same call shows nothing.
        sdk.ShowBanner("banner-c");
        Assert.True(BannerStrip.isShown);

        sdk.DestroyBanner("banner-c");
        Assert.False(BannerStrip.isShown);
        sdk.ShowBanner("banner-c");
        Assert.False(BannerStrip.isShown);
    }

    /// <summary>Twenty loads in a row, each answered before the next: how many fill, and what the others report.</summary>
    [Theory]
    [InlineData(0.0, 0, 20)]
    [InlineData(0.5, 1, 19)]
    [InlineData(1.0, 20, 20)]
    public void EachLoadFillsByTheFillRateAndANoFillIsReportedAsALoadFailure(double fillRate, int leastFilled, int mostFilled)
    {
        sdk.Configure(Quick with { FillRate = fillRate });
        sdk.Initialize(["rewarded-c"]);
        host.StepFor(0.6f);
        // Drops the "initialized" line so that heard holds exactly one line per load, 20 at the
        // end.
        heard.Clear();

        for (int load = 0; load < 20; load++)
        {
            sdk.LoadRewarded("rewarded-c");
            host.StepFor(2.1f);
            // The newest line must agree with the ready state after each load. At a fill rate of 1
            // this also means that loading again over a ready advert is still answered.
            Assert.Equal(heard[^1] == "loaded rewarded-c", sdk.IsRewardedReady("rewarded-c"));
        }

        int filled = heard.Count(line => line == "loaded rewarded-c");
        // At a rate of 0.5 the result is left to chance, so the range 1 to 19 rules out only all
        // or none; at 1.0 all 20 must fill.
        Assert.InRange(filled, leastFilled, mostFilled);
        Assert.Equal(20, heard.Count);
        Assert.All(heard.Where(line => line != "loaded rewarded-c"), line => Assert.Equal(FormattableString.Invariant($"load failed rewarded-c {DesktopAdMediation.NO_FILL_CODE}"), line));
    }

    [Theory]
    [InlineData(0.0, 0, 0)]
    [InlineData(0.5, 1, 9)]
    [InlineData(1.0, 10, 10)]
    public void EachDisplayFailsByTheDisplayFailureRateAndUsesTheAdvertUp(double failureRate, int leastFailed, int mostFailed)
    {
        sdk.Configure(Quick with { DisplayFailureRate = failureRate, InterstitialSeconds = 0.1f });
        sdk.Initialize(["inter-c"]);
        host.StepFor(0.6f);
        int failed = 0;
        // A failure with another code adds 100, which pushes the total beyond the largest allowed
        // count of 10 and so fails the range check at the end.
        sdk.events.interstitialDisplayFailed += (_, error, _) => failed += error.code == DesktopAdMediation.DISPLAY_FAILED_CODE ? 1 : 100;

        for (int show = 0; show < 10; show++)
        {
            sdk.LoadInterstitial("inter-c");
            host.StepFor(2.1f);
            int failedBefore = failed;
            sdk.ShowInterstitial("inter-c");
            host.Step();
            // Holds for both outcomes: a display that fails uses the advert up just as a shown one
            // does, so each round has to load again.
            Assert.False(sdk.IsInterstitialReady("inter-c"));
            Assert.Equal(failed == failedBefore ? 1 : 0, host.openOutsideActivities.Count);
            if (host.openOutsideActivities.Count == 1)
            {
                // The interstitial lasts 0.1 s here, so after 0.2 s its close button can be
                // tapped.
                host.StepFor(0.2f);
                Assert.True(host.Tap(GameObject.FindObjectOfType<AdvertScreen>()!.closeButton));
                host.StepUntil(() => heard.Contains("hidden inter-c"), 10);
                // Without this, the next round would find the old "hidden" line and stop waiting
                // before its own advert had closed.
                heard.Clear();
            }
        }

        Assert.InRange(failed, leastFailed, mostFailed);
    }

    [Fact]
    public void TheDebuggerListsTheIdsTheirStateTheUserAndTheConsent()
    {
        // With no fill, the one load of rewarded-c ends as failed with 1 retry, while inter-c is
        // never requested and is therefore listed as unused and not loaded.
        sdk.Configure(Quick with { FillRate = 0 });
        sdk.SetUserId("48213");
        sdk.SetHasUserConsent(true);
        sdk.Initialize(["rewarded-c", "inter-c"]);
        host.StepFor(0.6f);
        sdk.LoadRewarded("rewarded-c");
        host.StepFor(2.1f);

        sdk.ShowMediationDebugger();
        host.Step();

        string text = GameObject.FindObjectOfType<MediationDebuggerScreen>()!.text;
        Assert.Contains("User id: 48213", text, StringComparison.Ordinal);
        Assert.Contains("Has user consent: True", text, StringComparison.Ordinal);
        Assert.Contains("rewarded-c (Rewarded, complete)\n    failed, retries 1", text, StringComparison.Ordinal);
        Assert.Contains("inter-c (unused, complete)\n    not loaded, retries 0", text, StringComparison.Ordinal);
        Assert.Single(host.openOutsideActivities);
    }

    /// <summary>
    /// Each row gives the mode and then the expected fill rate, display failure rate and longest
    /// load. The test starts from a LoadMaxSeconds of 1, which comes out unchanged for Fill and
    /// Fail, while Slow raises it to 15.
    /// </summary>
    public static TheoryData<AdsStandInMode, double, double, double> Modes => new()
    {
        { AdsStandInMode.Fill, 1, 0, 1 },
        { AdsStandInMode.Fail, 0, 0.02, 1 },
        { AdsStandInMode.Slow, 0.9, 0.02, 15 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheCommandLineModeOverridesTheSettings(AdsStandInMode mode, double fill, double displayFailure, double loadMax)
    {
        AdMediationStandInSettings settings = new AdMediationStandInSettings { LoadMaxSeconds = 1 }.For(mode);

        Assert.Equal((fill, displayFailure, loadMax), (settings.FillRate, settings.DisplayFailureRate, settings.LoadMaxSeconds));
    }

    /// <summary>
    /// Pairs settings with the member that Check must name, or null when they are usable. A longest
    /// load of 2 s below a shortest of 3 s is blamed on LoadMaxSeconds, and two units with the id
    /// "a" on AdUnits.
    /// </summary>
    public static TheoryData<AdMediationStandInSettings, string?> Faults => new()
    {
        { new AdMediationStandInSettings(), null },
        { new AdMediationStandInSettings { FillRate = 1.5 }, "FillRate" },
        { new AdMediationStandInSettings { LoadMinSeconds = 3, LoadMaxSeconds = 2 }, "LoadMaxSeconds" },
        { new AdMediationStandInSettings { RewardedSeconds = 0 }, "RewardedSeconds" },
        { new AdMediationStandInSettings { AdUnits = [new StandInAdUnit("a", "complete"), new StandInAdUnit("a", "limited")] }, "AdUnits" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void UnusableSettingsNameTheirMember(AdMediationStandInSettings settings, string? member) => Assert.Equal(member, settings.Check()?.member);

    /// <summary>
    /// Initialises the sdk and loads one rewarded advert, leaving exactly two lines in heard when
    /// the load fills. As a second Initialize is ignored, call it once per test and before any
    /// other initialisation.
    /// </summary>
    private void Loaded(string adUnitId)
    {
        sdk.Initialize([adUnitId]);
        host.StepFor(0.6f);
        sdk.LoadRewarded(adUnitId);
        host.StepFor(2.1f);
    }
}
