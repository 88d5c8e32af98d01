/*
 * Builds a hidden modal card with a title, a close button and three icon-and-text rows, and
 * returns its view for other code to show.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the home screen's information panel: how a run, the board and the factory work.</summary>
internal static class TWUpViewBuilder
{
    /// <summary>
    /// The dim layer is created before the card so that it lies behind it, catching taps outside
    /// without covering the close button.
    /// </summary>
    public static TWUpView Build(Transform canvas)
    {
        TWUpView view = UiKit.Screen<TWUpView>("TWUpView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        Transform card = UiKit.Panel("Card", root, 36f, 200f, 468f, 520f).transform;
        Caption(card, "Title", "TUT_TITLE", 24f, 20f, 360f, 48f, UiKit.TITLE, UiColors.ember, true);
        UiKit.CloseButton("Close Button", card, 404f, 18f, 46f, view.HideView);
        Line(card, 0, UiArt.Icon(IconKind.Play, UiColors.ember), "TUT0");
        Line(card, 1, UiArt.Icon(IconKind.Sword, UiColors.critical), "TUT1");
        Line(card, 2, UiArt.Icon(IconKind.Factory, UiColors.gold), "TUT2");
        return view;
    }

    private static void Line(Transform card, int slot, Sprite icon, string wordId)
    {
        // Rows are 128 high with a gap of 12: slot 2 starts at 90 + 2 * 140 = 370 and ends at 498,
        // inside the card's 520, so a fourth would overflow.
        float top = 90f + slot * 140f;
        Transform box = UiKit.Box("Line", card, 20f, top, 428f, 128f, UiColors.panelLight, UiArt.Rounded).transform;
        UiKit.Icon("Icon", box, 14f, 34f, 60f, icon);
        Caption(box, "Text", wordId, 88f, 10f, 326f, 108f, 18, UiColors.text, false);
    }

    private static void Caption(Transform parent, string name, string wordId, float x, float y, float w, float h, int size, Color color, bool bold)
    {
        // The label is created empty, its words coming from the id, so callers pass word ids
        // rather than display text.
        Text text = UiKit.Label(name, parent, x, y, w, h, size, TextAnchor.MiddleLeft, color, bold);
        LocalizedLabel.Attach(text, wordId);
    }
}
