using Engine;
using Engine.Art;
using Engine.UI;

namespace Platform.Consent;

/// <summary>
/// The look shared by the consent banners: a dimmed screen, a card, titles, texts, buttons and
/// labelled switches. Positions are the element's centre from its parent's centre, y up.
/// </summary>
public static class ConsentLayout
{
    public const int TITLE_SIZE = 26;
    public const int BODY_SIZE = 18;

    /// <summary>A dark layer over the whole screen that catches the taps meant for what lies behind.</summary>
    public static Image Dim(Transform parent)
    {
        Image dim = UIFactory.CreateImage("Dim", parent, new Color(0, 0, 0, 0.6f), Vector2.zero);
        dim.rectTransform.StretchToParent();
        return dim;
    }

    public static Image Card(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        Image outline = UIFactory.CreateImage(name, parent, Palette.panelOutline, size);
        outline.rectTransform.anchoredPosition = centre;
        Image fill = UIFactory.CreateImage("Fill", outline.transform, Palette.panel, size - new Vector2(4, 4));
        fill.raycastTarget = false;
        return outline;
    }

    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 centre, Vector2 size, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Text text = UIFactory.CreateText(name, parent, content, fontSize, size, alignment);
        text.color = Palette.text;
        text.rectTransform.anchoredPosition = centre;
        return text;
    }

    /// <summary>A button; the primary one is drawn in the accent colour.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 centre, Vector2 size, bool primary)
    {
        Button button = UIFactory.CreateButton(name, parent, label, size, primary ? Palette.ember : Palette.slate,
            primary ? Palette.textDark : Palette.text, BODY_SIZE);
        ((RectTransform)button.transform).anchoredPosition = centre;
        return button;
    }

    /// <summary>A row of <paramref name="size"/> with a label on the left and an on/off switch on the right.</summary>
    public static (RectTransform row, Text label, Toggle toggle) SwitchRow(string name, Transform parent, string label, Vector2 size)
    {
        RectTransform row = (RectTransform)UIFactory.Create(name, parent).transform;
        row.sizeDelta = size;
        Text text = Label("Label", row, label, BODY_SIZE, new Vector2(-40, 0), new Vector2(size.x - 80, size.y));
        Toggle toggle = UIFactory.CreateToggle("Switch", row, new Vector2(44, 44), Palette.slate, Palette.ember);
        ((RectTransform)toggle.transform).anchoredPosition = new Vector2(size.x / 2 - 30, 0);
        return (row, text, toggle);
    }
}
