/*
 * Drives the demo screen by tapping its buttons and checks the effect on the SDK, the advert
 * mediation and the labels. Each test loads the scene through GameFixture.Demo, and the demo
 * property looks the screen up again at each use, so it also finds the new screen after a reload.
 */
using Dorvex.Games;
using Dorvex.Internal.Games;
using Engine;
using Engine.UI;

public sealed class DemoTests : IDisposable
{
    private GameFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    /// <summary>The demo screen of the scene loaded last.</summary>
    private static Demo demo => GameObject.Find("Demo Screen")!.GetComponent<Demo>()!;

    [Fact]
    public void BeforeConsentTheIconKeepsItsColourAndTheButtonsDoNothing()
    {
        fixture = GameFixture.Demo(consentGiven: null);
        Color editorColour = demo.IsSDKReadyIcon!.color;

        // Tap returning true shows that the button was reached; the checks below show that nothing
        // came of it without consent.
        Assert.True(fixture.Tap(demo.NotifyGameStartButton!));
        Assert.True(fixture.Tap(demo.ShowRewardedButton!));

        Assert.Equal(editorColour, demo.IsSDKReadyIcon.color);
        Assert.False(DorvexManager.Instance!.IsGameStarted);
        Assert.Equal(0, fixture.sdk.mediation.CountCalls("ShowRewarded"));
        Assert.Contains("Ready: False", fixture.sdk.Lines);
    }

    [Fact]
    public void ThreeRewardedAdvertsWatchedCountThreeAndOneClosedEarlyAddsNothing()
    {
        fixture = GameFixture.Demo();
        fixture.host.Step(10);
        Assert.Equal(new Color(0, 1, 0, 1), demo.IsSDKReadyIcon!.color);

        // Three of the four adverts are watched to the end and the third is closed early, so the
        // counter must end at 3.
        foreach (bool toTheEnd in new[] { true, true, false, true })
        {
            Assert.True(fixture.StepUntil(() => DorvexSDK.IsRewardedAvailable, 60 * 30));
            Assert.True(fixture.Tap(demo.ShowRewardedButton!));
            fixture.sdk.mediation.Close(toTheEnd);
            fixture.host.Step(2);
        }

        Assert.Equal("3", demo.rewardedCounter!.text);
    }

    [Fact]
    public void TheSpinnerStandsStillWhileThePreInterstitialScreenPausesGameTime()
    {
        fixture = GameFixture.Demo();
        // Just over the 30 seconds that are the default minimum delay between interstitials.
        fixture.host.StepFor(31);

        Assert.True(fixture.Tap(demo.ShowInterstitialPSButton!));
        // The angle is read after the tap, when the pause has begun; read earlier, it could
        // include movement from before the screen opened.
        float angle = demo.Spinner!.transform.eulerAngles.z;
        fixture.host.StepFor(0.5f);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(angle, demo.Spinner.transform.eulerAngles.z);
    }

    [Fact]
    public void AReloadLeavesTheFirstManagerRunningAndTheNewSceneWorks()
    {
        fixture = GameFixture.Demo();
        fixture.host.Step(10);
        // Taken before the reload so that the surviving manager can be told from the one the
        // reloaded scene brings, which reports itself as a duplicate and is destroyed.
        DorvexManager first = DorvexManager.Instance!;

        Assert.True(fixture.Tap(demo.ReloadButton!));
        fixture.host.Step(3);

        Assert.Same(first, DorvexManager.Instance);
        Assert.Single(fixture.host.runtime.liveObjects, o => o.GetComponent<DorvexManager>() != null);
        Assert.Contains("Singleton<Dorvex.Internal.Games.DorvexManager> already exists! Destroying object DorvexManager", fixture.sdk.Lines);
        Assert.Contains("Scene reload", fixture.sdk.Lines);
        Assert.Equal(1, fixture.sdk.mediation.CountCalls("Initialize"));
        Assert.True(fixture.Tap(demo.NotifyGameStartButton!));
        Assert.True(first.IsGameStarted);
    }
}
