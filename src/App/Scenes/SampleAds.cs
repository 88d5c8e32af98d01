using System.Globalization;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Games;
using Engine;
using Engine.UI;

namespace App.Scenes;

/// <summary>
/// The sample scene's adverts: an ads service of its own (the editor variant under --editor), set up at
/// once, with buttons for a rewarded advert, an interstitial after its pre-interstitial screen, and the
/// mediation debugger, and a line that counts the rewards paid.
/// </summary>
public static class SampleAds
{
    public const string RewardedButton = "Sample Rewarded";
    public const string InterstitialButton = "Sample Interstitial";
    public const string DebuggerButton = "Sample Debugger";

    public static AdsManagerBase Build()
    {
        AdsManagerBase ads = Application.isEditor ? AdsServiceTemplates.BuildEditor(null) : AdsServiceTemplates.BuildProduction(null);
        ads.SetUserConsent(true);
        ads.Init(GameSettings.Ads, GameSettings.Editor.SimulatedUserID);

        Transform canvas = SampleButtons.Row("Sample Ads Buttons");
        Text line = UIFactory.CreateText("Ads Status", canvas, "", 18, new Vector2(520, 28));
        line.color = Color.white;
        Status status = line.gameObject.AddComponent<Status>();
        status.ads = ads;
        ((RectTransform)status.transform).anchoredPosition = new Vector2(0, 252);
        AddButton(canvas, RewardedButton, "Rewarded", -170, () => ads.TryShowRewarded(status.PayReward));
        AddButton(canvas, InterstitialButton, "Interstitial", 0, () => ads.TryShowInterstitial(true));
        AddButton(canvas, DebuggerButton, "Debugger", 170, ads.ShowDebugger);
        return ads;
    }

    private static void AddButton(Transform canvas, string name, string label, float x, Action click) =>
        SampleButtons.Add(canvas, name, label, new Vector2(x, 290), new Color(0.25f, 0.5f, 0.85f), Color.white).onClick.AddListener(click);

    /// <summary>Shows what may be shown now and how many rewards were paid.</summary>
    private sealed class Status : Behaviour
    {
        public AdsManagerBase? ads;
        public int rewardsPaid;

        public void PayReward()
        {
            rewardsPaid++;
            Debug.Log(FormattableString.Invariant($"Sample: reward paid ({rewardsPaid})"));
        }

        protected override void Update() => GetComponent<Text>()!.text = string.Format(CultureInfo.InvariantCulture,
            "Rewarded ready: {0}   Interstitial ready: {1}   Rewards paid: {2}",
            ads!.isRewardedAvailable, ads.isInterstitialAvailable, rewardsPaid);
    }
}
