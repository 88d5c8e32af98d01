/*
 * Builds the pop-up that shows what a chest gave and lets the player claim it. RewardView receives
 * the amount, label and caption texts, which are made without words here and are left for the view
 * to fill; only the title gets its words from a LocalizedLabel. Both claim buttons call the view
 * directly. GameScreensBuilder sets the view's homeTab after Build, once all screens exist.
 */
using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the chest reward pop-up: the chest, its gold and gems, and the two claim buttons, under the currency bar, which stays in view.</summary>
internal static class RewardViewBuilder
{
    public static RewardView Build(Transform canvas)
    {
        RewardView view = UiKit.Screen<RewardView>("RewardView", canvas);
        Transform root = view.transform;
        // The backdrop takes the height of the top bar where other cards call UiKit.Dim, and it is
        // built before the card so that it lies behind it.
        Backdrop.Build(root, BottomHomeTabBuilder.TOP_BAR_HEIGHT);
        Transform card = UiKit.Panel("Card", root, 40f, 220f, 460f, 520f).transform;
        Text title = UiKit.Label("Title", card, 20f, 18f, 420f, 48f, UiKit.TITLE, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
        LocalizedLabel.Attach(title, "LUCKY_CHEST");
        UiKit.Icon("Glow", card, 120f, 60f, 220f, SpriteFactory.SoftDot(64), UiColors.gold.WithAlpha(0.4f));
        UiKit.Icon("Chest", card, 165f, 96f, 130f, UiArt.Icon(IconKind.Chest, UiColors.gold));
        Transform gold = UiKit.Box("Gold Row", card, 40f, 246f, 380f, 54f, UiColors.barBack, UiArt.Pill).transform;
        UiKit.Icon("Gold", gold, 16f, 9f, 36f, UiArt.Gold);
        view.coinValueTxt = UiKit.Label("Amount", gold, 62f, 0f, 140f, 54f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.gold, bold: true);
        view.rw1Txt = UiKit.Label("Label", gold, 200f, 0f, 164f, 54f, UiKit.LABEL, TextAnchor.MiddleRight, UiColors.muted);
        // This row repeats the gold row 64 lower (a height of 54 and a gap of 10), with the same
        // inner positions so that the icons and amounts line up.
        Transform gems = UiKit.Box("Gem Row", card, 40f, 310f, 380f, 54f, UiColors.barBack, UiArt.Pill).transform;
        UiKit.Icon("Gem", gems, 16f, 9f, 36f, UiArt.Gem);
        view.gemValueTxt = UiKit.Label("Amount", gems, 62f, 0f, 140f, 54f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.gem, bold: true);
        view.rw2Txt = UiKit.Label("Label", gems, 200f, 0f, 164f, 54f, UiKit.LABEL, TextAnchor.MiddleRight, UiColors.muted);
        // The two buttons fill the card's 460 as 24 + 196 + 16 + 200 + 24; widening one means
        // narrowing the other.
        view.claimTxt = UiKit.TextButton("Claim Button", card, 24f, 408f, 196f, 80f, UiColors.slate, view.Claim, 22, UiColors.text);
        view.claimX2Txt = UiKit.IconButton("Claim X2 Button", card, 236f, 408f, 200f, 80f, UiColors.ember,
            UiArt.Icon(IconKind.Video, UiColors.dark), view.ClaimX2, 22);
        return view;
    }
}
