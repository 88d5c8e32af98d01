using Engine;
using Engine.UI;

namespace Dorvex.Games;

/// <summary>
/// The SDK's sample screen: one button per facade operation, which act once the SDK is ready, a
/// readiness icon, a counter of earned rewards and a spinner that stands still while game time is paused.
/// </summary>
public class Demo : Behaviour
{
    public const float SPINNER_DEGREES_PER_SECOND = 100f;

    public Button? NotifyGameStartButton;
    public Button? NotifyGameEndButton;
    public Button? ShowInterstitialButton;
    public Button? ShowInterstitialPSButton;
    public Button? ShowRewardedButton;
    public Button? AdDebuggerButton;
    public Button? PrivacyButton;
    public Button? ReloadButton;
    public Image? IsSDKReadyIcon;
    public Text? rewardedCounter;
    public Image? Spinner;

    [NotCopied] private int rewardedCount;

    protected override void Start()
    {
        Debug.Log("Ready: " + (DorvexSDK.IsReady ? "True" : "False"));
        if (DorvexSDK.IsReady)
        {
            OnDorvexSDKReady();
            return;
        }
        DorvexSDK.SubscribeToSDKReady(OnDorvexSDKReady);
    }

    /// <summary>Clockwise as the user sees it, on scaled game time.</summary>
    protected override void Update() => Spinner?.transform.Rotate(-SPINNER_DEGREES_PER_SECOND * Time.deltaTime);

    /// <summary>The ready event stays subscribed after this screen is gone: a reload leaves a callback that finds nothing to do.</summary>
    private void OnDorvexSDKReady()
    {
        if (!exists)
        {
            return;
        }
        if (IsSDKReadyIcon != null)
        {
            IsSDKReadyIcon.color = new Color(0, 1, 0, 1);
        }
        Connect(NotifyGameStartButton, () => DorvexSDK.NotifyGameStart(1));
        Connect(NotifyGameEndButton, () => DorvexSDK.NotifyGameEnd(1, true));
        Connect(ShowInterstitialButton, () => DorvexSDK.ShowInterstitial(false));
        Connect(ShowInterstitialPSButton, () => DorvexSDK.ShowInterstitial(true));
        Connect(ShowRewardedButton, () => DorvexSDK.ShowRewarded(OnRewarded));
        Connect(AdDebuggerButton, DorvexSDK.ShowMediationDebugger);
        Connect(ReloadButton, Reload);
        Connect(PrivacyButton, DorvexSDK.ShowPrivacySettings);
        DorvexSDK.SubscribeToPreInterstitialScreenDisplayed(() => Time.timeScale = 0);
        DorvexSDK.SubscribeToPreInterstitialScreenDismissed(() => Time.timeScale = 1);
    }

    private void OnRewarded()
    {
        rewardedCount++;
        if (rewardedCounter != null)
        {
            rewardedCounter.text = rewardedCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void Reload()
    {
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        Debug.Log("Scene reload");
    }

    private static void Connect(Button? button, Action action) => button?.onClick.AddListener(() => action());
}
