/*
 * Keeps an on/off state that clicks and code change through Set, which stores it, tells the group
 * when turning on, shows or hides the graphic and then raises the event. The group answers by
 * setting its other known toggles off, which runs their own Set.
 */
namespace Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="isOn"/>; its <see cref="graphic"/> (a check mark) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnValue = true;
    private ToggleGroup? groupValue;
    private Graphic? graphicValue;

    public Graphic? graphic
    {
        get => graphicValue;
        set
        {
            graphicValue = value;
            ShowState();
        }
    }

    public UIEvent<bool> onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => isOnValue;
        set => Set(value);
    }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            groupValue = value;
            if (isOnValue)
            {
                // Joining while on switches the others off; a toggle that joins while off is
                // unknown to the group until it turns on.
                value?.NotifyOn(this);
            }
        }
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        eventData.Use();
        if (isOnValue && groupValue != null && !groupValue.allowSwitchOff)
        {
            return;
        }
        isOn = !isOnValue;
    }

    internal void ShowState()
    {
        if (graphicValue != null)
        {
            graphicValue.enabled = isOnValue;
        }
    }

    private void Set(bool value)
    {
        if (isOnValue == value)
        {
            return;
        }
        isOnValue = value;
        if (value)
        {
            // Runs after the state is stored but before this toggle's event, so the others raise
            // their false before this one raises true.
            groupValue?.NotifyOn(this);
        }
        ShowState();
        onValueChanged.Invoke(value);
    }
}
