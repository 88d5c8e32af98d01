namespace Engine.UI;

/// <summary>
/// Opacity and input control for an element and everything under it. The values combine down the
/// tree: opacities multiply, and an element is interactable (or catches taps) only when every group
/// above it says so, up to and including a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;
    private bool ignoreParentGroupsValue;
    [NotCopied] private bool isOn;
    [NotCopied] private bool counted;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    /// <summary>Whether the elements under the group catch taps; when false, taps pass through to what lies behind.</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set
        {
            ignoreParentGroupsValue = value;
            Recount();
        }
    }

    protected override void OnEnable()
    {
        isOn = true;
        Recount();
    }

    protected override void OnDisable()
    {
        isOn = false;
        Recount();
    }

    private void Recount()
    {
        bool shouldCount = isOn && ignoreParentGroupsValue;
        if (shouldCount != counted)
        {
            UISystem.Of(runtime).CountGroupIgnoringParents(shouldCount ? 1 : -1);
            counted = shouldCount;
        }
    }
}
