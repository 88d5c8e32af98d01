using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;
using Platform.Texts;

namespace Dorvex.Internal;

/// <summary>The SDK's own screens over the game: a dimmed backdrop, a rounded card with a title and a text, and its buttons.</summary>
internal static class SdkScreenKit
{
    public const int TITLE = 28;
    public const int LABEL = 20;
    private const float CORNER_RADIUS = 12f;

    public static readonly Color Background = Color.FromHex("#141B2D");
    public static readonly Color Panel = Color.FromHex("#1F2940");
    public static readonly Color Primary = Color.FromHex("#FF7A1A");
    public static readonly Color Secondary = Color.FromHex("#3A4763");
    public static readonly Color Ink = Color.FromHex("#F2F4F8");
    public static readonly Color DarkInk = Color.FromHex("#1A1206");
    public static readonly Color Alert = Color.FromHex("#FF4D2E");
    private static readonly Color Shade = Color.FromHex("#0B0F1A");

    /// <summary>A white cross, tinted by its image.</summary>
    public static Sprite Cross(int size) => SpriteFactory.Get("sdk-cross-" + size, () =>
    {
        var canvas = new PixelCanvas(size, size);
        float margin = size * 0.18f;
        canvas.Line(margin, margin, size - margin, size - margin, size * 0.16f, Color.white);
        canvas.Line(margin, size - margin, size - margin, margin, size * 0.16f, Color.white);
        return canvas.ToSprite("sdk-cross");
    });

    /// <summary>
    /// A card of <paramref name="size"/> units centred on a dimmed backdrop that fills <paramref name="parent"/>,
    /// its title and text the player's words of <paramref name="titleKey"/> and <paramref name="bodyKey"/>.
    /// </summary>
    public static RectTransform Card(Transform parent, Vector2 size, string titleKey, string bodyKey)
    {
        ScreenKit.Cover("Backdrop", parent, Shade.WithAlpha(0.7f));
        Image card = RoundedPanel(parent, size);
        PlayerText("Title", card.transform, titleKey, TITLE, new Vector2(size.x - 48, 48), size.y / 2 - 52);
        PlayerText("Body", card.transform, bodyKey, LABEL, new Vector2(size.x - 48, size.y - 190), 12);
        return card.rectTransform;
    }

    /// <summary>A rounded panel of <paramref name="size"/> in the card's colour.</summary>
    public static Image RoundedPanel(Transform parent, Vector2 size)
    {
        Image card = UIFactory.CreateImage("Card", parent, Panel, size);
        ScreenKit.Round(card, CORNER_RADIUS);
        return card;
    }

    /// <summary>A rounded button near the bottom of the card, <paramref name="offsetX"/> units from its centre, labelled with the player's words of <paramref name="labelKey"/>.</summary>
    public static Button CardButton(RectTransform card, string name, string labelKey, float offsetX, float width, bool primary) =>
        PlayerTextLabel.Attach(ScreenKit.Button(name, card, "", new Vector2(width, 60), new Vector2(offsetX, -card.sizeDelta.y / 2 + 56), primary ? Primary : Secondary,
            primary ? DarkInk : Ink, LABEL, CORNER_RADIUS), labelKey);

    /// <summary>An <see cref="InkText"/> holding the player's words of <paramref name="key"/>.</summary>
    public static Text PlayerText(string name, Transform parent, string key, int size, Vector2 box, float y) =>
        PlayerTextLabel.Attach(InkText(name, parent, "", size, box, y), key);

    /// <summary>A text in <see cref="Ink"/>, <paramref name="y"/> units above its parent's centre.</summary>
    public static Text InkText(string name, Transform parent, string content, int size, Vector2 box, float y) =>
        ScreenKit.Text(name, parent, content, size, box, new Vector2(0, y), Ink);

    /// <summary>
    /// A hidden full-screen overlay in <paramref name="band"/> that catches taps while shown, under
    /// <paramref name="parent"/> when one is given.
    /// </summary>
    public static GameObject HiddenOverlay(string name, int band, Transform? parent)
    {
        GameObject canvas = Overlay.Create(name, band);
        canvas.SetActive(false);
        if (parent != null)
        {
            canvas.transform.SetParent(parent, false);
        }
        return canvas;
    }
}
