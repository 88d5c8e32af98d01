using Engine;
using Engine.UI;

/// <summary>
/// Keeps a scrolling list's content as tall as its active rows, so the list scrolls over all of them.
/// A list of few rows lets them grow, up to a limit, so that they use the height of the view.
/// </summary>
internal static class ListFit
{
    public static void ToChildren(VerticalLayoutGroup list)
    {
        var content = (RectTransform)list.transform;
        List<RectTransform> rows = Children(content).Where(child => child.gameObject.activeSelf).OfType<RectTransform>().ToList();
        float rowHeight = RowHeight(rows.Count, ViewHeight(content), list.spacing);
        foreach (RectTransform row in rows)
        {
            row.sizeDelta = new Vector2(row.sizeDelta.x, rowHeight);
        }
        float height = rows.Count * rowHeight + Math.Max(0, rows.Count - 1) * list.spacing;
        content.sizeDelta = new Vector2(content.sizeDelta.x, height);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    /// <summary>The rows share the view's height, never shorter than a row is built nor taller than a row may grow.</summary>
    public static float RowHeight(int rows, float viewHeight, float spacing)
    {
        if (rows == 0)
        {
            return UpgradeRowBuilder.HEIGHT;
        }
        float share = (viewHeight - (rows - 1) * spacing) / rows;
        return Math.Clamp(share, UpgradeRowBuilder.HEIGHT, UpgradeRowBuilder.MAX_HEIGHT);
    }

    private static float ViewHeight(RectTransform content) =>
        content.parent is RectTransform viewport ? viewport.sizeDelta.y : 0f;

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            yield return parent.GetChild(i);
        }
    }
}
