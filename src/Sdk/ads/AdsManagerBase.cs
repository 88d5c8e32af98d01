using Engine;

namespace Dorvex.Internal.Ads;

/// <summary>The ads service: gating, counters, cooldowns and waterfalls live in the variants of this base.</summary>
public abstract class AdsManagerBase : Behaviour
{
    public event Action? OnAdDisplayed;
    public event Action? OnAdDismissed;
    public event Action? OnPreInterstitialScreenDisplayed;
    public event Action? OnPreInterstitialScreenDismissed;

    /// <summary>A rewarded advert is loaded and neither the daily limit nor the cooldown forbids it.</summary>
    public abstract bool isRewardedAvailable { get; }

    public abstract void TryShowInterstitial(bool showPreInterstitialScreen);

    /// <summary>Shows a rewarded advert if allowed; <paramref name="callback"/> runs once the user has earned the reward.</summary>
    public abstract void TryShowRewarded(Action? callback);

    /// <summary>Opens the ad-mediation SDK's debugging screen; nothing in the base.</summary>
    public virtual void ShowDebugger()
    {
    }

    protected void RaiseAdDisplayed() => OnAdDisplayed?.Invoke();
    protected void RaiseAdDismissed() => OnAdDismissed?.Invoke();
    protected void RaisePreInterstitialScreenDisplayed() => OnPreInterstitialScreenDisplayed?.Invoke();
    protected void RaisePreInterstitialScreenDismissed() => OnPreInterstitialScreenDismissed?.Invoke();
}
