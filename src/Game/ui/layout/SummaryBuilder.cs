/*
 * Builds a pill-shaped bar with three icon-and-value cells and returns their empty texts for the
 * caller to fill. The caller chooses only the parent and the top edge.
 */
using Engine;
using Engine.UI;

/// <summary>The summary bar of the board and the factory: attack, maximum hit points and attack speed.</summary>
internal static class SummaryBuilder
{
    public static (Text attack, Text hp, Text speed) Build(Transform parent, float top)
    {
        Image bar = UiKit.Box("Summary Bar", parent, 16f, top, 508f, 38f, UiColors.barBack, UiArt.Pill);
        Text attack = Cell(bar.transform, 0, UiArt.Icon(IconKind.Sword, UiColors.critical));
        Text hp = Cell(bar.transform, 1, UiArt.Icon(IconKind.Heart, UiColors.health));
        Text speed = Cell(bar.transform, 2, UiArt.Icon(IconKind.Play, UiColors.coin));
        return (attack, hp, speed);
    }

    private static Text Cell(Transform bar, int slot, Sprite icon)
    {
        // Cells start at 14, 180 and 346; the last text ends at 346 + 32 + 124 = 502, inside the
        // 508-wide bar.
        float x = 14f + slot * 166f;
        UiKit.Icon("Icon", bar, x, 6f, 26f, icon);
        return UiKit.Label("Value", bar, x + 32f, 0f, 124f, 38f, 18, TextAnchor.MiddleLeft, bold: true);
    }
}
