namespace Engine;

/// <summary>Keyboard, gamepad and pointer input of the headless host, fed through the same queue as the window's.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Presses a key: it is down during the next frame (which this steps) and released in the frame after.</summary>
    public void PressKey(KeyCode key)
    {
        input.KeyDown(key);
        input.KeyUp(key);
        Step();
    }

    /// <summary>Holds the keys down in order (a modifier first, as Shift+Tab) for one frame and releases them in the next (two frames).</summary>
    public void PressChord(params KeyCode[] keys)
    {
        foreach (KeyCode key in keys)
        {
            input.KeyDown(key);
        }
        for (int i = keys.Length - 1; i >= 0; i--)
        {
            input.KeyUp(keys[i]);
        }
        Step(2);
    }

    /// <summary>Presses a gamepad button for one frame and releases it in the next (two frames).</summary>
    public void PressGamepad(GamepadButton button)
    {
        input.GamepadDown(button);
        input.GamepadUp(button);
        Step(2);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the user) over the pointer's place, and steps one frame.</summary>
    public void Scroll(float notches, Vector2? screenPoint = null)
    {
        if (screenPoint is Vector2 point)
        {
            input.PointerMove(point);
        }
        input.Wheel(new Vector2(0, notches));
        Step();
    }
}
