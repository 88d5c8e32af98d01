namespace Engine.UI;

/// <summary>The pointer as the event system hands it to an element. Points are screen points (y down).</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The movement since the last event, in screen points.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The wheel's movement in notches (y positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The element under the pointer when it went down.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    /// <summary>Set by <see cref="Use"/>: the element acted on the event.</summary>
    public bool used { get; private set; }

    /// <summary>Whether a drag starts only after the pointer moved past the threshold; a handler may clear it when the press begins.</summary>
    public bool useDragThreshold { get; set; } = true;

    public void Use() => used = true;

    internal void ResetUse() => used = false;

    /// <summary>The pointer on the canvas (y up).</summary>
    public Vector2 canvasPosition => RectTransform.ScreenToCanvas(position);
}
