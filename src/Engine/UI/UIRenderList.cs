namespace Engine.UI;

/// <summary>
/// The interface in drawing order: canvases by sorting order, then each canvas's tree depth first
/// (an element before its children, children in order). Only graphics that are enabled, on active
/// objects and not fully transparent are listed. The window calls <see cref="Collect"/> once per
/// drawn frame (after the runtime's step) and draws the items in order over the world, each in
/// <see cref="UIDrawItem.color"/>, turned by its rotation and cut to its clip rectangle:
/// an <see cref="Image"/> over <see cref="Image.DrawnRect"/> (a plain rectangle without a sprite,
/// nine-sliced with <see cref="Image.canvasBorder"/> when sliced, swept by the fill amount for the
/// radial fills), a <see cref="Text"/> line by line from <see cref="Text.GetPlacedLines"/>.
/// Texts measure with the runtime's text measurer, which the window sets to its fonts.
/// </summary>
public static class UIRenderList
{
    public static void Collect(Runtime runtime, List<UIDrawItem> items)
    {
        items.Clear();
        UISystem ui = UISystem.Of(runtime);
        IReadOnlyList<Canvas> canvases = ui.RootCanvasesInOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            RectTransform root = canvas.rectTransform;
            Walk(root, UIPlacement.Of(root.parent), canvas, GroupState.Above(root.gameObject), null, ui.hasGroupsIgnoringParents, items);
        }
    }

    private static void Walk(RectTransform rect, in UIPlacement parentPlacement, Canvas canvas, GroupState above, Rect? clip, bool mayReappear, List<UIDrawItem> items)
    {
        GameObject target = rect.gameObject;
        if (!target.activeInHierarchy)
        {
            return;
        }
        GroupState state = above.Under(target);
        if (state.alpha <= 0 && !mayReappear)
        {
            // Nothing under a fully transparent group shows, unless a group below ignores its parents.
            return;
        }
        UIPlacement placement = rect.SyncUnder(parentPlacement);
        if (state.alpha > 0)
        {
            AddGraphics(rect, placement, canvas, state, clip, items);
        }
        Rect? childClip = EventSystem.ClipsChildren(target) ? Intersect(clip, RectTransform.CanvasToScreen(placement.WorldBounds())) : clip;
        for (int i = 0; i < rect.childCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
            {
                Walk(child, placement, canvas, state, childClip, mayReappear, items);
            }
        }
    }

    private static void AddGraphics(RectTransform rect, in UIPlacement placement, Canvas canvas, GroupState state, Rect? clip, List<UIDrawItem> items)
    {
        List<Component> components = rect.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { enabled: true, showMaskGraphic: false })
            {
                return;
            }
        }
        Rect screenRect = placement.ScreenRect();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true, isDestroyed: false } graphic)
            {
                continue;
            }
            Color color = graphic.displayColor;
            color.a *= state.alpha;
            if (color.a <= 0 || (graphic is Text text && text.text.Length == 0))
            {
                continue;
            }
            items.Add(new UIDrawItem(graphic, canvas, screenRect, placement.rotation, placement.pivot, color, state.alpha, clip));
        }
    }

    private static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not Rect bounds)
        {
            return inner;
        }
        float minX = MathF.Max(bounds.xMin, inner.xMin);
        float minY = MathF.Max(bounds.yMin, inner.yMin);
        float maxX = MathF.Min(bounds.xMax, inner.xMax);
        float maxY = MathF.Min(bounds.yMax, inner.yMax);
        return new Rect(minX, minY, MathF.Max(0, maxX - minX), MathF.Max(0, maxY - minY));
    }
}
