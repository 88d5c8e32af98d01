/*
 * Maps a number in a range to anchor positions, and a pointer position back to that number. Writes
 * to the value or to either limit, including those MoveToPointer makes through normalizedValue,
 * end in Set, which clamps, stores, redraws and then notifies. UpdateVisuals turns the stored
 * value into a share and writes only anchors, so running it again never changes the value. Fill
 * and handle are both optional, and each is placed as soon as it is assigned.
 */
namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (0 to 1 unless set), shown by a
/// fill rectangle that spans the filled share of its parent and a handle placed at that share.
/// Pressing or dragging on an interactable slider moves the value to the pointer.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float valueStored;
    private float minValueStored;
    private float maxValueStored = 1f;
    private RectTransform? fillRectValue;
    private RectTransform? handleRectValue;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public bool wholeNumbers { get; set; }

    public float minValue
    {
        get => minValueStored;
        set
        {
            minValueStored = value;
            // Clamps the stored value again under the new limit, which can move it and raise the
            // event. Taking a new slider to 10..20, minimum first, gives 1 and then 10, with an
            // event each time.
            Set(valueStored, true);
        }
    }

    public float maxValue
    {
        get => maxValueStored;
        set
        {
            maxValueStored = value;
            Set(valueStored, true);
        }
    }

    public float value
    {
        // Rounds on reading too, because switching wholeNumbers on leaves a stored fraction in
        // place until the next Set.
        get => wholeNumbers ? MathF.Round(valueStored) : valueStored;
        set => Set(value, true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        // A range of no width gives 0 instead of a division by zero. With the limits swapped both
        // differences are negative, so the share is still positive.
        get => MathF.Abs(maxValueStored - minValueStored) < 1e-9f ? 0 : Math.Clamp((value - minValueStored) / (maxValueStored - minValueStored), 0f, 1f);
        set => this.value = minValueStored + (maxValueStored - minValueStored) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? fillRect
    {
        get => fillRectValue;
        set
        {
            fillRectValue = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            eventData.Use();
            MoveToPointer(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            MoveToPointer(eventData);
        }
    }

    private bool isVertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool isReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value from the pointer's place along the track (the handle's or the fill's parent, else the slider).</summary>
    private void MoveToPointer(PointerEventData eventData)
    {
        RectTransform track = handleRectValue?.parent as RectTransform ?? fillRectValue?.parent as RectTransform ?? rectTransform;
        Vector2 local = track.CanvasToLocalPoint(eventData.canvasPosition);
        Rect area = track.rect;
        float share = isVertical
            ? (area.height <= 0 ? 0 : (local.y - area.yMin) / area.height)
            : (area.width <= 0 ? 0 : (local.x - area.xMin) / area.width);
        share = Math.Clamp(share, 0f, 1f);
        // Mirrored here and again in UpdateVisuals, so the handle lands under the pointer: on a
        // track from -100 to 100, a press at 50 is share 0.75, stored right-to-left as 0.25 and
        // drawn at 1 - 0.25 = 0.75.
        normalizedValue = isReversed ? 1f - share : share;
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper one, so the limits are ordered
        // first.
        float clamped = Math.Clamp(newValue, MathF.Min(minValueStored, maxValueStored), MathF.Max(minValueStored, maxValueStored));
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        bool changed = clamped != valueStored;
        // Stored before the redraw and the event, since UpdateVisuals and any listener reading the
        // value get it from this field.
        valueStored = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            onValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        float share = normalizedValue;
        int axis = isVertical ? 1 : 0;
        if (fillRectValue != null)
        {
            Vector2 min = Vector2.zero;
            Vector2 max = Vector2.one;
            if (isReversed)
            {
                min[axis] = 1f - share;
            }
            else
            {
                max[axis] = share;
            }
            fillRectValue.anchorMin = min;
            fillRectValue.anchorMax = max;
        }
        if (handleRectValue != null)
        {
            Vector2 min = Vector2.zero;
            Vector2 max = Vector2.one;
            float place = isReversed ? 1f - share : share;
            min[axis] = place;
            // Equal anchors on this axis leave the handle's length to its own size delta, while on
            // the other axis it stretches with the track.
            max[axis] = place;
            handleRectValue.anchorMin = min;
            handleRectValue.anchorMax = max;
        }
    }
}
