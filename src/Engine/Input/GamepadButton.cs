namespace Engine;

/// <summary>The buttons of a gamepad that the interface uses, named by their place on the pad (A is the lower face button).</summary>
public enum GamepadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
}
