using System.Collections;
using System.Globalization;
using Engine;

namespace Dorvex.Internal.Ads;

/// <summary>
/// The ads service's rules: whether an interstitial or a rewarded advert may be shown (daily limits,
/// cooldowns), the pre-interstitial screen, the counters of watched adverts, and the switch between the
/// complete and the limited waterfall after a number of minutes of play.
/// </summary>
public abstract class AdsManagerBase : Behaviour
{
    private static readonly DXClassLogger log = new("AdsManagerBase");

    private const string WATERFALL_TIMER_KEY = "RestrictedWaterfallTimer";
    private const float COUNTER_RESET_HOURS = 24;

    public GameObject? preInterstitialScreen;
    [NotCopied] protected Timer? restrictedWaterfallTimer;
    [NotCopied] protected SavedVariable<int> interstitialWatchedToday = new SavedVariable<int>("Ads_InterstitialWatched", 0).SetReset(COUNTER_RESET_HOURS);
    [NotCopied] protected bool isInterstialCooldown;
    [NotCopied] protected SavedVariable<int> rewardedWatchedToday = new SavedVariable<int>("Ads_RewardedWatched", 0).SetReset(COUNTER_RESET_HOURS);
    [NotCopied] protected bool isRewardedCooldown;
    [NotCopied] protected Action? RewardedRewardCallback;
    [NotCopied] protected bool isShowingPreInterScreen;
    protected readonly float preInterScreenDuration = 1;
    [NotCopied] protected AdSettings? settings;
    [NotCopied] protected bool isInit;
    [NotCopied] private Coroutine? requestRoutine;
    [NotCopied] private bool isPreScreenHeldByRequest;

    /// <summary>Fired when an interstitial or rewarded advert is about to be shown.</summary>
    public event Action? OnAdDisplayed;

    /// <summary>Fired when an interstitial or rewarded advert was watched and closed.</summary>
    public event Action? OnAdDismissed;

    public event Action? OnPreInterstitialScreenDisplayed;
    public event Action? OnPreInterstitialScreenDismissed;

    /// <summary>
    /// Fired when a rewarded advert that was asked for failed to display: no reward and no dismissal
    /// follow, so a screen waiting for either gives its buttons back.
    /// </summary>
    public event Action? OnRewardedDisplayFailed;

    [field: NotCopied] public bool isLimitedWaterfall { get; protected set; }

    public bool isInterstitialAvailable => canShowInterstitial && isInterstitialLoaded;

    /// <summary>A rewarded advert is loaded and neither the daily limit nor the cooldown forbids it; false before <see cref="Init"/>.</summary>
    public bool isRewardedAvailable => canShowRewarded && isRewardedLoaded;

    protected bool canShowInterstitial =>
        settings != null && interstitialWatchedToday.Value < settings.MaximumInterstitialPerDay && !isInterstialCooldown;

    protected bool canShowRewarded =>
        settings != null && rewardedWatchedToday.Value < settings.MaximumRewardedPerDay && !isRewardedCooldown;

    protected virtual bool isInterstitialLoaded => true;

    protected virtual bool isRewardedLoaded => true;

    public virtual void Init(AdSettings settings, string userID)
    {
        if (isInit)
        {
            return;
        }
        this.settings = settings;
        if (settings.EnabledRestrictedWaterfall)
        {
            StartWaterfallTimer(settings);
        }
        StartCoroutine(InterstitialCooldown());
        isInit = true;
        log.LogExtended("Init", Format("Limited waterfall = {0} ", isLimitedWaterfall));
    }

    public virtual void SetUserConsent(bool on) => log.LogVerbose("SetUSerConsent", Format("{0}", on));

    /// <summary>Opens the ad-mediation SDK's debugging screen; nothing in the base.</summary>
    public virtual void ShowDebugger()
    {
    }

    /// <summary>
    /// Shows an interstitial if allowed, after the pre-interstitial screen when asked. A new request stops
    /// the one before; if that one's screen is up, the new request takes it over.
    /// </summary>
    public void TryShowInterstitial(bool showPreInterstitialScreen)
    {
        log.LogExtended("TryShowInterstitial");
        if (!isInit)
        {
            log.LogWarning("TryShowInterstitial", "Can't show interstitial before Init");
            return;
        }
        if (requestRoutine != null)
        {
            StopCoroutine(requestRoutine);
        }
        requestRoutine = StartCoroutine(InterstitialRequest(showPreInterstitialScreen));
    }

    /// <summary>Shows a rewarded advert if allowed; <paramref name="callback"/> runs once the user has earned the reward.</summary>
    public void TryShowRewarded(Action? callback)
    {
        log.LogExtended("TryShowRewarded");
        if (!isInit)
        {
            log.LogWarning("TryShowRewarded", "Can't show rewarded before Init");
            return;
        }
        if (!canShowRewarded)
        {
            log.Log("TryShowRewarded", Format("Can't show rewarded: cooldown={0} |  limit={1}/{2}",
                isRewardedCooldown, rewardedWatchedToday.Value, settings!.MaximumRewardedPerDay));
            return;
        }
        if (!isRewardedLoaded)
        {
            // The published line spells the class this way.
            DXLogger.Log(DXClassLogger.Line("AdsMAnagerBase", "TryShowRewarded", "No rewarded loaded"));
            return;
        }
        ShowRewarded(callback);
    }

    /// <summary>Advances the switch to the limited waterfall by <paramref name="time"/> seconds of play.</summary>
    public void UpdateWaterfallTimer(float time)
    {
        if (isInit && restrictedWaterfallTimer != null)
        {
            restrictedWaterfallTimer.Update(time);
        }
    }

