using System.Globalization;
using System.Text;
using Engine;
using Platform.StandIns;

namespace Platform.Ads;

/// <summary>
/// The ad-mediation SDK on the desktop. It knows only the ids it was initialised with: a load answers
/// after a simulated network delay, filled or failed by its fill rate (an id it was not given always
/// fails); a ready advert is shown as a full-screen test advert in front of the app; banners sit in
/// the strip below the canvas; the debugger lists what it knows.
/// </summary>
public sealed class DesktopAdMediation : DesktopStandIn<AdMediationStandInSettings>, IAdMediation
{
    public const int NO_FILL_CODE = 204;
    public const int UNKNOWN_AD_UNIT_CODE = -5601;
    public const int NOT_READY_CODE = -24;
    public const int DISPLAY_FAILED_CODE = -23;
    public const string NETWORK_NAME = "Desktop Test Network";

    private readonly Dictionary<string, AdUnitState> units = new();
    private readonly Dictionary<string, Color> bannerColours = new();
    private readonly AdsStandInMode? mode;
    private bool initializeCalled;
    private bool isInitialized;
    private string userId = "";
    private bool hasUserConsent;
    private string? shownBanner;

    /// <param name="mode">The command line's choice, applied over whatever settings the SDK passes in.</param>
    public DesktopAdMediation(AdsStandInMode? mode = null)
        : base("AdMediation") => this.mode = mode;

    public AdMediationEvents events { get; } = new();

    private AdMediationStandInSettings active => settings.For(mode);

    /// <summary>Initialised once: a second call is logged and ignored.</summary>
    public void Initialize(string[] adUnitIds)
    {
        LogCall(new StandInCall(nameof(Initialize), (object)adUnitIds));
        if (initializeCalled)
        {
            return;
        }
        initializeCalled = true;
        foreach (string id in adUnitIds)
        {
            units.TryAdd(id, new AdUnitState());
        }
        Answer(active.InitializeSeconds, () =>
        {
            isInitialized = true;
            events.RaiseInitialized(new MediationConfiguration(adUnitIds.ToArray()));
        });
    }

    public void SetUserId(string userId)
    {
        LogCall(new StandInCall(nameof(SetUserId), userId));
        this.userId = userId;
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        LogCall(new StandInCall(nameof(SetHasUserConsent), hasUserConsent));
        this.hasUserConsent = hasUserConsent;
    }

