using Engine;
using Engine.UI;

/// <summary>Lays out the battle HUD over the field and the main board below it.</summary>
internal static class GameViewBuilder
{
    public const float FIELD_HEIGHT = 528f;
    public const float BOARD_TOP = FIELD_HEIGHT + 8f;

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

    private static void BuildWave(GameView view, Transform root)
    {
        UiKit.Box("Wave Backing", root, 150f, 64f, 240f, 66f, UiColors.strip, UiArt.Rounded);
        view.waveTxt = UiKit.Label("Wave Label", root, 150f, 66f, 132f, 34f, 22, TextAnchor.MiddleRight);
        view.waveValueTxt = UiKit.Label("Wave Value", root, 286f, 64f, 100f, 36f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.coin, bold: true, content: "1");
        view.waveProgress = UiKit.Bar("Wave Progress", root, 164f, 106f, 212f, 14f, UiColors.ember);
    }

    private static void BuildSideControls(GameView view, Transform root)
    {
        Button settings = UiKit.Button("Setting Button", root, 474f, 68f, 54f, 54f, UiColors.slate, view.ShowSetting);
        UiKit.Icon("Gear", settings.transform, 9f, 9f, 36f, UiArt.Icon(IconKind.Gear));
        view.settingBtn = settings.gameObject;

        Button speed = UiKit.Button("Speed Button", root, 446f, 132f, 82f, 70f, UiColors.slate, view.ChangeGameSpeed);
        view.gameSpeedText = UiKit.Label("Speed Label", speed.transform, 2f, 5f, 78f, 24f, 14, TextAnchor.MiddleCenter, UiColors.muted);
        view.gameSpeedValueText = UiKit.Label("Speed Value", speed.transform, 4f, 26f, 74f, 40f, 24, TextAnchor.MiddleCenter, UiColors.coin, bold: true, content: "X1");

        Image revive = UiKit.Box("Revive Counter", root, 12f, 68f, 128f, 42f, UiColors.strip, UiArt.Pill);
        UiKit.Icon("Heart", revive.transform, 10f, 8f, 26f, UiArt.Icon(IconKind.Heart, UiColors.danger));
        view.remainRetriveTxt = UiKit.Label("Revives", revive.transform, 42f, 0f, 80f, 42f, 18, TextAnchor.MiddleLeft, bold: true);
        view.retriveTimerTxt = UiKit.Label("Revive Timer", root, 16f, 114f, 124f, 24f, UiKit.SMALL, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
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

    private static void BuildHpBar(GameView view, Transform root)
    {
        UiKit.Icon("Heart", root, 96f, 494f, 30f, UiArt.Icon(IconKind.Heart, UiColors.danger));
        view.turretHPSlider = UiKit.Bar("Turret HP", root, 130f, 496f, 290f, 26f, UiColors.health);
        var tint = view.turretHPSlider.gameObject.AddComponent<BarTint>();
        tint.slider = view.turretHPSlider;
        tint.fill = view.turretHPSlider.fillRect!.GetComponent<Image>()!;
        Text shadow = UiKit.Label("HP Text Shadow", view.turretHPSlider.transform, 1f, 1.5f, 290f, 26f, UiKit.SMALL, TextAnchor.MiddleCenter, UiColors.barBack, bold: true);
        view.turretHpText = UiKit.Label("HP Text", view.turretHPSlider.transform, 0f, 0f, 290f, 26f, UiKit.SMALL, TextAnchor.MiddleCenter, bold: true);
        var mirror = shadow.gameObject.AddComponent<CounterMirror>();
        mirror.source = view.turretHpText;
        mirror.target = shadow;
    }
}
