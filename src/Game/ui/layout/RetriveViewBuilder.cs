/*
 * Builds the card shown over the battle when a revive is on offer, and hands RetriveView the texts
 * and button objects it works with. The three buttons call the view's own methods, so the
 * decisions stay there. The view is not complete when Build returns: GameScreensBuilder connects
 * its game, notice and result screens once those exist.
 */
using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>Lays out the revive offer: a card with the video and gem revive buttons and a give-up button.</summary>
internal static class RetriveViewBuilder
{
    public const float CARD_BOTTOM = 750f;

    public static RetriveView Build(Transform canvas)
    {
        RetriveView view = UiKit.Screen<RetriveView>("RetriveView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        // The card is placed by its lower edge: 750 - 540 puts its top at 210, so a change of
        // height must be made in both places.
        Transform card = UiKit.Panel("Card", root, 40f, CARD_BOTTOM - 540f, 460f, 540f).transform;
        UiKit.CloseButton("Give Up Button", card, 398f, 14f, 46f, view.Exit);
        view.deadTxt = UiKit.Label("Title", card, 60f, 18f, 340f, 48f, UiKit.TITLE, TextAnchor.MiddleCenter, UiColors.danger, bold: true);
        // The glow comes before the heart because later siblings draw on top.
        UiKit.Icon("Glow", card, 130f, 62f, 200f, SpriteFactory.SoftDot(64), UiColors.danger.WithAlpha(0.35f));
        UiKit.Icon("Heart", card, 180f, 100f, 100f, UiArt.Icon(IconKind.Heart, UiColors.danger));
        view.notifyTxt = UiKit.Label("Guide", card, 30f, 224f, 400f, 90f, UiKit.LABEL, TextAnchor.MiddleCenter);
        view.continueBtnTxt = UiKit.IconButton("Video Revive Button", card, 40f, 340f, 380f, 78f, UiColors.ember,
            UiArt.Icon(IconKind.Video, UiColors.dark), view.RetriveByRewardVideo, 22);
        // IconButton returns the caption, so the button's own object is reached through the
        // caption's parent.
        view.rewardBtn = view.continueBtnTxt.transform.parent!.gameObject;
        Button gems = UiKit.Button("Gem Revive Button", card, 40f, 432f, 380f, 78f, UiColors.slate, view.RetriveByGems);
        view.continueTxt = UiKit.Label("Label", gems.transform, 16f, 0f, 220f, 78f, 22, TextAnchor.MiddleCenter, bold: true);
        Transform price = UiKit.Box("Price", gems.transform, 250f, 14f, 116f, 50f, UiColors.barBack, UiArt.Pill).transform;
        UiKit.Icon("Gem", price, 12f, 8f, 34f, UiArt.Gem);
        // The price is read from the view's constant, so the label follows when that changes.
        UiKit.Label("Amount", price, 50f, 0f, 56f, 50f, 24, TextAnchor.MiddleCenter, UiColors.gem, bold: true, content: Loc.Number(RetriveView.REVIVE_GEMS));
        view.gemBtn = gems.gameObject;
        return view;
    }
}
