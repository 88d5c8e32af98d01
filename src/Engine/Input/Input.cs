namespace Engine;

/// <summary>
/// The keyboard and the pointer as seen by this frame. Positions are screen points: canvas units
/// (540 x 960), origin top left, y down.
/// </summary>
public static class Input
{
    private static InputState State => Runtime.Current.Service<InputState>();

    /// <summary>True during the one frame in which the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>True during the one frame in which the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool anyKeyDown => State.anyKeyDown;
    public static bool anyKey => State.anyKey;

    public static Vector3 mousePosition => State.pointerPosition;

    /// <summary>The wheel's movement in this frame, in notches; y is positive when the wheel turns away from the user.</summary>
    public static Vector2 mouseScrollDelta => State.scrollDelta;

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);
    public static bool GetMouseButton(int button) => State.GetButton(button);
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);
}
