using Engine;
using Engine.UI;
using Platform.Texts;

namespace Dorvex.Internal.Ads;

/// <summary>Builds the object trees of the production and editor ads services, each with its pre-interstitial screen.</summary>
public static class AdsServiceTemplates
{
    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.16f, 0.92f);
    private static readonly Color PanelBackdrop = new(0.04f, 0.06f, 0.1f);
    private static readonly Color TextColor = new(0.95f, 0.96f, 0.97f);
    private static readonly Color ButtonColor = new(1f, 0.48f, 0.1f);
    private static readonly Color ButtonText = new(0.1f, 0.07f, 0.02f);

    /// <summary>The production service: the ads manager over the ad-unit holder and its three units.</summary>
    public static AdsManager BuildProduction(Transform? parent)
    {
        var root = new GameObject("AdsManager");
        root.transform.SetParent(parent, false);
        var holder = new GameObject("MaxSDKManager");
        holder.transform.SetParent(root.transform, false);
        // The holder and its units are complete before the manager that uses them is added to the
        // root.
        MaxSDKManager max = holder.AddComponent<MaxSDKManager>();
        max.banner = AddUnit<MaxSDKBanner>(holder, "MaxSDKBanner");
        max.interstitial = AddUnit<MaxSDKInterstitial>(holder, "MaxSDKInterstitial");
        max.rewarded = AddUnit<MaxSDKRewarded>(holder, "MaxSDKRewarded");
        AdsManager ads = root.AddComponent<AdsManager>();
        // AdsManager.Init uses this reference without a null check, so it has to be set before the
        // service is handed out.
        ads.max = max;
        // The screen is a child of the root, so the base can switch it on and off without
        // deactivating the manager that runs the request's coroutine.
        ads.preInterstitialScreen = BuildPreInterstitialScreen(root.transform);
        return ads;
    }

    /// <summary>The editor service: placeholder panels in place of adverts.</summary>
    public static AdsManagerDummy BuildEditor(Transform? parent)
    {
        var root = new GameObject("AdsManagerDummy");
        root.transform.SetParent(parent, false);
        AdsManagerDummy ads = root.AddComponent<AdsManagerDummy>();
        ads.preInterstitialScreen = BuildPreInterstitialScreen(root.transform);
        // Both panels must be set before AdsManagerDummy.Init, which subscribes to their OnClose
        // events without a null check.
        ads.dummyInter = BuildDummyAd(root.transform, "DummyInterstitial");
        ads.dummyRewarded = BuildDummyAd(root.transform, "DummyRewarded");
        return ads;
    }

    /// <summary>
    /// Gives each unit its own child object. The unit is idle at first: its ID is empty and nothing
    /// loads until its Init is called.
    /// </summary>
    private static T AddUnit<T>(GameObject holder, string name) where T : MaxSDKAD, new()
    {
        var unit = new GameObject(name);
        unit.transform.SetParent(holder.transform, false);
        return unit.AddComponent<T>();
    }

    /// <summary>A full-screen notice that catches every tap while it shows; inactive at rest.</summary>
    private static GameObject BuildPreInterstitialScreen(Transform parent)
    {
        GameObject screen = Overlay.Create("PreInterstitialScreen", OverlayBand.PreInterstitial);
        screen.transform.SetParent(parent, false);
        CanvasGroup backdrop = UIFactory.CreatePanel("Backdrop", screen.transform, Backdrop);
        // On a card of its own, so the words never lie over the buttons dimmed beneath.
        Image card = SdkScreenKit.RoundedPanel(backdrop.transform, new Vector2(460, 200));
        Image spinner = UIFactory.CreateImage("Spinner", card.transform, SdkScreenKit.Primary, new Vector2(48, 48));
        spinner.sprite = SdkArt.Spinner(48);
        spinner.rectTransform.anchoredPosition = new Vector2(0, 46);
        SdkScreenKit.PlayerText("Notice", card.transform, PlayerTextKeys.PreInterstitial, SdkScreenKit.TITLE, new Vector2(420, 80), -36);
        screen.SetActive(false);
        return screen;
    }

    private static DummyAd BuildDummyAd(Transform parent, string name)
    {
        GameObject panel = Overlay.Create(name, OverlayBand.OutsideActivities);
        panel.transform.SetParent(parent, false);
        // Inactive before the component is added, so that it wakes with its references set.
        panel.SetActive(false);
        CanvasGroup backdrop = UIFactory.CreatePanel("Backdrop", panel.transform, PanelBackdrop);
        DummyAd dummy = panel.AddComponent<DummyAd>();
        dummy.text = UIFactory.CreateText("Text", backdrop.transform, "", 28, new Vector2(480, 200));
        dummy.text.color = TextColor;
        dummy.closeButton = UIFactory.CreateButton("CloseButton", backdrop.transform, "Close", new Vector2(200, 64), ButtonColor, ButtonText, 26);
        ((RectTransform)dummy.closeButton.transform).anchoredPosition = new Vector2(0, -200);
        dummy.closeButton.gameObject.AddComponent<BackControl>();
        return dummy;
    }
}
