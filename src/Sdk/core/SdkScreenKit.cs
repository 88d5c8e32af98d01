using Engine;
using Engine.Art;
using Engine.UI;

namespace Dorvex.Internal;

/// <summary>The SDK's own screens over the game: a dimmed backdrop, a rounded card with a title and a text, and its buttons.</summary>
internal static class SdkScreenKit
{
    public const int TITLE = 28;
    public const int LABEL = 20;

    private static Sprite Rounded => SpriteFactory.RoundedRect(48, 48, 12f, Color.white);

    /// <summary>A card of <paramref name="size"/> units centred on a dimmed backdrop that fills <paramref name="parent"/>.</summary>
    public static RectTransform Card(Transform parent, Vector2 size, string title, string body)
    {
        Image backdrop = UIFactory.CreateImage("Backdrop", parent, Palette.outline.WithAlpha(0.7f), Vector2.zero);
        backdrop.rectTransform.StretchToParent();
        Image card = UIFactory.CreateImage("Card", parent, Palette.panel, size);
        card.sprite = Rounded;
        card.type = ImageType.Sliced;
        AddText("Title", card.transform, title, TITLE, new Vector2(size.x - 48, 48), size.y / 2 - 52);
        AddText("Body", card.transform, body, LABEL, new Vector2(size.x - 48, size.y - 190), 12);
        return card.rectTransform;
    }

    /// <summary>A rounded button near the bottom of the card, <paramref name="offsetX"/> units from its centre.</summary>
    public static Button CardButton(RectTransform card, string name, string label, float offsetX, float width, bool primary)
    {
        Button button = UIFactory.CreateButton(name, card, label, new Vector2(width, 60), primary ? Palette.ember : Palette.slate, primary ? Palette.textDark : Palette.text, LABEL);
        var image = (Image)button.targetGraphic!;
        image.sprite = Rounded;
        image.type = ImageType.Sliced;
        button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(offsetX, -card.sizeDelta.y / 2 + 56);
        return button;
    }

    private static void AddText(string name, Transform card, string content, int size, Vector2 box, float y)
    {
        Text text = UIFactory.CreateText(name, card, content, size, box);
        text.color = Palette.text;
        text.rectTransform.anchoredPosition = new Vector2(0, y);
    }
}
