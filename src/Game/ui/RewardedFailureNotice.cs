using Dorvex.Games;
using Engine;

/// <summary>
/// Follows the SDK's rewarded display failures for the game's screens: the advert that was asked for
/// never opened, so the player is told, and the screen under the notice stays as it was, its buttons usable.
/// </summary>
public sealed class RewardedFailureNotice : Behaviour
{
    protected override void Start() => DorvexSDK.SubscribeToRewardedDisplayFailed(RewardedVideo.TellNotAvailable);

    protected override void OnDestroy() => DorvexSDK.UnsubscribeFromRewardedDisplayFailed(RewardedVideo.TellNotAvailable);
}
