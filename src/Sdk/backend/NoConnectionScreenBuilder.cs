/*
 * Puts together the offline notice in one pass: Build creates an overlay canvas, fills it with a
 * shade, a cross icon and two texts, and returns it inactive, so the caller decides when it
 * appears.
 */
using Engine;
using Engine.Art;
using Engine.UI;

namespace Dorvex.Internal.Connection;

/// <summary>Builds the no-connection screen, hidden: it covers the whole app, loading screen included, and takes every tap.</summary>
public static class NoConnectionScreenBuilder
{
    public const string Name = "No Connection Screen";

    public static GameObject Build(Transform? parent = null)
    {
        GameObject canvas = Overlay.Create(Name, OverlayBand.NoConnection);
        // Switched off before the children are added, so nothing shows until the caller activates
        // the returned object.
        canvas.SetActive(false);
        if (parent != null)
        {
            canvas.transform.SetParent(parent, false);
        }
        // At 0.94 alpha the app behind stays faintly visible; the zero size is only a placeholder,
        // since the stretch below fits the shade to the canvas.
        Image shade = UIFactory.CreateImage("Shade", canvas.transform, Palette.background.WithAlpha(0.94f), Vector2.zero);
        shade.rectTransform.StretchToParent();
        Image icon = UIFactory.CreateImage("Icon", canvas.transform, Palette.critical, new Vector2(96, 96));
        icon.sprite = SpriteFactory.Icon(IconKind.Close, 96);
        icon.rectTransform.anchoredPosition = new Vector2(0, 110);
        AddText(canvas.transform, "Title", "No connection", SdkScreenKit.TITLE, 20);
        AddText(canvas.transform, "Body", "Check your network. The game goes on as soon as it is back.", SdkScreenKit.LABEL, -50);
        return canvas;
    }

    private static void AddText(Transform parent, string name, string content, int size, float y)
    {
        Text text = UIFactory.CreateText(name, parent, content, size, new Vector2(420, 80));
        text.color = Palette.text;
        text.rectTransform.anchoredPosition = new Vector2(0, y);
    }
}
