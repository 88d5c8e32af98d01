using Raylib_cs;
using PadButton = Engine.GamepadButton;
using RaylibPad = Raylib_cs.GamepadButton;

namespace Engine.Desktop;

/// <summary>
/// Hands the first plugged-in gamepad to the engine's input: its D-pad, face, shoulder and middle
/// buttons, and the left stick as a second D-pad (pushed past half way it presses, back under a
/// third it releases). Pads are looked for every frame, so one plugged in or out during play is
/// picked up; a pad that goes away releases what it held.
/// </summary>
internal sealed class DesktopGamepad
{
    private const int PadsLookedAt = 4;
    private const float StickPress = 0.5f;
    private const float StickRelease = 0.3f;

    private static readonly (RaylibPad raylib, PadButton engine)[] Buttons =
    {
        (RaylibPad.LeftFaceUp, PadButton.DPadUp), (RaylibPad.LeftFaceDown, PadButton.DPadDown),
        (RaylibPad.LeftFaceLeft, PadButton.DPadLeft), (RaylibPad.LeftFaceRight, PadButton.DPadRight),
        (RaylibPad.RightFaceDown, PadButton.A), (RaylibPad.RightFaceRight, PadButton.B),
        (RaylibPad.RightFaceLeft, PadButton.X), (RaylibPad.RightFaceUp, PadButton.Y),
        (RaylibPad.LeftTrigger1, PadButton.LeftShoulder), (RaylibPad.RightTrigger1, PadButton.RightShoulder),
        (RaylibPad.MiddleRight, PadButton.Start), (RaylibPad.MiddleLeft, PadButton.Back),
    };

    private readonly InputFeed input;
    private readonly HashSet<PadButton> held = new();
    private readonly HashSet<PadButton> stickHeld = new();
    private int pad = -1;

    public DesktopGamepad(InputFeed feed) => input = feed;

    public void Feed()
    {
        int found = FirstAvailable();
        if (found != pad)
        {
            ChangePad(found);
        }
        if (pad < 0)
        {
            return;
        }
        float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        Stick(PadButton.DPadLeft, -x);
        Stick(PadButton.DPadRight, x);
        Stick(PadButton.DPadUp, -y);
        Stick(PadButton.DPadDown, y);
        foreach ((RaylibPad raylib, PadButton engine) in Buttons)
        {
            Set(engine, Raylib.IsGamepadButtonDown(pad, raylib) || stickHeld.Contains(engine));
        }
    }

    private void ChangePad(int found)
    {
        foreach (PadButton button in held)
        {
            input.GamepadUp(button);
        }
        held.Clear();
        stickHeld.Clear();
        pad = found;
        Debug.Log(found >= 0 ? $"Gamepad connected: {Raylib.GetGamepadName_(found)}" : "Gamepad disconnected");
    }

    private void Stick(PadButton direction, float push)
    {
        bool pushed = stickHeld.Contains(direction) ? push > StickRelease : push > StickPress;
        if (pushed)
        {
            stickHeld.Add(direction);
        }
        else
        {
            stickHeld.Remove(direction);
        }
    }

    private void Set(PadButton button, bool down)
    {
        if (down == held.Contains(button))
        {
            return;
        }
        if (down)
        {
            held.Add(button);
            input.GamepadDown(button);
        }
        else
        {
            held.Remove(button);
            input.GamepadUp(button);
        }
    }

    private static int FirstAvailable()
    {
        for (int i = 0; i < PadsLookedAt; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }
        return -1;
    }
}
