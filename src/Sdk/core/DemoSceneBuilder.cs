/*
 * Builds the demo scene in code. Build creates the platform manager's scene first, then
 * BuildScreen makes one canvas, adds the Demo behaviour to it and hands that behaviour its widgets
 * through its public fields. No click is wired here: Demo connects the buttons in its ready
 * callback and skips a field that is null without any error, so a widget left unassigned simply
 * stays dead.
 */
using Dorvex.Games;
using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;

namespace Dorvex.Internal.Games;

/// <summary>
/// The SDK's demo scene: a platform manager of its own (after a reload it is the duplicate that
/// removes itself), then the demo screen: a column of the facade's buttons, the readiness icon, the
/// rewards counter and the spinner.
/// </summary>
public static class DemoSceneBuilder
{
    public const string Name = "Demo";

    private static readonly Color NotReady = Color.FromHex("#FF4D2E");

    /// <summary>
    /// The position in this table is both the row on screen and the index BuildScreen uses to fill
    /// Demo's fields. Entry 4, for example, becomes buttons[4] and so ShowRewardedButton; moving an
    /// entry means changing those indices too.
    /// </summary>
    private static readonly (string name, string label)[] Buttons =
    {
        ("NotifyGameStartButton", "Notify game start"),
        ("NotifyGameEndButton", "Notify game end"),
        ("ShowInterstitialButton", "Show interstitial"),
        ("ShowInterstitialPSButton", "Interstitial with pre-screen"),
        ("ShowRewardedButton", "Show rewarded"),
        ("AdDebuggerButton", "Mediation debugger"),
        ("PrivacyButton", "Privacy settings"),
        ("ReloadButton", "Reload scene"),
    };

    public static Demo Build()
    {
        // The manager comes before the screen because Demo subscribes through the facade, which
        // drops a ready subscription when no manager exists.
        DorvexSceneBuilder.Build();
        return BuildScreen();
    }

    /// <summary>The demo screen alone, for a scene that has its platform manager already.</summary>
    public static Demo BuildScreen()
    {
        Canvas canvas = UIFactory.CreateCanvas("Demo Screen");
        ScreenKit.Cover("Background", canvas.transform, SdkScreenKit.Background);
        Demo demo = canvas.gameObject.AddComponent<Demo>();
        AddText(canvas.transform, "Title", "Dorvex SDK " + DorvexManager.SDK_VERSION + " demo", SdkScreenKit.TITLE, new Vector2(0, 400));
        demo.IsSDKReadyIcon = UIFactory.CreateImage("IsSDKReadyIcon", canvas.transform, Color.white, new Vector2(36, 36));
        demo.IsSDKReadyIcon.sprite = SpriteFactory.Circle(36, Color.white);
        // Demo's ready callback later sets this same colour to green.
        demo.IsSDKReadyIcon.color = NotReady;
        demo.IsSDKReadyIcon.rectTransform.anchoredPosition = new Vector2(-150, 340);
        AddText(canvas.transform, "Ready Label", "SDK ready", SdkScreenKit.LABEL, new Vector2(-40, 340));
        demo.Spinner = UIFactory.CreateImage("Spinner", canvas.transform, SdkScreenKit.Primary, new Vector2(48, 48));
        demo.Spinner.sprite = SdkArt.Spinner(48);
        demo.Spinner.rectTransform.anchoredPosition = new Vector2(150, 340);
        AddText(canvas.transform, "Rewards Label", "Rewards", SdkScreenKit.LABEL, new Vector2(-40, 290));
        // Starts at "0" to match Demo's own count, which is written here only after a reward is
        // earned.
        demo.rewardedCounter = AddText(canvas.transform, "rewardedCounter", "0", SdkScreenKit.TITLE, new Vector2(60, 290));
        // ToArray runs AddButton once per entry, in table order.
        Button[] buttons = Buttons.Select((entry, row) => AddButton(canvas.transform, entry.name, entry.label, row)).ToArray();
        (demo.NotifyGameStartButton, demo.NotifyGameEndButton, demo.ShowInterstitialButton, demo.ShowInterstitialPSButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (demo.ShowRewardedButton, demo.AdDebuggerButton, demo.PrivacyButton, demo.ReloadButton) = (buttons[4], buttons[5], buttons[6], buttons[7]);
        return demo;
    }

    /// <summary>
    /// Rows are 76 apart, so row 0 sits at y 210 and row 7 at 210 - 532 = -322. Even rows take the
    /// primary colour with dark ink, odd rows the secondary.
    /// </summary>
    private static Button AddButton(Transform parent, string name, string label, int row) =>
        ScreenKit.Button(name, parent, label, new Vector2(360, 60), new Vector2(0, 210 - row * 76), row % 2 == 0 ? SdkScreenKit.Primary : SdkScreenKit.Secondary,
            row % 2 == 0 ? SdkScreenKit.DarkInk : SdkScreenKit.Ink, SdkScreenKit.LABEL);

    private static Text AddText(Transform parent, string name, string content, int size, Vector2 position) =>
        ScreenKit.Text(name, parent, content, size, new Vector2(440, 44), position, SdkScreenKit.Ink);
}
