using Engine;
using Engine.UI;

/// <summary>
/// Lays out the battle HUD over the field and the main board below it. The enemies walk straight from
/// twelve spawn points round the field's edge to the turret, so the HUD's panels sit in the corners
/// and side gaps between those paths, and the hit-point strip lies below the field.
/// </summary>
internal static class GameViewBuilder
{
    public const float FIELD_HEIGHT = 528f;
    public const float HP_STRIP_TOP = FIELD_HEIGHT + 14f;
    public const float HP_STRIP_HEIGHT = 30f;
    public const float BOARD_TOP = HP_STRIP_TOP + HP_STRIP_HEIGHT + 4f;

    public static GameView Build(Transform canvas)
    {
        GameView view = UiKit.Screen<GameView>("GameView", canvas);
        Transform root = view.transform;
        BuildTopBar(view, root);
        BuildWave(view, root);
        BuildSideControls(view, root);
        BuildCoinOffer(view, root);
        BuildHpBar(view, root);
        view.mainBoard = MainBoardBuilder.Build(root, BOARD_TOP);
        return view;
    }

    private static void BuildTopBar(GameView view, Transform root)
    {
        UiKit.Box("Top Bar", root, 0f, 0f, 540f, 60f, UiColors.strip);
        view.coinTxt = Counter(root, "Coin", 0, UiArt.Coin);
        view.goldTxt = Counter(root, "Gold", 1, UiArt.Gold);
        view.gemTxt = Counter(root, "Gem", 2, UiArt.Gem);
        view.crystalTxt = Counter(root, "Crystal", 3, UiArt.Crystal);
    }

    /// <summary>One currency counter of the top bar, in one of its four slots.</summary>
    private static Text Counter(Transform root, string name, int slot, Sprite icon) => Counter(root, name, 8f + slot * 131f, 128f, icon);

    /// <summary>
    /// A currency counter: a pill with an icon and the amount, on one line that shrinks to fit up to
    /// the largest amount a counter holds.
    /// </summary>
    public static Text Counter(Transform root, string name, float x, float width, Sprite icon)
    {
        Image pill = UiKit.Box(name + " Counter", root, x, 10f, width, 40f, UiColors.barBack, UiArt.Pill);
        UiKit.Icon("Icon", pill.transform, 6f, 7f, 26f, icon);
        Text amount = UiKit.Label("Amount", pill.transform, 35f, 0f, width - 41f, 40f, UiKit.LABEL, TextAnchor.MiddleLeft, bold: true, content: "0");
        amount.wrap = false;
        amount.minFontSize = COUNTER_MIN_FONT;
        return amount;
    }

    /// <summary>The smallest size a counter shrinks to; ten digits still fit at it.</summary>
    public const int COUNTER_MIN_FONT = 12;

    /// <summary>The wave panel in the upper-left corner, left of the paths from the top.</summary>
    private static void BuildWave(GameView view, Transform root)
    {
        Image backing = UiKit.Box("Wave Backing", root, 8f, 66f, 104f, 70f, UiColors.strip, UiArt.Rounded);
        view.waveTxt = UiKit.Label("Wave Label", backing.transform, 4f, 4f, 58f, 34f, 18, TextAnchor.MiddleRight);
        view.waveValueTxt = UiKit.Label("Wave Value", backing.transform, 64f, 2f, 38f, 38f, 26, TextAnchor.MiddleLeft, UiColors.coin, bold: true, content: "1");
        view.waveProgress = UiKit.Bar("Wave Progress", backing.transform, 8f, 46f, 88f, 14f, UiColors.ember);
    }

