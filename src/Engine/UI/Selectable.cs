namespace Engine.UI;

/// <summary>
/// An element the player works: it is interactable when its own flag and every canvas group above
/// it allow, and it tints its <see cref="targetGraphic"/> by state (normal, highlighted under the
/// pointer, pressed, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] private bool isPointerDown;

    public bool interactable { get; set; } = true;

    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Interactable, enabled, active, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && GroupState.Of(gameObject).interactable;

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => UISystem.Of(Runtime.Current).AddSelectable(this);

    protected override void OnDisable()
    {
        isPointerDown = false;
        UISystem.Of(Runtime.Current).RemoveSelectable(this);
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
        ColorBlock block = colors;
        targetGraphic.transitionTint = !IsInteractable() ? block.disabledColor
            : isPointerDown ? block.pressedColor
            : hovered ? block.highlightedColor
            : block.normalColor;
    }
}
