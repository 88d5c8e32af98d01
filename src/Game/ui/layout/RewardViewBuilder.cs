using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the chest reward pop-up: the chest, its gold and gems, and the two claim buttons.</summary>
internal static class RewardViewBuilder
{
    public static RewardView Build(Transform canvas)
    {
        RewardView view = UiKit.Screen<RewardView>("RewardView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        Transform card = UiKit.Panel("Card", root, 40f, 220f, 460f, 520f).transform;
        view.rw1Txt = UiKit.Label("Title", card, 20f, 18f, 420f, 48f, UiKit.TITLE, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
        UiKit.Icon("Glow", card, 120f, 60f, 220f, SpriteFactory.SoftDot(64), UiColors.gold.WithAlpha(0.4f));
        UiKit.Icon("Chest", card, 165f, 96f, 130f, UiArt.Icon(IconKind.Chest, UiColors.gold));
        UiKit.Icon("Gold", card, 130f, 248f, 38f, UiArt.Gold);
        view.coinValueTxt = UiKit.Label("Gold", card, 178f, 244f, 200f, 46f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.gold, bold: true);
        UiKit.Icon("Gem", card, 130f, 302f, 38f, UiArt.Gem);
        view.gemValueTxt = UiKit.Label("Gems", card, 178f, 298f, 200f, 46f, UiKit.TITLE, TextAnchor.MiddleLeft, UiColors.gem, bold: true);
        view.rw2Txt = UiKit.Label("Caption", card, 20f, 356f, 420f, 34f, UiKit.SMALL, TextAnchor.MiddleCenter, UiColors.muted);
        view.claimTxt = UiKit.TextButton("Claim Button", card, 24f, 408f, 196f, 80f, UiColors.slate, view.Claim, 22, UiColors.text);
        view.claimX2Txt = UiKit.IconButton("Claim X2 Button", card, 236f, 408f, 200f, 80f, UiColors.ember,
            UiArt.Icon(IconKind.Video, UiColors.dark), view.ClaimX2, 18);
        return view;
    }
}
