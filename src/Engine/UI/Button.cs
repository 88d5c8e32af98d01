namespace Engine.UI;

/// <summary>A button: a click while it is interactable runs <see cref="onClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; set; } = new();

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        eventData.Use();
        onClick.Invoke();
    }
}
