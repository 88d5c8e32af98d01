namespace Engine.UI;

/// <summary>
/// An element the player works: it is interactable when its own flag and every canvas group above
/// it allow, and it tints its <see cref="targetGraphic"/> by state (normal, highlighted under the
/// pointer, pressed, disabled). Buttons and toggles take the graphic on their own object as target
/// when none is set; a slider tints only a target it is given.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] private bool isPointerDown;

    public bool interactable { get; set; } = true;

    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>Whether the target graphic is tinted by state; with <see cref="SelectableTransition.None"/> it keeps its own colour.</summary>
    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Interactable, enabled, active, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && GroupState.Of(gameObject).interactable;

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    protected override void OnEnable() => UISystem.Of(runtime).AddSelectable(this);

    protected override void OnDisable()
    {
        isPointerDown = false;
        UISystem.Of(runtime).RemoveSelectable(this);
        if (targetGraphic != null)
        {
            targetGraphic.transitionTint = Color.white;
        }
    }

    /// <summary>The tint for the current state, written to the target graphic before drawing.</summary>
    internal void ApplyTransition(bool hovered)
    {
        if (targetGraphic == null)
        {
            return;
        }
        if (transition == SelectableTransition.None)
        {
            targetGraphic.transitionTint = Color.white;
            return;
        }
        ColorBlock block = colors;
        targetGraphic.transitionTint = !IsInteractable() ? block.disabledColor
            : isPointerDown ? block.pressedColor
            : hovered ? block.highlightedColor
            : block.normalColor;
    }
}

public enum SelectableTransition
{
    None,
    ColorTint,
}
