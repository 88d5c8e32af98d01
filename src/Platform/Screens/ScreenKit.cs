using Engine;
using Engine.Art;
using Engine.UI;

namespace Platform.Screens;

/// <summary>
/// The pieces the platform's and the SDK's own screens are built of; each screen brings its own
/// colours and sizes. Positions are the element's centre from its parent's centre, y up.
/// </summary>
public static class ScreenKit
{
    /// <summary>An image of <paramref name="color"/> over the whole of <paramref name="parent"/>.</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        Image cover = UIFactory.CreateImage(name, parent, color, Vector2.zero);
        cover.rectTransform.StretchToParent();
        return cover;
    }

    /// <summary>A text of <paramref name="color"/> in a box of <paramref name="box"/> at <paramref name="position"/>.</summary>
    public static Text Text(string name, Transform parent, string content, int fontSize, Vector2 box, Vector2 position, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = UIFactory.CreateText(name, parent, content, fontSize, box, alignment);
        text.color = color;
        text.rectTransform.anchoredPosition = position;
        return text;
    }

    /// <summary>A button at <paramref name="position"/>; with a <paramref name="cornerRadius"/> its background is rounded.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, Vector2 position, Color background, Color ink, int fontSize,
        float cornerRadius = 0f)
    {
        Button button = UIFactory.CreateButton(name, parent, label, size, background, ink, fontSize);
        if (cornerRadius > 0f)
        {
            Round((Image)button.targetGraphic!, cornerRadius);
        }
        button.rectTransform.anchoredPosition = position;
        return button;
    }

    /// <summary>Gives <paramref name="image"/> rounded corners of <paramref name="radius"/>, stretched to any size and tinted by its colour.</summary>
    public static void Round(Image image, float radius)
    {
        image.sprite = SpriteFactory.RoundedRect(48, 48, radius, Color.white);
        image.type = ImageType.Sliced;
    }
}
