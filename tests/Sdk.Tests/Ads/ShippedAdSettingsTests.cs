using Dorvex.Internal;
using Dorvex.Internal.Games;
using Platform.Ads;

public sealed class ShippedAdSettingsTests : IDisposable
{
    private readonly GameFixture sdk = new(FixtureScene.None);

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void BothShippedWaterfallsUseIdsTheDesktopStandInKnowsUnderTheirOwnWaterfall()
    {
        AdSettings ads = GameSettings.Ads;
        AdMediationStandInSettings standIn = GameSettings.AdMediationStandIn;

        Assert.True(ads.EnabledRestrictedWaterfall);
        // The ordinary ids must belong to "complete" and the Restricted ones to "limited".
        Assert.All(new[] { ads.BannerID, ads.InterstitialID, ads.RewardedID }, id => Assert.Equal("complete", standIn.WaterfallOf(id)));
        Assert.All(new[] { ads.RestrictedBannerID, ads.RestrictedInterstitialID, ads.RestrictedRewardedID }, id => Assert.Equal("limited", standIn.WaterfallOf(id)));
    }
}
