namespace Engine.UI;

/// <summary>
/// Lays its active children out in a row or a column, in child order, when the layout is rebuilt:
/// within the padding, <see cref="spacing"/> apart, the block placed by <see cref="childAlignment"/>.
/// A controlled axis sizes each child to its preferred size (the whole inner span when forced to
/// expand); an uncontrolled axis keeps the child's size. Children are re-anchored to the upper left.
/// By default the group controls and expands its children's width and leaves their height to them.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set; } = new();
    public float spacing { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; }

    // Reused between rebuilds; measuring and arranging keep apart because arranging measures the children.
    [NotCopied] private readonly List<RectTransform> measured = new();
    [NotCopied] private readonly List<RectTransform> arranged = new();
    [NotCopied] private Vector2[] arrangedPositions = Array.Empty<Vector2>();
    [NotCopied] private Vector2[] arrangedSizes = Array.Empty<Vector2>();

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>0 when children run left to right, 1 when they run top to bottom.</summary>
    protected abstract int mainAxis { get; }

    internal float CalculatePreferredSize(int axis)
    {
        List<RectTransform> children = LayoutChildren(measured);
        float paddingSum = axis == 0 ? padding.horizontal : padding.vertical;
        if (children.Count == 0)
        {
            return paddingSum;
        }
        if (axis == mainAxis)
        {
            float total = spacing * (children.Count - 1);
            foreach (RectTransform child in children)
            {
                total += ChildSize(child, axis, float.MaxValue);
            }
            return paddingSum + total;
        }
        float largest = 0;
        foreach (RectTransform child in children)
        {
            largest = MathF.Max(largest, ChildSize(child, axis, float.MaxValue));
        }
        return paddingSum + largest;
    }

    internal void Arrange()
    {
        List<RectTransform> children = LayoutChildren(arranged);
        if (children.Count == 0)
        {
            return;
        }
        Rect area = rectTransform.rect;
        int crossAxis = 1 - mainAxis;
        Vector2[] positions = Cleared(ref arrangedPositions, children.Count);
        Vector2[] sizes = Cleared(ref arrangedSizes, children.Count);
        float crossInner = (crossAxis == 0 ? area.width - padding.horizontal : area.height - padding.vertical);
        for (int i = 0; i < children.Count; i++)
        {
            float size = Controls(crossAxis) && ForceExpand(crossAxis) ? crossInner : ChildSize(children[i], crossAxis, crossInner);
            sizes[i][crossAxis] = size;
            float fraction = crossAxis == 0 ? childAlignment.HorizontalFraction() : childAlignment.VerticalFraction();
            positions[i][crossAxis] = LeadingPadding(crossAxis) + (crossInner - size) * fraction;
            // The cross size is set first so that a wrapped text measures its height at its final width.
            Place(children[i], positions[i], sizes[i], crossAxis);
        }
        float mainInner = mainAxis == 0 ? area.width - padding.horizontal : area.height - padding.vertical;
        float total = spacing * (children.Count - 1);
        for (int i = 0; i < children.Count; i++)
        {
            float size = ChildSize(children[i], mainAxis, float.MaxValue);
            sizes[i][mainAxis] = size;
            total += size;
        }
        if (Controls(mainAxis) && ForceExpand(mainAxis) && total < mainInner)
        {
            float extra = (mainInner - total) / children.Count;
            for (int i = 0; i < children.Count; i++)
            {
                sizes[i][mainAxis] += extra;
            }
            total = mainInner;
        }
        float mainFraction = mainAxis == 0 ? childAlignment.HorizontalFraction() : childAlignment.VerticalFraction();
        float cursor = LeadingPadding(mainAxis) + (mainInner - total) * mainFraction;
        for (int i = 0; i < children.Count; i++)
        {
            positions[i][mainAxis] = cursor;
            cursor += sizes[i][mainAxis] + spacing;
            Place(children[i], positions[i], sizes[i], mainAxis);
        }
    }

    private float ChildSize(RectTransform child, int axis, float available)
    {
        if (!Controls(axis))
        {
            return axis == 0 ? child.rect.width : child.rect.height;
        }
        return MathF.Max(LayoutUtility.GetMinSize(child, axis), MathF.Min(available, LayoutUtility.GetPreferredSize(child, axis)));
    }

    /// <summary>Places one axis of a child: <paramref name="offset"/> from the upper-left inner corner (x right, y down).</summary>
    private static void Place(RectTransform child, Vector2 offset, Vector2 size, int axis)
    {
        Vector2 min = child.anchorMin;
        Vector2 max = child.anchorMax;
        Vector2 delta = child.sizeDelta;
        Vector2 position = child.anchoredPosition;
        if (axis == 0)
        {
            min.x = 0;
            max.x = 0;
            delta.x = size.x;
            position.x = offset.x + child.pivot.x * size.x;
        }
        else
        {
            min.y = 1;
            max.y = 1;
            delta.y = size.y;
            position.y = -(offset.y + (1 - child.pivot.y) * size.y);
        }
        child.anchorMin = min;
        child.anchorMax = max;
        child.sizeDelta = delta;
        child.anchoredPosition = position;
    }

    private static Vector2[] Cleared(ref Vector2[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            buffer = new Vector2[count];
        }
        Array.Clear(buffer, 0, count);
        return buffer;
    }

    private List<RectTransform> LayoutChildren(List<RectTransform> result)
    {
        result.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && LayoutUtility.TakesPartInLayout(child))
            {
                result.Add(child);
            }
        }
        return result;
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool ForceExpand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    private float LeadingPadding(int axis) => axis == 0 ? padding.left : padding.top;
}