    public void ShowMediationDebugger()
    {
        LogCall(new StandInCall(nameof(ShowMediationDebugger)));
        MediationDebuggerScreen.Open(DescribeForDebugger);
    }

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, nameof(LoadInterstitial), adUnitId);

    public void LoadRewarded(string adUnitId) => Load(AdFormat.Rewarded, nameof(LoadRewarded), adUnitId);

    public bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);

    public bool IsRewardedReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, nameof(ShowInterstitial), adUnitId, active.InterstitialSeconds);

    public void ShowRewarded(string adUnitId) => Show(AdFormat.Rewarded, nameof(ShowRewarded), adUnitId, active.RewardedSeconds);

    public void CreateBanner(string adUnitId, BannerPosition position) => Load(AdFormat.Banner, nameof(CreateBanner), adUnitId, position);

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        LogCall(new StandInCall(nameof(SetBannerBackgroundColor), adUnitId, color));
        bannerColours[adUnitId] = color;
    }

    /// <summary>Shows a loaded banner in the strip below the canvas, on its background colour.</summary>
    public void ShowBanner(string adUnitId)
    {
        LogCall(new StandInCall(nameof(ShowBanner), adUnitId));
        if (IsReady(AdFormat.Banner, adUnitId))
        {
            BannerStrip.Show(bannerColours.GetValueOrDefault(adUnitId, Color.black), $"TEST BANNER · 320x50 · {adUnitId}");
            shownBanner = adUnitId;
        }
    }

    public void HideBanner(string adUnitId)
    {
        LogCall(new StandInCall(nameof(HideBanner), adUnitId));
        TakeBannerAway(adUnitId);
    }

    public void DestroyBanner(string adUnitId)
    {
        LogCall(new StandInCall(nameof(DestroyBanner), adUnitId));
        TakeBannerAway(adUnitId);
        if (units.TryGetValue(adUnitId, out AdUnitState? unit) && unit.format == AdFormat.Banner)
        {
            unit.loadState = AdUnitLoadState.NotLoaded;
        }
    }

    private void Load(AdFormat format, string call, string adUnitId, params object[] more)
    {
        LogCall(new StandInCall(call, new object[] { adUnitId }.Concat(more).ToArray()));
        double delay = Between(active.LoadMinSeconds, active.LoadMaxSeconds);
        if (!units.TryGetValue(adUnitId, out AdUnitState? unit))
        {
            Answer(delay, () => events.RaiseLoadFailed(format, adUnitId, new AdError(UNKNOWN_AD_UNIT_CODE, "Ad unit id not declared at initialisation")));
            return;
        }
        bool fills = Chance(active.FillRate);
        unit.format = format;
        unit.loadState = AdUnitLoadState.Loading;
        Answer(delay, () => Loaded(format, adUnitId, unit, fills));
    }

    private void Loaded(AdFormat format, string adUnitId, AdUnitState unit, bool fills)
    {
        if (!fills)
        {
            unit.loadState = AdUnitLoadState.Failed;
            unit.retries++;
            events.RaiseLoadFailed(format, adUnitId, new AdError(NO_FILL_CODE, "No fill"));
            return;
        }
        unit.loadState = AdUnitLoadState.Loaded;
        unit.retries = 0;
        events.RaiseLoaded(format, Info(adUnitId));
    }

    private bool IsReady(AdFormat format, string adUnitId) =>
        units.TryGetValue(adUnitId, out AdUnitState? unit) && unit.format == format && unit.loadState == AdUnitLoadState.Loaded;

    /// <summary>A display failure opens nothing, so the app keeps its focus.</summary>
    private void Show(AdFormat format, string call, string adUnitId, float seconds)
    {
        LogCall(new StandInCall(call, adUnitId));
        AdInfo info = Info(adUnitId);
        if (!IsReady(format, adUnitId))
        {
            Answer(0, () => events.RaiseDisplayFailed(format, info, new AdError(NOT_READY_CODE, "No advert is ready")));
            return;
        }
        AdUnitState unit = units[adUnitId];
        unit.loadState = AdUnitLoadState.NotLoaded;
        if (Chance(active.DisplayFailureRate))
        {
            Answer(0, () => events.RaiseDisplayFailed(format, info, new AdError(DISPLAY_FAILED_CODE, "The advert failed to display")));
            return;
        }
        unit.loadState = AdUnitLoadState.Showing;
        AdvertScreen.Open(format, adUnitId, active.WaterfallOf(adUnitId), seconds,
            () => events.RaiseClicked(format, info), watched => Closed(format, unit, info, watched));
        Answer(0, () =>
        {
            events.RaiseDisplayed(format, info);
            events.RaiseRevenuePaid(format, info);
        });
    }

    /// <summary>
    /// The app gets its pause and focus back at the start of the next frame, after the main loop's work:
    /// so the answers go out one frame later still, once the app is back. A rewarded advert watched to the
    /// end grants its reward before it reports itself hidden.
    /// </summary>
    private void Closed(AdFormat format, AdUnitState unit, AdInfo info, bool watchedToEnd)
    {
        unit.loadState = AdUnitLoadState.NotLoaded;
        Answer(0, () => Answer(0, () =>
        {
            if (watchedToEnd && format == AdFormat.Rewarded)
            {
                events.RaiseReceivedReward(info, new AdReward("reward", 1));
            }
            events.RaiseHidden(format, info);
        }));
    }

    private void TakeBannerAway(string adUnitId)
    {
        if (shownBanner == adUnitId)
        {
            BannerStrip.Hide();
            shownBanner = null;
        }
    }

    private static AdInfo Info(string adUnitId) => new(adUnitId, NETWORK_NAME);

    private string DescribeForDebugger()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"SDK initialised: {isInitialized}\n");
        text.Append("User id: ").Append(userId.Length == 0 ? "(none)" : userId).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"Has user consent: {hasUserConsent}\n\nAd units:\n");
        foreach ((string id, AdUnitState unit) in units)
        {
            text.Append(CultureInfo.InvariantCulture, $"{id} ({unit.format?.ToString() ?? "unused"}, {active.WaterfallOf(id)})\n");
            text.Append(CultureInfo.InvariantCulture, $"    {unit.loadState.Word()}, retries {unit.retries}\n");
        }
        return text.ToString();
    }
}
