using Engine;
using Engine.UI;

/// <summary>
/// Plays through the host's keyboard or gamepad input alone, as a player without a mouse: moves
/// the focus ring to a control and presses it, presses shortcuts, goes back.
/// </summary>
public sealed class KeysOnly
{
    private const int MostSteps = 80;

    private readonly HeadlessHost host;
    private readonly bool gamepad;

    public KeysOnly(HeadlessHost host, bool gamepad = false)
    {
        this.host = host;
        this.gamepad = gamepad;
    }

    public FocusNavigator focus => FocusNavigator.Of(host.runtime);

    /// <summary>Moves the focus to the control named <paramref name="name"/> and presses it (Enter, or A); false when the walk did not reach it.</summary>
    public bool Press(string name)
    {
        if (!MoveTo(name))
        {
            return false;
        }
        int before = focus.pressCount;
        Send(KeyCode.Return, GamepadButton.A);
        return focus.pressCount > before;
    }

    /// <summary>
    /// Moves the focus until it rests on the control named <paramref name="name"/>: Tab through the
    /// reading order, or the D-pad to the right (on to the next row at a row's end), then down.
    /// </summary>
    public bool MoveTo(string name)
    {
        foreach (GamepadButton direction in new[] { GamepadButton.DPadRight, GamepadButton.DPadDown })
        {
            for (int step = 0; step < MostSteps; step++)
            {
                if (focus.ringShown && focus.focused?.name == name)
                {
                    return true;
                }
                Send(KeyCode.Tab, direction);
            }
        }
        return false;
    }

    /// <summary>Esc, or B.</summary>
    public void Back() => Send(KeyCode.Escape, GamepadButton.B);

    /// <summary>A key down for one frame and up in the next, and one frame more so that the same key may follow.</summary>
    public void Key(KeyCode key)
    {
        host.PressKey(key);
        host.Step();
    }

    private void Send(KeyCode key, GamepadButton button)
    {
        if (gamepad)
        {
            host.PressGamepad(button);
        }
        else
        {
            Key(key);
        }
    }
}
