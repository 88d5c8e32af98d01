using App.Scenes;
using Engine;
using Engine.UI;
using Platform.Ads;
using Platform.Consent;

/// <summary>The sample scene's rewarded button on the desktop advert stand-in, watched to the end and closed early.</summary>
public class SampleAdsTests
{
    [Fact]
    public void ARewardedAdvertPaysOnceWhenWatchedToTheEndAndNotWhenClosedEarly()
    {
        using var host = new HeadlessHost();
        host.runtime.Service<ConsentPrompt>().mode = ConsentPromptMode.Accept;
        AdMediation.Install(new DesktopAdMediation(AdsStandInMode.Fill));
        SampleScene.Build();
        host.StepFor(3);

        WatchRewarded(host, seconds: 15);
        Assert.True(host.HasLog("Sample: reward paid (1)"));
        host.StepFor(15);
        WatchRewarded(host, seconds: 1);

        // The check covers the whole log, so a second payment from the advert closed after 1
        // second would fail it.
        Assert.Single(host.logs, entry => entry.message.StartsWith("Sample: reward paid", StringComparison.Ordinal));
        Assert.Empty(host.openOutsideActivities);
    }

    private static void WatchRewarded(HeadlessHost host, float seconds)
    {
        Assert.True(host.Tap(GameObject.Find(SampleAds.RewardedButton)!));
        Assert.Single(host.openOutsideActivities);
        host.StepFor(seconds);
        Assert.True(host.Tap(GameObject.Find(AdvertScreen.CloseButtonName)!));
        host.Step(3);
    }
}
