using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>The rewarded unit: as the interstitial, plus the reward event.</summary>
public sealed class MaxSDKRewarded : MaxSDKAD
{
    public event Action? OnReward;

    public override bool IsAvailable() => sdk.IsRewardedReady(ID);

    public override void Init(string id)
    {
        IAdMediation mediation = sdk;
        mediation.events.rewardedLoaded += (_, _) => OnLoad();
        mediation.events.rewardedLoadFailed += (_, _) => OnLoadFailed();
        mediation.events.rewardedHidden += (_, _) => OnAdHidden();
        mediation.events.rewardedDisplayFailed += (_, _, _) => OnAdDisplayFailed();
        mediation.events.rewardedReceivedReward += (_, _, _) => OnReward?.Invoke();
        base.Init(id);
    }

    public override void Load()
    {
        base.Load();
        sdk.LoadRewarded(ID);
    }

    /// <summary>Does nothing when no advert is ready: no event, no SDK call.</summary>
    public override void Show() => ShowIfAvailable(sdk.ShowRewarded);
}
