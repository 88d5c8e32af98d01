namespace Engine.UI;

/// <summary>
/// A key that presses the control on this object while a tap could reach it, so never under a
/// pop-up. <see cref="hint"/> is the key's name as the control's hint shows it.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    public KeyCode key { get; set; }

    public string hint => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        >= KeyCode.A and <= KeyCode.Z => ((char)('A' + (key - KeyCode.A))).ToString(),
        _ => key.ToString(),
    };

    protected override void OnEnable() => FocusNavigator.Of(gameObject).shortcuts.Add(this);

    protected override void OnDisable() => FocusNavigator.Of(gameObject).shortcuts.Remove(this);
}
