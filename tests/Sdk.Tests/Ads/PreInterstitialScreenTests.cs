/*
 * Checks the screen that announces an interstitial: its timing around the advert, and that it goes
 * away on each path tested where no advert follows. Each test starts from a rig past the start-up
 * cooldown with an advert loaded, requests an interstitial with the screen, and steps time to just
 * before and just after a deadline. The rig's event list gives the order in which screen and
 * advert came and went.
 */
using Dorvex.Internal;
using Engine;
using Engine.UI;
using Platform.Ads;

public sealed class PreInterstitialScreenTests : IDisposable
{
    private readonly AdsRig rig = new AdsRig().Ready();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheScreenShowsOneSecondBeforeTheAdvertAndHalfASecondAfterIt()
    {
        // With game time stopped, the waits below can pass only if they run on unscaled time.
        rig.host.runtime.time.timeScale = 0;
        rig.ads.TryShowInterstitial(true);
        Assert.True(rig.preScreen.activeSelf);
        Assert.Equal(new[] { "pre-displayed" }, rig.events);

        // 0.95 s and then 0.1 s more bracket the one-second wait: no show at 0.95, one at 1.05.
        rig.host.StepFor(0.95f);
        Assert.Equal(0, rig.Shows(AdFormat.Interstitial));
        rig.host.StepFor(0.1f);
        Assert.Equal(1, rig.Shows(AdFormat.Interstitial));
        Assert.Equal(new[] { "pre-displayed", "displayed" }, rig.events);

        rig.host.Step();
        rig.mediation.Close(watchedToEnd: true);
        // After the close, 0.45 s and 0.55 s bracket the half second for which the screen stays.
        rig.host.StepFor(0.45f);
        Assert.True(rig.preScreen.activeSelf);
        rig.host.StepFor(0.1f);

        Assert.False(rig.preScreen.activeSelf);
        // The dismissal of the advert is reported last, once the screen has gone.
        Assert.Equal(new[] { "pre-displayed", "displayed", "pre-dismissed", "dismissed" }, rig.events);
        Assert.Equal(1, SaveManager.Get("Ads_InterstitialWatched", 0));
        rig.host.Step(2);
        Assert.False(rig.ads.isInterstitialAvailable);
    }

    [Fact]
    public void AfterAnAdvertWithTheScreenARequestWithoutItShowsItsAdvertAtOnce()
    {
        rig.ads.TryShowInterstitial(true);
        rig.host.StepFor(1.1f);
        rig.mediation.Close(watchedToEnd: true);
        // Forty seconds outlast the cooldown that the first advert started, so the next request is
        // not refused.
        rig.host.StepFor(40);
        rig.Clear();

        rig.ads.TryShowInterstitial(false);
        rig.host.Step();

        // The count is 2 because Clear empties events and log lines but not the mediation's calls.
        Assert.Equal(2, rig.Shows(AdFormat.Interstitial));
        Assert.Equal(new[] { "displayed" }, rig.events);
        rig.mediation.Close(watchedToEnd: true);
        rig.host.Step(2);
        Assert.Equal(new[] { "displayed", "dismissed" }, rig.events);
        Assert.False(rig.preScreen.activeSelf);
    }

    [Fact]
    public void TwoRequestsWithinTheWaitShowOneAdvertAndOneScreen()
    {
        rig.ads.TryShowInterstitial(true);
        rig.host.StepFor(0.5f);
        rig.ads.TryShowInterstitial(true);

        rig.host.StepFor(0.95f);
        // This is 1.45 s after the first request but 0.95 s after the second: the second request
        // restarts the wait instead of adding another.
        Assert.Equal(0, rig.Shows(AdFormat.Interstitial));
        rig.host.StepFor(2);

        Assert.Equal(1, rig.Shows(AdFormat.Interstitial));
        Assert.Equal(new[] { "pre-displayed", "displayed" }, rig.events);
    }

    [Fact]
    public void WhenTheAdvertIsGoneAtTheEndOfTheWaitTheScreenHidesAndNothingIsDisplayed()
    {
        rig.ads.TryShowInterstitial(true);
        // The advert was there when the request was accepted, so this shows that loading is
        // checked again when the wait ends.
        rig.mediation.Expire(AdFormat.Interstitial, "inter-c");

        rig.host.StepFor(1.1f);

        Assert.False(rig.preScreen.activeSelf);
        Assert.Equal(new[] { "pre-displayed", "pre-dismissed" }, rig.events);
        Assert.Equal(0, rig.Shows(AdFormat.Interstitial));
        Assert.Contains("Dorvex : AdsManagerBase : TryShowInterstitial : No interstitial Loaded", rig.NewLines);
    }

    [Theory]
    [InlineData("the daily limit reached")]
    [InlineData("nothing loaded")]
    public void ARefusedRequestThatSupersedesAShownScreenHidesIt(string refusal)
    {
        rig.ads.TryShowInterstitial(true);
        rig.host.StepFor(0.5f);
        if (refusal == "nothing loaded")
        {
            rig.mediation.Expire(AdFormat.Interstitial, "inter-c");
        }
        else
        {
            // 1000 is the daily limit, so the second request is refused while the first one's
            // screen is still up.
            AdsRig.SetCounter("Ads_InterstitialWatched", 1000);
        }
        rig.ads.TryShowInterstitial(true);

        rig.host.StepFor(2);

        Assert.False(rig.preScreen.activeSelf);
        Assert.Equal(new[] { "pre-displayed", "pre-dismissed" }, rig.events);
        // The first request's advert must not appear either, though its own wait ended during
        // these two seconds.
        Assert.Equal(0, rig.Shows(AdFormat.Interstitial));
    }

    [Fact]
    public void ADisplayFailureHidesTheScreenAndCountsNothing()
    {
        rig.mediation.failsNextDisplay = true;
        rig.ads.TryShowInterstitial(true);

        rig.host.StepFor(1.1f);

        Assert.False(rig.preScreen.activeSelf);
        // A failed display still raises "displayed", but no "dismissed" follows; the screen is
        // closed by the failure itself.
        Assert.Equal(new[] { "pre-displayed", "displayed", "pre-dismissed" }, rig.events);
        Assert.Equal(0, SaveManager.Get("Ads_InterstitialWatched", 0));
        rig.host.Step(2);
        // Being available two frames later shows that a failure starts no cooldown.
        Assert.True(rig.ads.isInterstitialAvailable);
    }

    [Fact]
    public void TheScreenCatchesTheTapsMeantForTheGameBeneath()
    {
        Button beneath = UIFactory.CreateButton("Upgrade", UIFactory.CreateCanvas("Game", 10).transform, "Upgrade", new Vector2(200, 60), Color.white, Color.black);
        int clicks = 0;
        beneath.onClick.AddListener(() => clicks++);

        rig.ads.TryShowInterstitial(true);

        // Tap returns false when the button does not receive the tap, here because the screen lies
        // over it.
        Assert.False(rig.host.Tap(beneath));
        Assert.Equal(0, clicks);
    }
}
