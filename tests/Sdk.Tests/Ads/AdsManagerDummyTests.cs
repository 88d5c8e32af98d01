/*
 * Checks the editor variant of the ads service, which shows panels inside the engine instead of
 * calling a mediation SDK. The tests initialise it, request an advert, step the host and look at
 * the panel, its text and the events.
 */
using Dorvex.Internal;
using Dorvex.Internal.Ads;
using Engine;

public sealed class AdsManagerDummyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine fixture exists before the service
    /// is built.
    /// </summary>
    private readonly GameFixture sdk = new(FixtureScene.None);
    private readonly AdsManagerDummy ads = AdsServiceTemplates.BuildEditor(null);
    private readonly List<string> events = new();

    public AdsManagerDummyTests()
    {
        WallClock.Set(AdsRig.Start);
        ads.OnAdDisplayed += () => events.Add("displayed");
        ads.OnAdDismissed += () => events.Add("dismissed");
    }

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void ClosingTheRewardedPanelCountsItAndThenGrantsTheReward()
    {
        ads.Init(AdsRig.Settings(), "");
        ads.TryShowRewarded(() => events.Add("reward"));
        sdk.host.Step();
        Assert.True(ads.dummyRewarded!.gameObject.activeSelf);
        Assert.Equal("Rewarded Ad, limited waterfall: False", ads.dummyRewarded.text!.text);

        Assert.True(sdk.host.Tap(ads.dummyRewarded.closeButton!));

        Assert.False(ads.dummyRewarded.gameObject.activeSelf);
        // The reward comes after dismissed here, whereas the production service grants it before.
        Assert.Equal(new[] { "displayed", "dismissed", "reward" }, events);
        Assert.Equal(1, SaveManager.Get("Ads_RewardedWatched", 0));
    }

    [Fact]
    public void TheOverrideSettingsReplaceTheGivenOnes()
    {
        ads.overrideAdsSettings = true;
        // A delay of 0 lets the interstitial show one step after Init, so the panel appearing
        // proves that the override was used.
        ads.adSettingsOverride = AdsRig.Settings(json => json["MinimumDelayBetweenInterstitial"] = 0f);
        ads.Init(AdsRig.Settings(), "");
        sdk.host.Step();

        ads.TryShowInterstitial(false);

        Assert.True(ads.dummyInter!.gameObject.activeSelf);
        Assert.Equal("Interstitial Ad, limited waterfall: False", ads.dummyInter.text!.text);
    }
}
