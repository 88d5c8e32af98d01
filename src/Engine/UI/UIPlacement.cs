namespace Engine.UI;

/// <summary>
/// Where an element sits on the canvas, worked out from the root down in one pass: its pivot's
/// position, its rotation and scale in world space, and its size and pivot. Drawing and hit tests
/// use it instead of asking every element for its world position up the tree again.
/// </summary>
internal readonly record struct UIPlacement(Vector3 position, float rotation, Vector3 scale, Vector2 size, Vector2 pivot, bool isRect)
{
    /// <summary>The placement of the space above the roots.</summary>
    public static UIPlacement World => new(Vector3.zero, 0, Vector3.one, Vector2.zero, Vector2.zero, false);

    /// <summary>The placement of any transform, read through the transform itself (for the few nodes above a canvas).</summary>
    public static UIPlacement Of(Transform? node) => node switch
    {
        null => World,
        RectTransform rect => new(rect.position, rect.rotation.zDegrees, rect.lossyScale, rect.rect.size, rect.pivot, true),
        _ => new(node.position, node.rotation.zDegrees, node.lossyScale, Vector2.zero, Vector2.zero, false),
    };

    public Rect localRect => new(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);

    /// <summary>A child's placement from its local position, rotation and scale.</summary>
    public UIPlacement Child(Transform child, Vector2 childSize, Vector2 childPivot, bool childIsRect) => new(
        ToWorld(child.localPosition),
        rotation + child.localRotation.zDegrees,
        Vector3.Scale(scale, child.localScale),
        childSize,
        childPivot,
        childIsRect);

    public Vector3 ToWorld(Vector3 local)
    {
        Vector3 scaled = Vector3.Scale(scale, local);
        return position + (rotation == 0 ? scaled : new Quaternion(rotation) * scaled);
    }

    public Vector2 ToLocal(Vector2 world)
    {
        Vector3 offset = (Vector3)world - position;
        Vector3 unrotated = rotation == 0 ? offset : new Quaternion(-rotation) * offset;
        return new Vector2(Mathf.SafeDivide(unrotated.x, scale.x), Mathf.SafeDivide(unrotated.y, scale.y));
    }

    public bool Contains(Vector2 world) => localRect.Contains(ToLocal(world));

    /// <summary>The bounds on the canvas of the rotated, scaled rectangle.</summary>
    public Rect WorldBounds()
    {
        Rect local = localRect;
        Vector3 a = ToWorld(new Vector3(local.xMin, local.yMin));
        Vector3 b = ToWorld(new Vector3(local.xMin, local.yMax));
        Vector3 c = ToWorld(new Vector3(local.xMax, local.yMax));
        Vector3 d = ToWorld(new Vector3(local.xMax, local.yMin));
        float minX = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
        float maxX = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        float minY = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
        float maxY = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The rectangle on the screen (y down) after scale and before rotation, around the pivot.</summary>
    public Rect ScreenRect()
    {
        Vector2 pivotOnScreen = RectTransform.CanvasToScreen(position);
        float width = size.x * MathF.Abs(scale.x);
        float height = size.y * MathF.Abs(scale.y);
        return new Rect(pivotOnScreen.x - pivot.x * width, pivotOnScreen.y - (1 - pivot.y) * height, width, height);
    }
}
