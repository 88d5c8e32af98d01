namespace Engine;

public enum RawInputKind
{
    KeyDown,
    KeyUp,
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    ReleaseAll,
    PadDown,
    PadUp,
}

/// <summary>
/// One event from the keyboard or the pointer, as a host reports it. Points are screen points
/// (canvas units, origin top left, y down); a wheel delta is in notches, positive away from the user.
/// A gamepad's button is in <see cref="button"/> as its <see cref="GamepadButton"/> number.
/// </summary>
public readonly record struct RawInputEvent(RawInputKind kind, KeyCode key = KeyCode.None, Vector2 point = default, int button = 0);
