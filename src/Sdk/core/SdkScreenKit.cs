using Engine;
using Engine.Art;
using Engine.UI;

namespace Dorvex.Internal;

/// <summary>The SDK's own screens over the game: a dimmed backdrop, a rounded card with a title and a text, and its buttons.</summary>
internal static class SdkScreenKit
{
    public const int TITLE = 28;
    public const int LABEL = 20;

    public static readonly Color Background = Color.FromHex("#141B2D");
    public static readonly Color Panel = Color.FromHex("#1F2940");
    public static readonly Color Primary = Color.FromHex("#FF7A1A");
    public static readonly Color Secondary = Color.FromHex("#3A4763");
    public static readonly Color Ink = Color.FromHex("#F2F4F8");
    public static readonly Color DarkInk = Color.FromHex("#1A1206");
    public static readonly Color Alert = Color.FromHex("#FF4D2E");
    private static readonly Color Shade = Color.FromHex("#0B0F1A");

    private static Sprite Rounded => SpriteFactory.RoundedRect(48, 48, 12f, Color.white);

    /// <summary>A white cross, tinted by its image.</summary>
    public static Sprite Cross(int size) => SpriteFactory.Get("sdk-cross-" + size, () =>
    {
        var canvas = new PixelCanvas(size, size);
        float margin = size * 0.18f;
        canvas.Line(margin, margin, size - margin, size - margin, size * 0.16f, Color.white);
        canvas.Line(margin, size - margin, size - margin, margin, size * 0.16f, Color.white);
        return canvas.ToSprite("sdk-cross");
    });

    /// <summary>A card of <paramref name="size"/> units centred on a dimmed backdrop that fills <paramref name="parent"/>.</summary>
    public static RectTransform Card(Transform parent, Vector2 size, string title, string body)
    {
        Image backdrop = UIFactory.CreateImage("Backdrop", parent, Shade.WithAlpha(0.7f), Vector2.zero);
        backdrop.rectTransform.StretchToParent();
        Image card = UIFactory.CreateImage("Card", parent, Panel, size);
        card.sprite = Rounded;
        card.type = ImageType.Sliced;
        AddText("Title", card.transform, title, TITLE, new Vector2(size.x - 48, 48), size.y / 2 - 52);
        AddText("Body", card.transform, body, LABEL, new Vector2(size.x - 48, size.y - 190), 12);
        return card.rectTransform;
    }

    /// <summary>A rounded button near the bottom of the card, <paramref name="offsetX"/> units from its centre.</summary>
    public static Button CardButton(RectTransform card, string name, string label, float offsetX, float width, bool primary)
    {
        Button button = UIFactory.CreateButton(name, card, label, new Vector2(width, 60), primary ? Primary : Secondary, primary ? DarkInk : Ink, LABEL);
        var image = (Image)button.targetGraphic!;
        image.sprite = Rounded;
        image.type = ImageType.Sliced;
        button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(offsetX, -card.sizeDelta.y / 2 + 56);
        return button;
    }

    private static void AddText(string name, Transform card, string content, int size, Vector2 box, float y)
    {
        Text text = UIFactory.CreateText(name, card, content, size, box);
        text.color = Ink;
        text.rectTransform.anchoredPosition = new Vector2(0, y);
    }
}
