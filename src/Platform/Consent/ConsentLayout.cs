using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;

namespace Platform.Consent;

/// <summary>
/// The look of the consent screens, a light card as a consent provider draws it, apart from the
/// game's own look: a dimmed screen, a card, titles, texts, buttons and labelled switches.
/// Positions are the element's centre from its parent's centre, y up.
/// </summary>
public static class ConsentLayout
{
    public const int TITLE_SIZE = 26;
    public const int BODY_SIZE = 18;
    private const int PURPOSE_SIZE = 15;
    private static readonly Vector2 SwitchSize = new(64, 36);

    private static readonly Color CardColor = Color.FromHex("#FFFFFF");
    private static readonly Color OutlineColor = Color.FromHex("#C9CFDA");
    private static readonly Color InkColor = Color.FromHex("#1B2330");
    private static readonly Color AccentColor = Color.FromHex("#1F6FEB");
    private static readonly Color QuietColor = Color.FromHex("#E6EAF0");
    private static readonly Color OffColor = Color.FromHex("#A9B2BF");
    private static readonly Color PurposeColor = Color.FromHex("#5A6473");

    /// <summary>A dark layer over the whole screen that catches the taps meant for what lies behind.</summary>
    public static Image Dim(Transform parent) => ScreenKit.Cover("Dim", parent, new Color(0, 0, 0, 0.55f));

    public static Image Card(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        Image outline = UIFactory.CreateImage(name, parent, OutlineColor, size);
        outline.rectTransform.anchoredPosition = centre;
        Image fill = UIFactory.CreateImage("Fill", outline.transform, CardColor, size - new Vector2(4, 4));
        fill.raycastTarget = false;
        return outline;
    }

    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 centre, Vector2 size, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        ScreenKit.Text(name, parent, content, fontSize, size, centre, InkColor, alignment);

    /// <summary>A button; the primary one is drawn in the accent colour.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 centre, Vector2 size, bool primary) =>
        ScreenKit.Button(name, parent, label, size, centre, primary ? AccentColor : QuietColor, primary ? CardColor : InkColor, BODY_SIZE);

    /// <summary>A square button with a cross.</summary>
    public static Button CloseButton(Transform parent, Vector2 centre)
    {
        Button close = Button("Close Button", parent, "", centre, new Vector2(48, 48), primary: false);
        Image cross = UIFactory.CreateImage("Cross", close.transform, Color.white, new Vector2(28, 28));
        cross.sprite = SpriteFactory.Get("consent-cross", () => SpriteFactory.Paint("consent-cross", 48, 48, canvas => canvas.Fill(
            (x, y) => Shapes.Union(Shapes.Segment(x, y, 10, 10, 38, 38), Shapes.Segment(x, y, 38, 10, 10, 38)) - 3.5f, InkColor)));
        cross.raycastTarget = false;
        close.gameObject.AddComponent<BackControl>();
        return close;
    }

    /// <summary>A row of <paramref name="size"/> with a label on the left and an on/off switch on the right.</summary>
    public static (RectTransform row, Text label, Toggle toggle) SwitchRow(string name, Transform parent, string label, Vector2 size)
    {
        RectTransform row = (RectTransform)UIFactory.Create(name, parent).transform;
        row.sizeDelta = size;
        Text text = Label("Label", row, label, BODY_SIZE, new Vector2(-50, 0), new Vector2(size.x - 100, size.y));
        Toggle toggle = Switch(row);
        ((RectTransform)toggle.transform).anchoredPosition = new Vector2(size.x / 2 - SwitchSize.x / 2 - 6, 0);
        return (row, text, toggle);
    }

    /// <summary>
    /// A line under a <see cref="SwitchRow"/>'s label saying what the service is for; the label moves
    /// up to make room.
    /// </summary>
    public static Text Purpose(RectTransform row)
    {
        Vector2 size = row.sizeDelta;
        Text name = row.Find("Label")!.GetComponent<Text>()!;
        name.rectTransform.sizeDelta = new Vector2(size.x - 100, size.y / 2);
        name.rectTransform.anchoredPosition = new Vector2(-50, size.y / 4);
        Text purpose = ScreenKit.Text("Purpose", row, "", PURPOSE_SIZE, new Vector2(size.x - 100, size.y / 2), new Vector2(-50, -size.y / 4),
            PurposeColor, TextAnchor.MiddleLeft);
        return purpose;
    }

    /// <summary>
    /// A switch that shows its state: off, a grey track with the knob on the left; on, the accent
    /// track (the toggle's graphic, shown only while on) with the knob on the right.
    /// </summary>
    private static Toggle Switch(Transform row)
    {
        Image track = UIFactory.CreateImage("Switch", row, OffColor, SwitchSize);
        track.sprite = TrackSprite();
        track.type = ImageType.Sliced;
        Toggle toggle = track.gameObject.AddComponent<Toggle>();
        Image on = UIFactory.CreateImage("On", track.transform, AccentColor, SwitchSize);
        on.sprite = track.sprite;
        on.type = ImageType.Sliced;
        on.raycastTarget = false;
        toggle.targetGraphic = track;
        toggle.graphic = on;
        float diameter = SwitchSize.y - 8;
        Image knob = UIFactory.CreateImage("Knob", track.transform, CardColor, new Vector2(diameter, diameter));
        knob.sprite = SpriteFactory.Circle(64, Color.white);
        knob.raycastTarget = false;
        SwitchKnob.Attach(toggle, knob.rectTransform, (SwitchSize.x - SwitchSize.y) / 2);
        return toggle;
    }

    private static Sprite TrackSprite() => SpriteFactory.RoundedRect(64, 36, 17f, Color.white);
}
