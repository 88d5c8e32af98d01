namespace Dorvex.Internal.Ads;

public sealed partial class MaxSDKManager
{
    /// <summary>The three ad-unit ids of one waterfall.</summary>
    public sealed class AdIDs
    {
        public string bannerID = "";
        public string interstitialID = "";
        public string rewardedID = "";

        public AdIDs(string bannerID, string interstitialID, string rewardedID)
        {
            this.bannerID = bannerID;
            this.interstitialID = interstitialID;
            this.rewardedID = rewardedID;
        }

        /// <summary>The ids that are not empty, in the order banner, interstitial, rewarded.</summary>
        public List<string> GetIDs() =>
            new[] { bannerID, interstitialID, rewardedID }.Where(id => !string.IsNullOrEmpty(id)).ToList();
    }
}
