/*
 * Builds the store screen under the given canvas and returns its StoreView with the references
 * filled in. The view is created first, because the cards' buttons bind its GetFreeGems and
 * OpenChest as their handlers. Texts made without content are stored in the view's fields and stay
 * empty here, while the gem amount, the reward ranges and the chest price are written on the spot.
 * The screen comes back hidden, as UiKit.Screen leaves it.
 */
using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the store: the free-gems card and the lucky-chest card.</summary>
internal static class StoreViewBuilder
{
    /// <summary>
    /// Sets two things at once: the chest card's height, 782 - 462 = 320, and the store notice's
    /// place in ToastPlacement, 12 units lower at 794.
    /// </summary>
    public const float CARDS_BOTTOM = 782f;

    public static StoreView Build(Transform canvas)
    {
        StoreView view = UiKit.Screen<StoreView>("StoreView", canvas);
        Transform root = view.transform;
        Backdrop.Build(root);
        view.specialTxt = UiKit.Label("Title", root, 40f, 70f, 460f, 46f, UiKit.TITLE, TextAnchor.MiddleCenter, bold: true);

        Transform gems = UiKit.Panel("Free Gems", root, 24f, 136f, 492f, 300f).transform;
        UiKit.Icon("Glow", gems, 10f, 30f, 170f, SpriteFactory.SoftDot(64), UiColors.gem.WithAlpha(0.35f));
        UiKit.Icon("Gem", gems, 40f, 64f, 110f, UiArt.Gem);
        view.freeGemsTxt = UiKit.Label("Free Gems", gems, 180f, 30f, 290f, 40f, 24, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label("Amount", gems, 180f, 78f, 60f, 40f, 26, TextAnchor.MiddleLeft, UiColors.gem, bold: true,
            content: "+" + Loc.Number(StoreView.FREE_GEMS));
        view.gemsTxt = UiKit.Label("Gem Label", gems, 240f, 78f, 230f, 40f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.gem);
        view.getTxt = UiKit.IconButton("Free Gems Button", gems, 180f, 180f, 290f, 78f, UiColors.ember,
            UiArt.Icon(IconKind.Video, UiColors.dark), view.GetFreeGems, 22);
        // IconButton returns the label, so the button object is reached as the label's parent.
        view.moreGemBtn = view.getTxt.transform.parent!.gameObject;
        // Takes the same rectangle as the button but is its sibling, so deactivating moreGemBtn
        // leaves this text in place.
        view.retriveTimerTxt = UiKit.Label("Resets In", gems, 180f, 180f, 290f, 78f, UiKit.LABEL, TextAnchor.MiddleCenter, UiColors.muted, bold: true);

        Transform chest = UiKit.Panel("Lucky Chest", root, 24f, 462f, 492f, CARDS_BOTTOM - 462f).transform;
        UiKit.Icon("Glow", chest, 5f, 60f, 180f, SpriteFactory.SoftDot(64), UiColors.gold.WithAlpha(0.35f));
        UiKit.Icon("Chest", chest, 33f, 88f, 124f, UiArt.Icon(IconKind.Chest, UiColors.gold));
        view.luckyChestTxt = UiKit.Label("Lucky Chest", chest, 180f, 40f, 290f, 44f, 24, TextAnchor.MiddleLeft, bold: true);
        UiKit.Icon("Gold", chest, 180f, 106f, 30f, UiArt.Gold);
        // Both reward ranges are fixed text, whereas the price below is read from
        // StoreView.CHEST_PRICE.
        UiKit.Label("Gold Range", chest, 216f, 102f, 254f, 38f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.gold, content: "50 - 999");
        UiKit.Icon("Gem", chest, 180f, 148f, 30f, UiArt.Gem);
        UiKit.Label("Gem Range", chest, 216f, 144f, 254f, 38f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.gem, content: "1 - 8");
        Text price = UiKit.IconButton("Open Chest Button", chest, 180f, 210f, 290f, 78f, UiColors.ember, UiArt.Gem, view.OpenChest, 26);
        price.text = Loc.Number(StoreView.CHEST_PRICE);
        return view;
    }
}
