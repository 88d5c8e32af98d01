/*
 * Adds a gradient image that fills the given screen and catches pointer rays; call it before
 * adding other content, since later siblings draw on top.
 */
using Engine;
using Engine.Art;
using Engine.UI;

/// <summary>The full-screen background of the home area's screens.</summary>
internal static class Backdrop
{
    public static void Build(Transform screen)
    {
        RectTransform rect = UiKit.Fill("Background", screen);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = SpriteFactory.VerticalGradient(8, 256, Color.FromHex("#223056"), UiColors.background);
        image.raycastTarget = true;
    }
}
