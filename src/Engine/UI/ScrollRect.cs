/*
 * Turns pointer drags, wheel notches, requests to reveal a child and normalized positions into
 * changes of the content's anchored position. Drags, the wheel and ScrollIntoView go through
 * MoveContentTo, which keeps locked axes still, applies the clamp and raises onValueChanged. The
 * normalized setters and the per-frame Clamp write the position themselves and raise nothing. The
 * clamp and the normalized positions both rest on ContentBounds, which measures the content in the
 * viewport's space and treats it as at least as large as the viewport.
 */
namespace Engine.UI;

/// <summary>
/// Unrestricted skips the clamp altogether, so the content can leave the viewport and the
/// normalized positions read back can fall outside 0 to 1.
/// </summary>
public enum MovementType
{
    Unrestricted,
    Clamped,
}

/// <summary>
/// A scroll view: the player drags its <see cref="content"/> inside the <see cref="viewport"/>
/// (the scroll view itself when not set), or turns the wheel over it. With clamped movement the
/// content never leaves a gap at the viewport's edges; content smaller than the viewport stays at
/// its anchored place. Normalized positions run from 0 (bottom, left) to 1 (top, right).
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer (canvas units) and content position taken at the start of a drag; each drag event is
    /// measured from this pair, so clamped steps don't add up to an error.
    /// </summary>
    [NotCopied] private Vector2 dragStartPointer;
    [NotCopied] private Vector2 dragStartContent;
    [NotCopied] private bool isDragging;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Clamped;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>
    /// Raised from MoveContentTo with the normalized position after clamping. Setting a normalized
    /// position doesn't raise it, so a listener may write one back without looping.
    /// </summary>
    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    public RectTransform rectTransform => (RectTransform)transform;

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.x;
            verticalNormalizedPosition = value.y;
        }
    }

    protected override void OnEnable() => UISystem.Of(runtime).AddScrollRect(this);

    protected override void OnDisable()
    {
        // OnDrag checks only this flag, not whether the component is enabled, so a drag cut off
        // here must not carry on after re-enabling.
        isDragging = false;
        UISystem.Of(runtime).RemoveScrollRect(this);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled)
        {
            return;
        }
        isDragging = true;
        // Starts from the press position, not the current one, so the distance covered before the
        // drag was recognized counts in the first move.
        dragStartPointer = RectTransform.ScreenToCanvas(eventData.pressPosition);
        dragStartContent = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content == null)
        {
            return;
        }
        Vector2 moved = eventData.canvasPosition - dragStartPointer;
        MoveContentTo(dragStartContent + DividedByParentScale(moved));
    }

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled)
        {
            return;
        }
        Vector2 notches = eventData.scrollDelta;
        // A view that scrolls only vertically also accepts a sideways wheel, as long as the event
        // has no vertical part.
        if (vertical && !horizontal && notches.y == 0)
        {
            notches = new Vector2(0, notches.x);
        }
        // The wheel turned away from the user shows what lies above: the content moves down.
        var step = new Vector2(-notches.x, -notches.y) * scrollSensitivity;
        MoveContentTo(content.anchoredPosition + step);
        // Reached even when the content is already at its limit and did not move.
        eventData.Use();
    }

    /// <summary>Moves the content so that <paramref name="child"/> lies inside the viewport (the focus has landed on it).</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (content == null || !isActiveAndEnabled)
        {
            return;
        }
        Rect view = View.screenRect;
        Rect item = child.screenRect;
        // Screen points grow downwards, the content's position upwards: a row below the view lifts the content.
        float lift = item.yMax > view.yMax ? item.yMax - view.yMax : item.yMin < view.yMin ? item.yMin - view.yMin : 0f;
        // The right edge is tested first, so an item wider than the view is aligned by its right
        // edge. An item 20 past the right gives shift 20, and the content moves 20 left, hence the
        // minus below.
        float shift = item.xMax > view.xMax ? item.xMax - view.xMax : item.xMin < view.xMin ? item.xMin - view.xMin : 0f;
        if (lift != 0f || shift != 0f)
        {
            MoveContentTo(content.anchoredPosition + DividedByParentScale(new Vector2(-shift, lift)));
        }
    }

    /// <summary>Pulls the content back inside the clamp (the engine does this every frame after the layout).</summary>
    internal void Clamp()
    {
        if (content == null || movementType != MovementType.Clamped || !isActiveAndEnabled)
        {
            return;
        }
        Vector2 offset = ClampOffset();
        if (offset != Vector2.zero)
        {
            content.anchoredPosition += offset;
        }
    }

    private void MoveContentTo(Vector2 target)
    {
        if (content == null)
        {
            return;
        }
        Vector2 current = content.anchoredPosition;
        // A locked axis keeps its current value whatever the target says.
        var next = new Vector2(horizontal ? target.x : current.x, vertical ? target.y : current.y);
        if (next == current)
        {
            return;
        }
        // The position must be written before clamping, because ClampOffset measures the content
        // where it now stands. The event follows even if the clamp puts it back where it was.
        content.anchoredPosition = next;
        if (movementType == MovementType.Clamped)
        {
            content.anchoredPosition += ClampOffset();
        }
        onValueChanged.Invoke(normalizedPosition);
    }

    private RectTransform View => viewport ?? rectTransform;

    /// <summary>The content's bounds in the viewport's space, grown to the viewport's size around the content's pivot when smaller.</summary>
    private Rect ContentBounds(out Rect view)
    {
        view = View.rect;
        Rect bounds = BoundsInView(content!);
        Vector2 size = bounds.size;
        Vector2 center = bounds.center;
        Vector2 pivot = content!.pivot;
        // Growing keeps the pivot point fixed. Content 0 to 100 with pivot 0 in a view 300 wide:
        // the center goes from 50 to 150, giving bounds 0 to 300.
        if (size.x < view.width)
        {
            center.x -= (pivot.x - 0.5f) * (view.width - size.x);
            size.x = view.width;
        }
        if (size.y < view.height)
        {
            center.y -= (pivot.y - 0.5f) * (view.height - size.y);
            size.y = view.height;
        }
        return new Rect(center.x - size.x / 2, center.y - size.y / 2, size.x, size.y);
    }

    private Vector2 ClampOffset()
    {
        Rect bounds = ContentBounds(out Rect view);
        Vector2 offset = Vector2.zero;
        if (horizontal)
        {
            offset.x = AxisOffset(view.xMin - bounds.xMin, view.xMax - bounds.xMax);
        }
        if (vertical)
        {
            offset.y = AxisOffset(view.yMin - bounds.yMin, view.yMax - bounds.yMax);
        }
        return DividedByParentScale(offset);
    }

    /// <summary>
    /// A negative minOffset is a gap at the low edge, a positive maxOffset one at the high edge;
    /// the bounds are never smaller than the view, so both can't occur together. View 0 to 100 with
    /// bounds 10 to 210 gives -10. The tolerance ignores rounding residue.
    /// </summary>
    private static float AxisOffset(float minOffset, float maxOffset)
    {
        if (minOffset < -0.001f)
        {
            return minOffset;
        }
        return maxOffset > 0.001f ? maxOffset : 0;
    }

    private float NormalizedPosition(int axis)
    {
        if (content == null)
        {
            return 0;
        }
        Rect bounds = ContentBounds(out Rect view);
        float boundsSize = axis == 0 ? bounds.width : bounds.height;
        float viewSize = axis == 0 ? view.width : view.height;
        float travel = boundsSize - viewSize;
        // Nothing to scroll: reports left and top, and avoids dividing by zero.
        if (travel <= 0.001f)
        {
            return axis == 0 ? 0 : 1;
        }
        float fromStart = axis == 0 ? view.xMin - bounds.xMin : view.yMin - bounds.yMin;
        // View 0 to 100 with bounds -50 to 250: travel 200, 50 hidden before the start, so 0.25.
        return fromStart / travel;
    }

    /// <summary>
    /// Works regardless of the horizontal and vertical flags. With view 0 to 100 and bounds 300
    /// long, 0.25 wants the start at -50.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content == null)
        {
            return;
        }
        Rect bounds = ContentBounds(out Rect view);
        float boundsSize = axis == 0 ? bounds.width : bounds.height;
        float viewSize = axis == 0 ? view.width : view.height;
        float travel = boundsSize - viewSize;
        float wantedStart = (axis == 0 ? view.xMin : view.yMin) - Math.Clamp(value, 0f, 1f) * travel;
        float shift = wantedStart - (axis == 0 ? bounds.xMin : bounds.yMin);
        Vector2 move = DividedByParentScale(axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift));
        content.anchoredPosition += move;
    }

    private Rect BoundsInView(RectTransform target)
    {
        RectTransform view = View;
        if (target.parent == view && target.localRotation.zDegrees == 0)
        {
            // The usual case, content right under the viewport: its local values are enough.
            target.Sync();
            Rect local = target.rect;
            Vector3 scale = target.localScale;
            Vector3 at = target.localPosition;
            float x1 = at.x + local.xMin * scale.x;
            float x2 = at.x + local.xMax * scale.x;
            float y1 = at.y + local.yMin * scale.y;
            float y2 = at.y + local.yMax * scale.y;
            // A negative scale swaps the edges: 0 to 100 at scale -1 gives 0 and -100, so the
            // minimum and absolute difference restore a positive size.
            return new Rect(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Abs(x2 - x1), MathF.Abs(y2 - y1));
        }
        // Rotated or more deeply nested content: takes the upright box around its four corners in
        // the view's space.
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        Vector2 first = view.CanvasToLocalPoint(corners[0]);
        float minX = first.x, maxX = first.x, minY = first.y, maxY = first.y;
        for (int i = 1; i < 4; i++)
        {
            Vector2 point = view.CanvasToLocalPoint(corners[i]);
            minX = MathF.Min(minX, point.x);
            maxX = MathF.Max(maxX, point.x);
            minY = MathF.Min(minY, point.y);
            maxY = MathF.Max(maxY, point.y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private Vector2 DividedByParentScale(Vector2 canvasDelta)
    {
        // The anchored position is in the parent's units: 30 canvas units under a parent scaled by
        // 2 become 15. Without content or parent the scale is one, and an axis scaled to zero
        // yields no movement instead of infinity.
        Vector3 scale = content?.parent?.lossyScale ?? Vector3.one;
        return new Vector2(scale.x == 0 ? 0 : canvasDelta.x / scale.x, scale.y == 0 ? 0 : canvasDelta.y / scale.y);
    }
}
