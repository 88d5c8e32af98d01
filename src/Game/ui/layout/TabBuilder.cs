using Engine;
using Engine.UI;

/// <summary>The four icon tabs shared by the main board and the factory.</summary>
internal static class TabBuilder
{
    public const float WIDTH = 121f;
    public const float HEIGHT = 52f;

    /// <summary>Tab button <paramref name="slot"/> (0 to 3) with its selected and unselected looks.</summary>
    public static (GameObject on, GameObject off) Tab(Transform parent, int slot, Sprite icon, Action onClick, float top = 12f)
    {
        (GameObject on, GameObject off, Button _) = TabButton(parent, slot, icon, onClick, top);
        return (on, off);
    }

    /// <summary>The same tab with its button.</summary>
    public static (GameObject on, GameObject off, Button button) TabButton(Transform parent, int slot, Sprite icon, Action onClick, float top = 12f)
    {
        Button button = UiKit.Button("Tab " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), parent,
            16f + slot * (WIDTH + 8f), top, WIDTH, HEIGHT, Color.clear, onClick);
        Image on = UiKit.Box("On", button.transform, 0f, 0f, WIDTH, HEIGHT, UiColors.ember, UiArt.Rounded);
        UiKit.Icon("Icon", on.transform, (WIDTH - 38f) / 2f, 7f, 38f, icon);
        Image off = UiKit.Box("Off", button.transform, 0f, 0f, WIDTH, HEIGHT, UiColors.slate, UiArt.Rounded);
        UiKit.Icon("Icon", off.transform, (WIDTH - 34f) / 2f, 9f, 34f, icon, new Color(1f, 1f, 1f, 0.6f));
        return (on.gameObject, off.gameObject, button);
    }
}
