using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;
using Platform.Texts;

namespace Dorvex.Internal.Games;

/// <summary>
/// Builds the pop-up manager's template: the balance pop-up, a toast near the top that lets taps
/// through, and the change-game pop-up, a card over a dimmed game; both hidden, both animated by a
/// clip player on real time.
/// </summary>
public static class PopUpTemplates
{
    public const string BALANCE_POP_UP_NAME = "Balance Update Pop Up";
    public const string CHANGE_GAME_POP_UP_NAME = "Change Game Pop Up";
    public const string OPEN_DORVEX_BUTTON_NAME = "Open Dorvex";
    public const string LATER_BUTTON_NAME = "Not Now";

    private static readonly Color Outline = Color.FromHex("#34425F");
    private static readonly Color Accent = Color.FromHex("#3FD0FF");

    private const float OPEN_SECONDS = 0.25f;
    private const float CLOSE_SECONDS = 0.2f;

    public static PopUpManager Build(Transform? parent = null)
    {
        var root = new GameObject(nameof(PopUpManager));
        root.transform.SetParent(parent, false);
        PopUpManager manager = root.AddComponent<PopUpManager>();
        manager.balanceUpdatePopUp = BuildBalancePopUp(root.transform);
        manager.changeGamePopUp = BuildChangeGamePopUp(root.transform);
        return manager;
    }

    private static GamePopUp BuildBalancePopUp(Transform parent)
    {
        GameObject body = PopUpBody(parent, BALANCE_POP_UP_NAME, catchesTaps: false);
        Image toast = UIFactory.CreateImage("Toast", body.transform, SdkScreenKit.Panel, new Vector2(400, 96));
        toast.sprite = SpriteFactory.RoundedRect(48, 48, 12f, Color.white, Outline, 2f);
        toast.type = ImageType.Sliced;
        toast.raycastTarget = false;
        toast.rectTransform.anchorMin = toast.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        // Left of the home screen's information button, which stays in view and usable beside it.
        toast.rectTransform.anchoredPosition = new Vector2(-44, -110);
        Image icon = UIFactory.CreateImage("Icon", toast.transform, Color.white, new Vector2(56, 56));
        icon.sprite = SdkArt.BalanceCoin(56);
        icon.raycastTarget = false;
        icon.rectTransform.anchoredPosition = new Vector2(-150, 0);
        PlayerTextLabel.Attach(ScreenKit.Text("Title", toast.transform, "", SdkScreenKit.LABEL, new Vector2(290, 36), new Vector2(40, 14), SdkScreenKit.Ink, TextAnchor.MiddleLeft),
            PlayerTextKeys.BalanceTitle);
        PlayerTextLabel.Attach(ScreenKit.Text("Note", toast.transform, "", 16, new Vector2(290, 30), new Vector2(40, -18), Accent, TextAnchor.MiddleLeft),
            PlayerTextKeys.BalanceNote);
        return Animated(body.AddComponent<GamePopUp>());
    }

    private static GamePopUp BuildChangeGamePopUp(Transform parent)
    {
        GameObject body = PopUpBody(parent, CHANGE_GAME_POP_UP_NAME, catchesTaps: true);
        RectTransform card = SdkScreenKit.Card(body.transform, new Vector2(460, 360), PlayerTextKeys.ChangeGameTitle, PlayerTextKeys.ChangeGameBody);
        GameChangePopUp popUp = body.AddComponent<GameChangePopUp>();
        popUp.openDorvexButton = SdkScreenKit.CardButton(card, OPEN_DORVEX_BUTTON_NAME, PlayerTextKeys.ChangeGameOpen, 100, 200, primary: true);
        Button later = SdkScreenKit.CardButton(card, LATER_BUTTON_NAME, PlayerTextKeys.NotNow, -115, 170, primary: false);
        later.onClick.AddListener(popUp.Close);
        later.gameObject.AddComponent<BackControl>();
        return Animated(popUp);
    }

    /// <summary>The pop-up's object: a full-screen group in the pop-ups' band, hidden until opened.</summary>
    private static GameObject PopUpBody(Transform parent, string name, bool catchesTaps)
    {
        GameObject canvas = Overlay.Create(name, OverlayBand.PopUps, catchesTaps);
        canvas.transform.SetParent(parent, false);
        canvas.AddComponent<CanvasGroup>();
        // Hidden before the pop-up component is added, so its Start waits for the first opening,
        // when the fields are filled.
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// The player goes on the pop-up's own object because GamePopUp looks for it there with
    /// GetComponent.
    /// </summary>
    private static T Animated<T>(T popUp) where T : GamePopUp
    {
        ClipPlayer player = popUp.gameObject.AddComponent<ClipPlayer>();
        // GamePopUp waits for the close clip in real time; on game time a paused game would hide
        // the pop-up before the clip had played.
        player.useRealTime = true;
        popUp.open = player.AddClip(new AnimationClip("Open", OPEN_SECONDS).Scale(0, 0.85f).Scale(OPEN_SECONDS, 1f).Alpha(0, 0f).Alpha(OPEN_SECONDS, 1f));
        // Starts at scale 1 and alpha 1, where the open clip ends, so closing a fully open pop-up
        // makes no jump.
        popUp.close = player.AddClip(new AnimationClip("Close", CLOSE_SECONDS).Scale(0, 1f).Scale(CLOSE_SECONDS, 0.9f).Alpha(0, 1f).Alpha(CLOSE_SECONDS, 0f));
        return popUp;
    }
}