    protected virtual void SwitchToLimitedWaterfall()
    {
        isLimitedWaterfall = true;
        log.LogExtended("Switch to limited waterfall");
    }

    protected virtual void SwitchToCompleteWaterfall()
    {
        isLimitedWaterfall = false;
        log.LogExtended("Switch to complete waterfall");
    }

    protected virtual void ShowInterstitial()
    {
        log.LogExtended("ShowInterstitial");
        OnAdDisplayed?.Invoke();
    }

    protected virtual void ShowRewarded(Action? callback)
    {
        log.LogExtended("ShowRewarded");
        RewardedRewardCallback = callback;
        OnAdDisplayed?.Invoke();
    }

    /// <summary>The interstitial was closed: it is counted and its cooldown starts.</summary>
    protected void OnInterstitialWatched() => StartCoroutine(InterstitialWatched());

    /// <summary>Nothing is counted and no cooldown starts; only the pre-interstitial screen goes.</summary>
    protected void OnInterstitialDisplayFailed()
    {
        if (isShowingPreInterScreen)
        {
            HidePreInterstitialScreen();
        }
    }

    /// <summary>The reward was earned; the callback stays set after it ran.</summary>
    protected void OnRewardedReward() => RewardedRewardCallback?.Invoke();

    /// <summary>Nothing is counted and no cooldown starts; the listeners hear that no advert came.</summary>
    protected void OnRewardedFailedToDisplay()
    {
        log.LogExtended("OnRewardedFailedToDisplay");
        OnRewardedDisplayFailed?.Invoke();
    }

    /// <summary>The rewarded advert was closed, earned or not: it is counted and its cooldown starts.</summary>
    protected void OnRewardedWatched() => StartCoroutine(RewardedWatched());

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            interstitialWatchedToday.CheckForReset();
            rewardedWatchedToday.CheckForReset();
        }
    }

    /// <summary>A restart found here fires before the subscriptions exist: the manager then simply starts on the complete waterfall.</summary>
    private void StartWaterfallTimer(AdSettings settings)
    {
        Timer timer = Timer.GetTimerForMinutes(settings.MinutesBeforeWaterfallSwitch)
            .SetSaveKey(WATERFALL_TIMER_KEY)
            .SetAutoReset(settings.HoursBeforeWaterfallTimerReset);
        restrictedWaterfallTimer = timer;
        timer.OnOver += SwitchToLimitedWaterfall;
        timer.OnReset += SwitchToCompleteWaterfall;
        if (timer.IsOver)
        {
            isLimitedWaterfall = true;
        }
    }

    private IEnumerator InterstitialRequest(bool showPreInterstitialScreen)
    {
        bool takesOverScreen = isPreScreenHeldByRequest;
        if (!canShowInterstitial)
        {
            log.Log("TryShowInterstitial", Format("Can't show interstitial: cooldown={0} | limit={1}/{2}",
                isInterstialCooldown, interstitialWatchedToday.Value, settings!.MaximumInterstitialPerDay));
            ReleasePreScreen();
            yield break;
        }
        if (!isInterstitialLoaded)
        {
            log.Log("TryShowInterstitial", "No interstitial Loaded");
            ReleasePreScreen();
            yield break;
        }
        isShowingPreInterScreen = showPreInterstitialScreen || takesOverScreen;
        if (!isShowingPreInterScreen)
        {
            ShowInterstitial();
            yield break;
        }
        if (!takesOverScreen)
        {
            ShowPreInterstitialScreen();
        }
        yield return new WaitForSecondsRealtime(preInterScreenDuration);
        isPreScreenHeldByRequest = false;
        if (!isInterstitialLoaded)
        {
            log.Log("TryShowInterstitial", "No interstitial Loaded");
            isShowingPreInterScreen = false;
            HidePreInterstitialScreen();
            yield break;
        }
        ShowInterstitial();
    }

    private void ShowPreInterstitialScreen()
    {
        isPreScreenHeldByRequest = true;
        preInterstitialScreen?.SetActive(true);
        OnPreInterstitialScreenDisplayed?.Invoke();
    }

    /// <summary>A refused request hides the screen of the request it superseded.</summary>
    private void ReleasePreScreen()
    {
        if (isPreScreenHeldByRequest)
        {
            isPreScreenHeldByRequest = false;
            HidePreInterstitialScreen();
        }
    }

    private void HidePreInterstitialScreen()
    {
        preInterstitialScreen?.SetActive(false);
        OnPreInterstitialScreenDismissed?.Invoke();
    }

    private IEnumerator InterstitialWatched()
    {
        if (isShowingPreInterScreen)
        {
            yield return new WaitForSecondsRealtime(preInterScreenDuration / 2);
            HidePreInterstitialScreen();
        }
        interstitialWatchedToday.Value++;
        OnAdDismissed?.Invoke();
        yield return InterstitialCooldown();
    }

    private IEnumerator InterstitialCooldown()
    {
        isInterstialCooldown = true;
        yield return new WaitForSecondsRealtime(settings!.MinimumDelayBetweenInterstitial);
        isInterstialCooldown = false;
    }

    private IEnumerator RewardedWatched()
    {
        rewardedWatchedToday.Value++;
        OnAdDismissed?.Invoke();
        isRewardedCooldown = true;
        yield return new WaitForSecondsRealtime(settings!.MinimumDelayBetweenRewarded);
        isRewardedCooldown = false;
    }

    private static string Format(string pattern, params object[] values) => string.Format(CultureInfo.InvariantCulture, pattern, values);
}
