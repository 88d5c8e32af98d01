using Engine;

namespace Platform.Ads;

/// <summary>
/// The ad-mediation SDK: started once with every ad-unit id it may be asked about, it loads, reports and
/// shows interstitial and rewarded adverts and banners. Every answer and event arrives later, on the main loop.
/// </summary>
public interface IAdMediation : IEngineService
{
    /// <summary>The events of every unit, raised on the main loop.</summary>
    AdMediationEvents events { get; }

    /// <summary>Starts the SDK with the ad-unit ids it will be asked about; reports itself initialised once, later.</summary>
    void Initialize(string[] adUnitIds);

    void SetUserId(string userId);

    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>Opens the SDK's own debugging screen.</summary>
    void ShowMediationDebugger();

    void LoadInterstitial(string adUnitId);

    void LoadRewarded(string adUnitId);

    /// <summary>An interstitial is loaded for the id and can be shown now.</summary>
    bool IsInterstitialReady(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void ShowRewarded(string adUnitId);

    /// <summary>Starts loading a banner at the position; it is reported loaded (or failed) later.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);
}
