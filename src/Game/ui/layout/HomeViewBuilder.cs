/*
 * Builds the home screen's widgets and hands the ones that change at run time to the HomeView.
 * Build creates the view first, because the buttons bind to its methods, then adds the backdrop,
 * the labels, the turret picture, the battle button and the idle reward card. Positions are
 * measured from the parent's top-left corner, so everything on the card is relative to the card.
 */
using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the home screen: world and best wave, the turret, the battle button and the idle reward bar.</summary>
internal static class HomeViewBuilder
{
    /// <summary>
    /// Top of the battle button, which is 100 high and so ends at 592, 30 above the idle reward
    /// card at 622.
    /// </summary>
    public const float BATTLE_Y = 492f;

    public static HomeView Build(Transform canvas)
    {
        HomeView view = UiKit.Screen<HomeView>("HomeView", canvas);
        Transform root = view.transform;
        Backdrop.Build(root);
        view.homeWorldTxt = UiKit.Label("World", root, 40f, 76f, 460f, 46f, 34, TextAnchor.MiddleCenter, bold: true);
        view.bestWaveTxt = UiKit.Label("Best Wave", root, 40f, 122f, 460f, 30f, UiKit.LABEL, TextAnchor.MiddleCenter, UiColors.muted);
        Button info = UiKit.Button("Info Button", root, 474f, 74f, 50f, 50f, UiColors.slate, view.ShowTWUpView);
        UiKit.Icon("Info", info.transform, 9f, 9f, 32f, UiArt.Icon(IconKind.Info));
        BuildTurret(root);
        view.unLockTxt = UiKit.Label("Unlock Info", root, 40f, 440f, 460f, 44f, UiKit.SMALL, TextAnchor.MiddleCenter, UiColors.muted);
        Button battle = UiKit.Button("Battle Button", root, 110f, BATTLE_Y, 320f, 100f, UiColors.ember, view.GoBattle);
        UiKit.Icon("Play", battle.transform, 28f, 28f, 44f, UiArt.Icon(IconKind.Play, UiColors.dark));
        view.battleTxt = UiKit.Label("Label", battle.transform, 86f, 0f, 216f, 100f, 36, TextAnchor.MiddleCenter, UiColors.dark, bold: true);
        BuildIdleBar(view, root);
        return view;
    }

    /// <summary>
    /// Stacks pictures of different sizes around one centre, (270, 310): the glow is 120 + 300 / 2
    /// = 270 across and 160 + 300 / 2 = 310 down, and the range and turret work out the same.
    /// Resizing one means moving its corner by half the change.
    /// </summary>
    private static void BuildTurret(Transform root)
    {
        UiKit.Icon("Glow", root, 120f, 160f, 300f, SpriteFactory.SoftDot(64), UiColors.ember.WithAlpha(0.35f));
        UiKit.Icon("Range", root, 150f, 190f, 240f, GameArt.RangeCircle());
        UiKit.Icon("Turret", root, 190f, 230f, 160f, GameArt.Turret());
        Image barrel = UiKit.Icon("Barrel", root, 190f, 230f, 160f, GameArt.TurretBarrel());
        // The barrel must turn about a point near its left end, not its middle. Moving the pivot
        // shifts the picture, so the position is then set again to put that pivot on the turret's
        // centre; y is negative here because anchored positions count upward.
        barrel.rectTransform.pivot = new Vector2(0.19f, 0.5f);
        barrel.rectTransform.anchoredPosition = new Vector2(270f, -310f);
        barrel.rectTransform.localRotation = new Quaternion(70f);
    }

    private static void BuildIdleBar(HomeView view, Transform root)
    {
        Image panel = UiKit.Panel("Idle Reward", root, 24f, 622f, 492f, 232f);
        Transform card = panel.transform;
        UiKit.Icon("Chest", card, 18f, 24f, 76f, UiArt.Icon(IconKind.Chest, UiColors.gold));
        view.rwTimerTxt = UiKit.Label("Timer", card, 108f, 16f, 366f, 32f, UiKit.LABEL, TextAnchor.MiddleLeft, bold: true);
        view.timerSlider = UiKit.Bar("Fill", card, 108f, 54f, 366f, 22f, UiColors.gold);
        UiKit.Icon("Gold", card, 108f, 90f, 30f, UiArt.Gold);
        view.goldTxt = UiKit.Label("Gold", card, 144f, 88f, 120f, 34f, 22, TextAnchor.MiddleLeft, UiColors.gold, bold: true, content: "0");
        UiKit.Icon("Gem", card, 290f, 90f, 30f, UiArt.Gem);
        view.gemsTxt = UiKit.Label("Gems", card, 326f, 88f, 120f, 34f, 22, TextAnchor.MiddleLeft, UiColors.gem, bold: true, content: "0");
        view.claimTxt = UiKit.TextButton("Claim Button", card, 108f, 144f, 366f, 66f, UiColors.ember, view.ClaimRW, 22);
    }
}
