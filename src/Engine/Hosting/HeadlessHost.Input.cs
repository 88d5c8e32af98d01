namespace Engine;

/// <summary>Keyboard and pointer input of the headless host, fed through the same queue as the window's.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Presses a key: it is down during the next frame (which this steps) and released in the frame after.</summary>
    public void PressKey(KeyCode key)
    {
        input.KeyDown(key);
        input.KeyUp(key);
        Step();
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
