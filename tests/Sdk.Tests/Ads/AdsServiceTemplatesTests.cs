/*
 * Checks that a production ads service copied from a template runs on its own objects: references
 * inside the copy point into the copy, and initialising it leaves the template untouched.
 */
using Dorvex.Internal.Ads;
using Engine;

public sealed class AdsServiceTemplatesTests : IDisposable
{
    private readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ACopyOfTheProductionTemplateWorksOnItsOwnObjects()
    {
        var templates = new GameObject("Templates");
        // The parent is switched off before the template is built, so the template never becomes
        // active in the scene.
        templates.SetActive(false);
        AdsManager template = AdsServiceTemplates.BuildProduction(templates.transform);

        AdsManager copy = GameObject.Instantiate(template, new GameObject("Manager").transform);
        copy.Init(AdsRig.Settings(), "");
        rig.host.Step(3);

        Assert.NotSame(template.max, copy.max);
        Assert.Same(copy.max!.Interstitial.transform.parent, copy.max.transform);
        Assert.NotSame(template.preInterstitialScreen, copy.preInterstitialScreen);
        Assert.True(copy.max.Rewarded.IsInitialized);
        Assert.False(template.max!.Rewarded.IsInitialized);
        Assert.True(copy.isRewardedAvailable);
        // The rig's own service and the template share this SDK but are not initialised, so the
        // single call belongs to the copy.
        Assert.Equal(1, rig.mediation.CountCalls("Initialize"));
        Assert.Contains(rig.mediation.calls, call => call.name == "LoadRewarded" && call.arguments.Contains("rewarded-c"));
    }
}
