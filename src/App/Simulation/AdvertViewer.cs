using Dorvex.Internal.Ads;
using Dorvex.Internal.Games;
using Engine;
using Platform.Ads;

namespace App.Simulation;

/// <summary>
/// Watches every advert the simulation is shown to its end and closes it, as a player would: the
/// desktop ad-mediation SDK's test advert in front of the app once it has run, or the editor's
/// placeholder panel after <see cref="PANEL_SECONDS"/>. Counts the adverts shown and the rewards paid.
/// </summary>
public sealed class AdvertViewer : Behaviour, IRunsWhilePaused
{
    public const float PANEL_SECONDS = 5f;

    [NotCopied] private double panelSince = -1;
    [NotCopied] private AdvertScreen? counted;

    public int adverts { get; private set; }
    public int rewards { get; private set; }

    /// <summary>Counts the rewards the ad-mediation SDK pays.</summary>
    public void Listen(IAdMediation mediation) => mediation.events.rewardedReceivedReward += (_, _, _) => rewards++;

    protected override void Update()
    {
        if (OpenAdvert() is AdvertScreen screen)
        {
            WatchAdvert(screen);
            return;
        }
        if (OpenPanel() is DummyAd panel)
        {
            WatchPanel(panel);
            return;
        }
        panelSince = -1;
    }

    private void WatchAdvert(AdvertScreen screen)
    {
        if (screen != counted)
        {
            counted = screen;
            adverts++;
        }
        if (screen.watchedToEnd)
        {
            screen.closeButton.onClick.Invoke();
        }
    }

    /// <summary>Closing the editor's rewarded panel pays its reward.</summary>
    private void WatchPanel(DummyAd panel)
    {
        if (panelSince < 0)
        {
            panelSince = Time.realtimeSinceStartup;
            adverts++;
        }
        if (Time.realtimeSinceStartup - panelSince >= PANEL_SECONDS)
        {
            rewards += panel == EditorAds()?.dummyRewarded ? 1 : 0;
            panel.Close();
            panelSince = -1;
        }
    }

    private static AdvertScreen? OpenAdvert() =>
        Runtime.Current.Service<OutsideActivityService>().openActivities
            .Select(activity => activity.root.GetComponent<AdvertScreen>())
            .FirstOrDefault(screen => screen != null);

    private static AdsManagerDummy? EditorAds() => DorvexManager.Instance?.Ads as AdsManagerDummy;

    private static DummyAd? OpenPanel()
    {
        AdsManagerDummy? ads = EditorAds();
        return new[] { ads?.dummyInter, ads?.dummyRewarded }.FirstOrDefault(panel => panel != null && panel.gameObject.activeInHierarchy);
    }
}
