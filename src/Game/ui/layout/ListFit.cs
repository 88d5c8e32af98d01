using Engine;
using Engine.UI;

/// <summary>Keeps a scrolling list's content as tall as its active rows, so the list scrolls over all of them.</summary>
internal static class ListFit
{
    public static void ToChildren(VerticalLayoutGroup list)
    {
        var content = (RectTransform)list.transform;
        float height = 0f;
        int rows = 0;
        foreach (Transform child in Children(content))
        {
            if (child.gameObject.activeSelf && child is RectTransform row)
            {
                height += row.sizeDelta.y;
                rows++;
            }
        }
        height += Math.Max(0, rows - 1) * list.spacing;
        content.sizeDelta = new Vector2(content.sizeDelta.x, height);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            yield return parent.GetChild(i);
        }
    }
}
