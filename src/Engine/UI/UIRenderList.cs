namespace Engine.UI;

/// <summary>
/// The interface in drawing order: canvases by sorting order, then each canvas's tree depth first
/// (an element before its children, children in order). Only graphics that are enabled, on active
/// objects and not fully transparent are listed. The window calls <see cref="Collect"/> once per
/// drawn frame (after the runtime's step) and draws the items in order over the world.
/// </summary>
public static class UIRenderList
{
    public static void Collect(Runtime runtime, List<UIDrawItem> items)
    {
        items.Clear();
        foreach (Canvas canvas in UISystem.Of(runtime).RootCanvasesInOrder())
        {
            Walk(canvas.transform, canvas, GroupState.Open, null, items);
        }
    }

    private static void Walk(Transform node, Canvas canvas, GroupState above, Rect? clip, List<UIDrawItem> items)
    {
        GameObject target = node.gameObject;
        if (!target.activeInHierarchy)
        {
            return;
        }
        GroupState state = above.Under(target);
        if (node is not RectTransform rect)
        {
            return;
        }
        rect.Sync();
        Rect screenRect = ScreenRectOf(rect);
        IReadOnlyList<Component> components = target.Components;
        bool hidesOwnGraphic = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { enabled: true, showMaskGraphic: false })
            {
                hidesOwnGraphic = true;
            }
        }
        for (int i = 0; i < components.Count && !hidesOwnGraphic; i++)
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
            items.Add(new UIDrawItem(graphic, canvas, screenRect, rect.rotation.zDegrees, rect.pivot, color, state.alpha, clip));
        }
        Rect? childClip = EventSystem.ClipsChildren(target) ? Intersect(clip, RectTransform.CanvasToScreen(rect.WorldBoundsOfSynced())) : clip;
        for (int i = 0; i < node.childCount; i++)
        {
            Walk(node.GetChild(i), canvas, state, childClip, items);
        }
    }

    private static Rect ScreenRectOf(RectTransform rect)
    {
        Rect local = rect.rect;
        Vector3 scale = rect.lossyScale;
        Vector2 pivotOnScreen = RectTransform.CanvasToScreen(rect.position);
        float width = local.width * MathF.Abs(scale.x);
        float height = local.height * MathF.Abs(scale.y);
        return new Rect(pivotOnScreen.x - rect.pivot.x * width, pivotOnScreen.y - (1 - rect.pivot.y) * height, width, height);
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
