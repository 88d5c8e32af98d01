namespace Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed in its parent's rectangle by anchors (fractions of
/// the parent's size), a pivot (a fraction of its own size), an anchored position (pivot from the
/// anchors' reference point) and a size delta (size beyond the anchors' span). Canvas units, y up;
/// the root canvas covers the screen with its lower-left corner at (0, 0), so the world position of
/// an element is its point on the canvas. <see cref="CanvasToScreen"/> turns that into a screen point.
/// Writes to <see cref="Transform.localPosition"/> (tweens, game code) are taken as moves of the
/// anchored position; otherwise the anchored position is kept when the parent changes size.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100, 100);
    private Vector2 syncedLocalPosition;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            if (anchorMinValue != value)
            {
                Replace(ref anchorMinValue, value);
            }
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            if (anchorMaxValue != value)
            {
                Replace(ref anchorMaxValue, value);
            }
        }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            if (pivotValue != value)
            {
                Replace(ref pivotValue, value);
            }
        }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            if (sizeDeltaValue != value)
            {
                Replace(ref sizeDeltaValue, value);
            }
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchoredPositionValue;
        }
        set
        {
            Sync();
            if (anchoredPositionValue == value)
            {
                return;
            }
            anchoredPositionValue = value;
            WriteLocalPosition();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Multiply(sizeDeltaValue, pivotValue);
        set
        {
            Vector2 offset = value - offsetMin;
            Sync();
            sizeDeltaValue -= offset;
            anchoredPositionValue += Multiply(offset, Vector2.one - pivotValue);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Multiply(sizeDeltaValue, Vector2.one - pivotValue);
        set
        {
            Vector2 offset = value - offsetMax;
            Sync();
            sizeDeltaValue += offset;
            anchoredPositionValue += Multiply(offset, pivotValue);
            Changed();
        }
    }

    /// <summary>The rectangle in its own space: the pivot at (0, 0), canvas units.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = ComputeSize();
            return new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        }
    }

    /// <summary>True for the canvas that covers the screen: a canvas not nested in another element.</summary>
    public bool isRootCanvas => parent is not RectTransform && gameObject.GetComponent<Canvas>() != null;

    /// <summary>Anchors at both corners of the parent and no offsets: the element fills its parent.</summary>
    public void StretchToParent()
    {
        Sync();
        anchorMinValue = Vector2.zero;
        anchorMaxValue = Vector2.one;
        sizeDeltaValue = Vector2.zero;
        anchoredPositionValue = Vector2.zero;
        Changed();
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) relative to the anchors, as a fixed size when they meet.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentSize();
        Vector2 delta = sizeDeltaValue;
        if (axis == 0)
        {
            delta.x = size - parentSize.x * (anchorMaxValue.x - anchorMinValue.x);
        }
        else
        {
            delta.y = size - parentSize.y * (anchorMaxValue.y - anchorMinValue.y);
        }
        sizeDelta = delta;
    }

    /// <summary>The four corners in world space (canvas units): lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed", nameof(fourCorners));
        }
        SyncAncestorsAndSelf();
        Rect local = rect;
        fourCorners[0] = TransformPoint(new Vector3(local.xMin, local.yMin));
        fourCorners[1] = TransformPoint(new Vector3(local.xMin, local.yMax));
        fourCorners[2] = TransformPoint(new Vector3(local.xMax, local.yMax));
        fourCorners[3] = TransformPoint(new Vector3(local.xMax, local.yMin));
    }

    /// <summary>The bounds of the element on the canvas (y up), after scale and rotation.</summary>
    public Rect canvasRect
    {
        get
        {
            SyncAncestorsAndSelf();
            return UIPlacement.Of(this).WorldBounds();
        }
    }

    /// <summary>The bounds of the element in screen points (origin top left, y down): x, y is the upper-left corner.</summary>
    public Rect screenRect => CanvasToScreen(canvasRect);

    /// <summary>The middle of the element in screen points.</summary>
    public Vector2 screenCenter => screenRect.center;

    public static Vector2 CanvasToScreen(Vector2 canvasPoint) => new(canvasPoint.x, Screen.height - canvasPoint.y);

    public static Vector2 ScreenToCanvas(Vector2 screenPoint) => new(screenPoint.x, Screen.height - screenPoint.y);

    public static Rect CanvasToScreen(Rect canvas) => new(canvas.x, Screen.height - canvas.yMax, canvas.width, canvas.height);

    /// <summary>A point of the canvas in this element's own space, after bringing the positions up to date.</summary>
    public Vector2 CanvasToLocalPoint(Vector2 canvasPoint)
    {
        SyncAncestorsAndSelf();
        return InverseTransformPoint(canvasPoint);
    }

    /// <summary>Brings the local position of this element and of every element under it up to date.</summary>
    private void SyncTreeUnder(in UIPlacement parentPlacement)
    {
        UIPlacement own = SyncUnder(parentPlacement);
        foreach (Transform child in children)
        {
            if (child is RectTransform rectChild)
            {
                rectChild.SyncTreeUnder(own);
            }
        }
    }

    internal void SyncAncestorsAndSelf()
    {
        if (parent is RectTransform rectParent)
        {
            rectParent.SyncAncestorsAndSelf();
        }
        Sync();
    }

    /// <summary>Takes a move of the local position as a move of the anchored position, else places the local position from the anchors.</summary>
    internal void Sync()
    {
        if (isRootCanvas)
        {
            PlaceRootCanvas();
            return;
        }
        ApplyReference(AnchorReference());
    }

    /// <summary>
    /// <see cref="Sync"/> with the parent's placement already known, and this element's placement:
    /// the one-pass form for walking a whole tree from its root.
    /// </summary>
    internal UIPlacement SyncUnder(in UIPlacement parentPlacement)
    {
        Vector2 size;
        if (isRootCanvas)
        {
            PlaceRootCanvas();
            size = ComputeSize();
        }
        else
        {
            Vector2 parentSize = parentPlacement.isRect ? parentPlacement.size : Vector2.zero;
            size = new Vector2(
                (anchorMaxValue.x - anchorMinValue.x) * parentSize.x + sizeDeltaValue.x,
                (anchorMaxValue.y - anchorMinValue.y) * parentSize.y + sizeDeltaValue.y);
            ApplyReference(parentPlacement.isRect ? AnchorReferenceIn(parentSize, parentPlacement.pivot) : Vector2.zero);
        }
        return parentPlacement.Child(this, size, pivotValue, true);
    }

    private void ApplyReference(Vector2 reference)
    {
        var local = new Vector2(localPosition.x, localPosition.y);
        if (local != syncedLocalPosition)
        {
            anchoredPositionValue = local - reference;
            syncedLocalPosition = local;
            return;
        }
        Vector2 placed = reference + anchoredPositionValue;
        if (placed != local)
        {
            localPosition = new Vector3(placed.x, placed.y, localPosition.z);
        }
        syncedLocalPosition = placed;
    }

    private void PlaceRootCanvas()
    {
        Vector2 size = ComputeSize();
        var point = new Vector3(size.x * pivotValue.x, size.y * pivotValue.y, localPosition.z);
        if (parent == null)
        {
            localPosition = point;
        }
        else
        {
            position = point;
        }
        syncedLocalPosition = new Vector2(localPosition.x, localPosition.y);
    }

    private void WriteLocalPosition()
    {
        if (isRootCanvas)
        {
            PlaceRootCanvas();
            return;
        }
        Vector2 local = AnchorReference() + anchoredPositionValue;
        localPosition = new Vector3(local.x, local.y, localPosition.z);
        syncedLocalPosition = local;
    }

    /// <summary>
    /// Syncs the old placement, sets one of the values that place this element, then places it anew.
    /// The parent's size and pivot, which neither step changes, are found once for both.
    /// </summary>
    private void Replace(ref Vector2 placing, Vector2 value)
    {
        if (isRootCanvas || parent is not RectTransform rectParent)
        {
            Sync();
            placing = value;
            Changed();
            return;
        }
        Vector2 parentSize = rectParent.ComputeSize();
        Vector2 parentPivot = rectParent.pivotValue;
        ApplyReference(AnchorReferenceIn(parentSize, parentPivot));
        placing = value;
        Vector2 local = AnchorReferenceIn(parentSize, parentPivot) + anchoredPositionValue;
        localPosition = new Vector3(local.x, local.y, localPosition.z);
        syncedLocalPosition = local;
        SyncDescendants();
    }

    /// <summary>After a setter changed a value (its old placement synced first): the position and the children follow.</summary>
    private void Changed()
    {
        WriteLocalPosition();
        SyncDescendants();
    }

    private void SyncDescendants()
    {
        if (children.Count == 0)
        {
            return;
        }
        UIPlacement own = UIPlacement.Of(this);
        foreach (Transform child in children)
        {
            if (child is RectTransform rectChild)
            {
                rectChild.SyncTreeUnder(own);
            }
        }
    }

    private Vector2 ComputeSize()
    {
        if (isRootCanvas)
        {
            return new Vector2(Screen.width, Screen.height);
        }
        Vector2 parentSize = ParentSize();
        return new Vector2(
            (anchorMaxValue.x - anchorMinValue.x) * parentSize.x + sizeDeltaValue.x,
            (anchorMaxValue.y - anchorMinValue.y) * parentSize.y + sizeDeltaValue.y);
    }

    private static Vector2 Multiply(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    private Vector2 ParentSize() => parent is RectTransform rectParent ? rectParent.ComputeSize() : Vector2.zero;

    /// <summary>The point between the anchors that the pivot is measured from, in the parent's space.</summary>
    private Vector2 AnchorReference() =>
        parent is RectTransform rectParent ? AnchorReferenceIn(rectParent.ComputeSize(), rectParent.pivotValue) : Vector2.zero;

    private Vector2 AnchorReferenceIn(Vector2 parentSize, Vector2 parentPivot)
    {
        float left = -parentPivot.x * parentSize.x;
        float bottom = -parentPivot.y * parentSize.y;
        float minX = left + anchorMinValue.x * parentSize.x;
        float maxX = left + anchorMaxValue.x * parentSize.x;
        float minY = bottom + anchorMinValue.y * parentSize.y;
        float maxY = bottom + anchorMaxValue.y * parentSize.y;
        return new Vector2(minX + (maxX - minX) * pivotValue.x, minY + (maxY - minY) * pivotValue.y);
    }
}
