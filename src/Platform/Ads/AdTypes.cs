namespace Platform.Ads;

/// <summary>What the SDK reports about an advert: its unit and the network that filled it.</summary>
public sealed record AdInfo(string adUnitId, string networkName);

/// <summary>Why a load or a display failed.</summary>
public sealed record AdError(int code, string message);

/// <summary>The reward a rewarded advert grants.</summary>
public sealed record AdReward(string label, int amount);

/// <summary>What the SDK reports when it is ready: the ad-unit ids it was started with.</summary>
public sealed record MediationConfiguration(IReadOnlyList<string> adUnitIds);

public enum BannerPosition
{
    BottomCenter,
}

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
