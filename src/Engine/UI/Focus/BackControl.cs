namespace Engine.UI;

/// <summary>
/// Marks a control that closes its pop-up, sheet or screen, or goes back: Esc and the gamepad's B
/// press the topmost one that a tap could reach.
/// </summary>
public sealed class BackControl : Behaviour
{
    protected override void OnEnable() => FocusNavigator.Of(gameObject).backControls.Add(this);

    protected override void OnDisable() => FocusNavigator.Of(gameObject).backControls.Remove(this);
}
