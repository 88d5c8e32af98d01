using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>The full-screen background of the home area's screens.</summary>
internal static class Backdrop
{
    /// <summary>The background from <paramref name="top"/> units below the screen's top edge down.</summary>
    public static void Build(Transform screen, float top = 0f)
    {
        RectTransform rect = UiKit.Fill("Background", screen);
        rect.offsetMax = new Vector2(0f, -top);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = SpriteFactory.VerticalGradient(8, 256, Color.FromHex("#223056"), UiColors.background);
        image.raycastTarget = true;
    }
}
