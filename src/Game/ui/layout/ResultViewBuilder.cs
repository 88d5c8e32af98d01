/*
 * Builds the card shown when a run ends, over a dimmed screen. Fixed captions go through Caption,
 * which ties them to a word id so they follow the language by themselves, while the texts and the
 * bar that depend on the run are stored on the ResultView for it to fill. Both claim buttons call
 * back into that view.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the end-of-run card: world, waves reached, best wave, the run's gold and gems, and the claims.</summary>
internal static class ResultViewBuilder
{
    public static ResultView Build(Transform canvas)
    {
        ResultView view = UiKit.Screen<ResultView>("ResultView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        Transform card = UiKit.Panel("Card", root, 36f, 160f, 468f, 640f).transform;
        view.finishTxt = UiKit.Label("Title", card, 20f, 18f, 428f, 52f, 32, TextAnchor.MiddleCenter, UiColors.ember, bold: true);

        Caption(card, "World Caption", "GAME_OVER_WORLD", 90f);
        // Shares a centre line with its caption despite the different heights: 86 + 40 / 2 and 90
        // + 32 / 2 are both 106. The wave row below keeps the same offset of 4.
        view.worldIDxt = UiKit.Label("World", card, 250f, 86f, 190f, 40f, UiKit.TITLE, TextAnchor.MiddleRight, bold: true);
        Caption(card, "Wave Caption", "GAME_OVER_WAVE", 140f);
        view.waveProgressTxt = UiKit.Label("Waves", card, 250f, 136f, 190f, 40f, UiKit.TITLE, TextAnchor.MiddleRight, bold: true);
        view.waveProgressSlider = UiKit.Bar("Wave Progress", card, 28f, 186f, 412f, 18f, UiColors.ember);
        view.bestWaveTxt = UiKit.Label("Best Wave", card, 28f, 214f, 412f, 34f, UiKit.LABEL, TextAnchor.MiddleCenter, UiColors.muted);

        // The gold and gem rows are children of this box, so their positions count from its
        // corner, not the card's.
        Transform earned = UiKit.Box("Earned", card, 28f, 262f, 412f, 150f, UiColors.barBack, UiArt.Rounded).transform;
        UiKit.Icon("Gold", earned, 136f, 24f, 44f, UiArt.Gold);
        view.goldValueTxt = UiKit.Label("Gold", earned, 192f, 20f, 204f, 50f, 32, TextAnchor.MiddleLeft, UiColors.gold, bold: true);
        UiKit.Icon("Gem", earned, 136f, 84f, 44f, UiArt.Gem);
        view.gemValueTxt = UiKit.Label("Gems", earned, 192f, 80f, 204f, 50f, 32, TextAnchor.MiddleLeft, UiColors.gem, bold: true);

        view.receivex2RewardTxt = UiKit.IconButton("Claim X2 Button", card, 28f, 436f, 412f, 80f, UiColors.ember,
            UiArt.Icon(IconKind.Video, UiColors.dark), view.ClaimX2, 22);
        view.receiveRewardTxt = UiKit.TextButton("Claim Button", card, 28f, 530f, 412f, 80f, UiColors.slate, view.Claim, 22, UiColors.text);
        return view;
    }

    /// <summary>
    /// The caption spans x 28 to 248, just short of the values that start at 250; a wider one would
    /// run into them.
    /// </summary>
    private static void Caption(Transform card, string name, string wordId, float top)
    {
        Text caption = UiKit.Label(name, card, 28f, top, 220f, 32f, UiKit.LABEL, TextAnchor.MiddleLeft, UiColors.muted);
        LocalizedLabel.Attach(caption, wordId);
    }
}
