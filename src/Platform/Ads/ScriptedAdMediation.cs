using Engine;

namespace Platform.Ads;

/// <summary>
/// The ad-mediation SDK for tests: records every call, answers loads with the outcome set for the format
/// on the next frame, and shows an advert until the test closes it.
/// </summary>
public sealed class ScriptedAdMediation : AdMediationBase
{
    public const int NO_FILL_CODE = 204;
    public const int DISPLAY_FAILED_CODE = -23;

    private readonly List<AdMediationCall> callList = new();
    private readonly Dictionary<AdFormat, AdLoadOutcome> loadOutcomes = new();
    private readonly HashSet<(AdFormat, string)> ready = new();
    private Runtime? runtime;
    private string[] declared = Array.Empty<string>();

    public IReadOnlyList<AdMediationCall> calls => callList;

    /// <summary>False: <see cref="Initialize"/> is answered only by <see cref="CompleteInitialization"/>.</summary>
    public bool answersInitialization { get; set; } = true;

    /// <summary>True: the next show fails to display.</summary>
    public bool failsNextDisplay { get; set; }

    /// <summary>The advert on screen, until <see cref="Close"/>.</summary>
    public (AdFormat format, AdInfo info)? showing { get; private set; }

    public override void Attach(Runtime runtime) => this.runtime = runtime;

    public void SetLoadOutcome(AdFormat format, AdLoadOutcome outcome) => loadOutcomes[format] = outcome;

    public int CountCalls(string name) => callList.Count(call => call.name == name);

    /// <summary>A loaded advert goes stale: the id is no longer ready.</summary>
    public void Expire(AdFormat format, string adUnitId) => ready.Remove((format, adUnitId));

    public void CompleteInitialization() => RaiseInitialized(new MediationConfiguration(declared));

    /// <summary>Closes the advert on screen: a rewarded one watched to the end grants its reward first.</summary>
    public void Close(bool watchedToEnd)
    {
        if (showing is not var (format, info))
        {
            throw new InvalidOperationException("No advert is showing");
        }
        showing = null;
        if (watchedToEnd && format == AdFormat.Rewarded)
        {
            RaiseReceivedReward(info, new AdReward("coins", 1));
        }
        RaiseHidden(format, info);
    }

    public override void Initialize(string[] adUnitIds)
    {
        Record(nameof(Initialize), string.Join(",", adUnitIds));
        declared = adUnitIds.ToArray();
        if (answersInitialization)
        {
            Post(CompleteInitialization);
        }
    }

    public override void SetUserId(string userId) => Record(nameof(SetUserId), userId);

    public override void SetHasUserConsent(bool hasUserConsent) => Record(nameof(SetHasUserConsent), hasUserConsent.ToString());

    public override void ShowMediationDebugger() => Record(nameof(ShowMediationDebugger));

    public override void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, nameof(LoadInterstitial), adUnitId);

    public override void LoadRewarded(string adUnitId) => Load(AdFormat.Rewarded, nameof(LoadRewarded), adUnitId);

    public override bool IsInterstitialReady(string adUnitId) => ready.Contains((AdFormat.Interstitial, adUnitId));

    public override bool IsRewardedReady(string adUnitId) => ready.Contains((AdFormat.Rewarded, adUnitId));

    public override void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, nameof(ShowInterstitial), adUnitId);

    public override void ShowRewarded(string adUnitId) => Show(AdFormat.Rewarded, nameof(ShowRewarded), adUnitId);

    public override void CreateBanner(string adUnitId, BannerPosition position)
    {
        Record(nameof(CreateBanner), adUnitId + "," + position);
        Answer(AdFormat.Banner, adUnitId);
    }

    public override void SetBannerBackgroundColor(string adUnitId, Color color) =>
        Record(nameof(SetBannerBackgroundColor), FormattableString.Invariant($"{adUnitId},{color.r},{color.g},{color.b},{color.a}"));

    public override void ShowBanner(string adUnitId) => Record(nameof(ShowBanner), adUnitId);

    public override void HideBanner(string adUnitId) => Record(nameof(HideBanner), adUnitId);

    public override void DestroyBanner(string adUnitId) => Record(nameof(DestroyBanner), adUnitId);

    private void Load(AdFormat format, string call, string adUnitId)
    {
        Record(call, adUnitId);
        Answer(format, adUnitId);
    }

    private void Answer(AdFormat format, string adUnitId)
    {
        switch (loadOutcomes.GetValueOrDefault(format))
        {
            case AdLoadOutcome.Filled:
                Post(() =>
                {
                    ready.Add((format, adUnitId));
                    RaiseLoaded(format, new AdInfo(adUnitId, "Scripted"));
                });
                break;
            case AdLoadOutcome.Failed:
                Post(() => RaiseLoadFailed(format, adUnitId, new AdError(NO_FILL_CODE, "No fill")));
                break;
        }
    }

    private void Show(AdFormat format, string call, string adUnitId)
    {
        Record(call, adUnitId);
        var info = new AdInfo(adUnitId, "Scripted");
        if (!ready.Remove((format, adUnitId)) || failsNextDisplay)
        {
            failsNextDisplay = false;
            Post(() => RaiseDisplayFailed(format, info, new AdError(DISPLAY_FAILED_CODE, "Display failed")));
            return;
        }
        showing = (format, info);
        Post(() => RaiseDisplayed(format, info));
    }

    private void Record(string name, string arguments = "") => callList.Add(new AdMediationCall(name, arguments));

    private void Post(Action answer) => (runtime ?? throw new InvalidOperationException("Not registered with a runtime")).mainLoop.Post(answer);
}