    /// <summary>The settings button in the upper-right corner, the speed button and the revive counter in the side gaps.</summary>
    private static void BuildSideControls(GameView view, Transform root)
    {
        Button settings = UiKit.Button("Setting Button", root, 478f, 68f, 52f, 52f, UiColors.slate, view.ShowSetting);
        UiKit.Icon("Gear", settings.transform, 8f, 8f, 36f, UiArt.Icon(IconKind.Gear));
        view.settingBtn = settings.gameObject;

        Button speed = UiKit.Button("Speed Button", root, 464f, 212f, 68f, 62f, UiColors.slate, view.ChangeGameSpeed);
        view.gameSpeedText = UiKit.Label("Speed Label", speed.transform, 2f, 3f, 64f, 26f, 13, TextAnchor.MiddleCenter, UiColors.muted);
        // Eleven canvas units are nine pixels in a 1280 x 800 window, the smallest text kept legible there.
        view.gameSpeedText.minFontSize = 11;
        view.gameSpeedValueText = UiKit.Label("Speed Value", speed.transform, 4f, 28f, 60f, 32f, 22, TextAnchor.MiddleCenter, UiColors.coin, bold: true, content: "X1");
        KeyHint.Add(speed, KeyCode.F, besideLeft: true);

        Image revive = UiKit.Box("Revive Counter", root, 8f, 212f, 72f, 34f, UiColors.strip, UiArt.Pill);
        UiKit.Icon("Heart", revive.transform, 7f, 6f, 22f, UiArt.Icon(IconKind.Heart, UiColors.danger));
        view.remainRetriveTxt = UiKit.Label("Revives", revive.transform, 32f, 0f, 36f, 34f, 18, TextAnchor.MiddleLeft, bold: true);
        view.retriveTimerTxt = UiKit.Label("Revive Timer", root, 4f, 248f, 80f, 24f, UiKit.SMALL, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
    }

    private static void BuildCoinOffer(GameView view, Transform root)
    {
        Button offer = UiKit.Button("Coin X4 Offer", root, 170f, 150f, 200f, 64f, UiColors.ember, view.GetX4Gold);
        offer.gameObject.AddComponent<Pulse>();
        UiKit.Icon("Video", offer.transform, 10f, 14f, 36f, UiArt.Icon(IconKind.Video, UiColors.dark));
        UiKit.Icon("Coin", offer.transform, 52f, 14f, 36f, UiArt.Coin);
        UiKit.Label("Times Four", offer.transform, 92f, 0f, 60f, 64f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.dark, bold: true, content: "X4");
        Image clock = UiKit.Box("Countdown", offer.transform, 150f, 12f, 40f, 40f, UiColors.dark, UiArt.Circle);
        view.rwCoinDisableTimerTxt = UiKit.Label("Seconds", clock.transform, 0f, 0f, 40f, 40f, 18, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
        view.coinX4Random = offer.gameObject;
        view.coinX4Random.SetActive(false);
    }

    /// <summary>
    /// The turret's hit points on a dark strip below the field: heart, bar, and "current/max" beside the
    /// bar, light on the strip whatever colour the bar's fill takes.
    /// </summary>
    private static void BuildHpBar(GameView view, Transform root)
    {
        Image strip = UiKit.Box("HP Strip", root, 8f, HP_STRIP_TOP, 524f, HP_STRIP_HEIGHT, UiColors.barBack, UiArt.Pill);
        UiKit.Icon("Heart", strip.transform, 10f, 4f, 22f, UiArt.Icon(IconKind.Heart, UiColors.danger));
        view.turretHPSlider = UiKit.Bar("Turret HP", strip.transform, 40f, 7f, 332f, 16f, UiColors.health);
        var tint = view.turretHPSlider.gameObject.AddComponent<BarTint>();
        tint.slider = view.turretHPSlider;
        tint.fill = view.turretHPSlider.fillRect!.GetComponent<Image>()!;
        view.turretHpText = UiKit.Label("HP Text", strip.transform, 380f, 0f, 136f, HP_STRIP_HEIGHT, UiKit.SMALL, TextAnchor.MiddleCenter, bold: true);
        view.turretHpText.wrap = false;
    }
}
