using System.Collections;
using Dorvex.Internal;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Games;
using Engine;
using Engine.UI;
using Platform.Ads;

namespace App.Tour;

/// <summary>
/// After the game's screens, the adverts: an ads service of its own on the desktop stand-in (every
/// load fills, no interstitial cooldown), a rewarded video part-way through, an interstitial's
/// pre-interstitial screen and then the interstitial, the mediation debugger, and last the home screen
/// with the test banner in its strip below. It runs on real time while the adverts hold the app paused.
/// </summary>
public sealed class AdsTour : Behaviour, IRunsWhilePaused
{
    private const float REWARDED_WATCHED_SECONDS = 4f;

    /// <summary>The file names of the pictures, in the order they are taken.</summary>
    public static readonly IReadOnlyList<string> ShotNames = new[]
    {
        "20-rewarded-advert.png", "21-pre-interstitial.png", "22-interstitial.png", "23-mediation-debugger.png",
        "28-home-banner.png",
    };

    [NotCopied] private AdsManagerBase? ads;

    /// <summary>The file name of the picture to take of the frame just drawn; the host sets it back to null.</summary>
    public string? pendingShot;

    public bool finished;

    public static AdsTour Begin()
    {
        AdMediation.Install(new DesktopAdMediation(AdsStandInMode.Fill));
        return new GameObject("AdsTour").AddComponent<AdsTour>();
    }

    protected override void Start() => StartCoroutine(Walk());

    private IEnumerator Walk()
    {
        AdsManagerBase service = AdsServiceTemplates.BuildProduction(null);
        ads = service;
        service.SetUserConsent(true);
        service.Init(WithoutInterstitialCooldown(GameSettings.Ads), GameSettings.Editor.SimulatedUserID);
        yield return new WaitUntil(() => service.isRewardedAvailable && service.isInterstitialAvailable);

        service.TryShowRewarded(null);
        yield return new WaitForSecondsRealtime(REWARDED_WATCHED_SECONDS);
        yield return Shot(0);
        CloseAdvert();
        yield return new WaitUntil(() => service.isInterstitialAvailable);

        service.TryShowInterstitial(true);
        yield return new WaitForSecondsRealtime(0.5f);
        yield return Shot(1);
        yield return new WaitUntil(() => GameObject.FindObjectOfType<AdvertScreen>() != null);
        yield return new WaitForSecondsRealtime(1f);
        yield return Shot(2);
        yield return new WaitUntil(() => GameObject.FindObjectOfType<AdvertScreen>()!.closeButton.gameObject.activeInHierarchy);
        CloseAdvert();
        yield return new WaitForSecondsRealtime(1f);

        service.ShowDebugger();
        yield return new WaitForSecondsRealtime(0.5f);
        yield return Shot(3);
        GameObject.Find(MediationDebuggerScreen.CloseButtonName)?.GetComponent<Button>()?.onClick.Invoke();

        UncoverHome();
        yield return new WaitUntil(() => BannerStrip.isShown);
        yield return new WaitForSecondsRealtime(0.5f);
        yield return Shot(4);
        finished = true;
    }

    /// <summary>The SDK's demo screen, left open by the game's tour, goes, so the home screen shows above the banner.</summary>
    private static void UncoverHome()
    {
        if (GameObject.FindObjectOfType<Dorvex.Games.Demo>() is { } demo)
        {
            GameObject.Destroy(demo.gameObject);
        }
    }

    private IEnumerator Shot(int index)
    {
        pendingShot = ShotNames[index];
        yield return new WaitUntil(() => pendingShot == null);
    }

    private static void CloseAdvert() => GameObject.FindObjectOfType<AdvertScreen>()?.closeButton.onClick.Invoke();

    /// <summary>The shipped settings, with interstitials allowed at once so that the tour need not wait out the start-up cooldown.</summary>
    private static AdSettings WithoutInterstitialCooldown(AdSettings shipped) => shipped with { MinimumDelayBetweenInterstitial = 0 };
}
