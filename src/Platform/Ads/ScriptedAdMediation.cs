/*
 * Plays the mediation SDK under a test's control, with state that moves from loaded to ready to
 * showing. A load looks up its format's outcome and queues the answer through Fire; a filled one
 * enters the ready set, Show takes it out and fills showing, and Close empties that and raises the
 * closing events directly. A test therefore loads, lets the queued answer run, shows, then closes.
 * Ids are not checked against those given to Initialize.
 */
using Engine;
using Platform.StandIns;

namespace Platform.Ads;

/// <summary>
/// The ad-mediation SDK for tests: records every call, answers loads with the outcome set for the format
/// on the next frame, and shows an advert until the test closes it.
/// </summary>
public sealed class ScriptedAdMediation : ScriptedStandIn, IAdMediation
{
    public const int NO_FILL_CODE = 204;
    public const int DISPLAY_FAILED_CODE = -23;
    private const string NETWORK_NAME = "Scripted";

    private readonly Dictionary<AdFormat, AdLoadOutcome> loadOutcomes = new();
    /// <summary>
    /// Keyed by format and id together, so an id loaded as an interstitial is not ready as a
    /// rewarded advert. Loading the same pair twice leaves one entry, which a single show uses up.
    /// </summary>
    private readonly HashSet<(AdFormat, string)> ready = new();
    /// <summary>
    /// Empty until Initialize, so completing the initialisation before that call reports no ids.
    /// </summary>
    private string[] declared = Array.Empty<string>();

    public ScriptedAdMediation()
        : base("AdMediation")
    {
    }

    public AdMediationEvents events { get; } = new();

    /// <summary>False: <see cref="Initialize"/> is answered only by <see cref="CompleteInitialization"/>.</summary>
    public bool answersInitialization { get; set; } = true;

    /// <summary>True: the next show fails to display.</summary>
    public bool failsNextDisplay { get; set; }

    /// <summary>The advert on screen, until <see cref="Close"/>.</summary>
    public (AdFormat format, AdInfo info)? showing { get; private set; }

    /// <summary>How every later load of the format is answered (filled by default).</summary>
    public void SetLoadOutcome(AdFormat format, AdLoadOutcome outcome) => loadOutcomes[format] = outcome;

    public int CountCalls(string name) => CallsOf(name).Count();

    /// <summary>A loaded advert goes stale: the id is no longer ready.</summary>
    public void Expire(AdFormat format, string adUnitId) => ready.Remove((format, adUnitId));

    /// <summary>
    /// Raises the event inside the caller's own call, whereas the automatic answer in Initialize
    /// passes through Fire first.
    /// </summary>
    public void CompleteInitialization() => events.RaiseInitialized(new MediationConfiguration(declared));

    /// <summary>Closes the advert on screen: a rewarded one watched to the end grants its reward first.</summary>
    public void Close(bool watchedToEnd)
    {
        if (showing is not var (format, info))
        {
            throw new InvalidOperationException("No advert is showing");
        }
        // Cleared before the events, so a handler that shows another advert while this one closes
        // does not have its new value wiped.
        showing = null;
        if (watchedToEnd && format == AdFormat.Rewarded)
        {
            events.RaiseReceivedReward(info, new AdReward("coins", 1));
        }
        events.RaiseHidden(format, info);
    }

    public void Initialize(string[] adUnitIds)
    {
        // The cast records the array as one argument; a string array would otherwise convert to an
        // object array and be spread out as separate arguments.
        Record(nameof(Initialize), (object)adUnitIds);
        // Copied so that later changes to the caller's array do not alter the ids reported on
        // completion.
        declared = adUnitIds.ToArray();
        if (answersInitialization)
        {
            Fire(CompleteInitialization);
        }
    }

    public void SetUserId(string userId) => Record(nameof(SetUserId), userId);

    public void SetHasUserConsent(bool hasUserConsent) => Record(nameof(SetHasUserConsent), hasUserConsent);

    public void ShowMediationDebugger() => Record(nameof(ShowMediationDebugger));

    public void LoadInterstitial(string adUnitId)
    {
        Record(nameof(LoadInterstitial), adUnitId);
        Answer(AdFormat.Interstitial, adUnitId);
    }

    public void LoadRewarded(string adUnitId)
    {
        Record(nameof(LoadRewarded), adUnitId);
        Answer(AdFormat.Rewarded, adUnitId);
    }

    public bool IsInterstitialReady(string adUnitId) => ready.Contains((AdFormat.Interstitial, adUnitId));

    public bool IsRewardedReady(string adUnitId) => ready.Contains((AdFormat.Rewarded, adUnitId));

    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, nameof(ShowInterstitial), adUnitId);

    public void ShowRewarded(string adUnitId) => Show(AdFormat.Rewarded, nameof(ShowRewarded), adUnitId);

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record(nameof(CreateBanner), adUnitId, position);
        Answer(AdFormat.Banner, adUnitId);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => Record(nameof(SetBannerBackgroundColor), adUnitId, color);

    public void ShowBanner(string adUnitId) => Record(nameof(ShowBanner), adUnitId);

    public void HideBanner(string adUnitId) => Record(nameof(HideBanner), adUnitId);

    public void DestroyBanner(string adUnitId) => Record(nameof(DestroyBanner), adUnitId);

    private void Answer(AdFormat format, string adUnitId)
    {
        // The outcome is read when the load is called, not when the answer fires, so a later
        // SetLoadOutcome leaves a pending load as it was. An outcome matching neither case queues
        // nothing, and the load stays unanswered.
        switch (loadOutcomes.GetValueOrDefault(format))
        {
            case AdLoadOutcome.Filled:
                Fire(() =>
                {
                    // Marked ready before the event, so a handler of the loaded event can show the
                    // advert straight away.
                    ready.Add((format, adUnitId));
                    events.RaiseLoaded(format, new AdInfo(adUnitId, NETWORK_NAME));
                });
                break;
            case AdLoadOutcome.Failed:
                Fire(() => events.RaiseLoadFailed(format, adUnitId, new AdError(NO_FILL_CODE, "No fill")));
                break;
        }
    }

    private void Show(AdFormat format, string call, string adUnitId)
    {
        Record(call, adUnitId);
        var info = new AdInfo(adUnitId, NETWORK_NAME);
        // Remove runs first, so a forced failure also uses up the advert: with one loaded and
        // failsNextDisplay true, this show fails, and a second show without a new load fails too,
        // as nothing is ready.
        if (!ready.Remove((format, adUnitId)) || failsNextDisplay)
        {
            failsNextDisplay = false;
            Fire(() => events.RaiseDisplayFailed(format, info, new AdError(DISPLAY_FAILED_CODE, "Display failed")));
            return;
        }
        // Set during the call, while the displayed event waits for Fire, so showing is filled
        // before the app hears of it.
        showing = (format, info);
        Fire(() => events.RaiseDisplayed(format, info));
    }
}
