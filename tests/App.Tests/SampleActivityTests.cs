using App.Scenes;
using Engine;
using Engine.UI;
using Platform.Consent;

/// <summary>The sample scene's advert-like activity, tapped open and closed as a player would.</summary>
public class SampleActivityTests
{
    [Fact]
    public void TheTestCardPausesTheBattleBeneathAndItResumesWhereItWas()
    {
        using var host = new HeadlessHost();
        host.runtime.Service<ConsentPrompt>().mode = ConsentPromptMode.Accept;
        SampleScene.Build();
        host.Step(30);
        Transform barrel = GameObject.Find("Barrel")!.transform;

        Assert.True(host.Tap(GameObject.Find("Open Activity")!));
        float turned = barrel.eulerAngles.z;
        Assert.Null(GameObject.Find("Close"));
        host.StepFor(SampleActivity.CountdownSeconds);
        Assert.Equal(turned, barrel.eulerAngles.z);
        Assert.True(host.Tap(GameObject.Find("Close")!));
        host.Step(10);

        Assert.NotEqual(turned, barrel.eulerAngles.z);
        Assert.Empty(host.openOutsideActivities);
        // The sample's own banner advert may already hold the strip: the button turns it the other way.
        bool shown = BannerStrip.isShown;
        Assert.True(host.Tap(GameObject.Find("Banner")!));
        Assert.NotEqual(shown, BannerStrip.isShown);
    }
}
