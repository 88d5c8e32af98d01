namespace Engine;

/// <summary>
/// Where a host (the window) hands the engine its raw keyboard and pointer events, from any thread;
/// the next frame's input phase applies them in order. Points are screen points (canvas units, y down).
/// </summary>
public sealed class InputFeed
{
    private readonly InputState input;

    public InputFeed(Runtime runtime) => input = runtime.Service<InputState>();

    public void KeyDown(KeyCode key) => input.KeyDown(key);
    public void KeyUp(KeyCode key) => input.KeyUp(key);
    public void PointerMove(Vector2 screenPoint) => input.PointerMove(screenPoint);
    public void PointerDown(Vector2 screenPoint, int button = 0) => input.PointerDown(screenPoint, button);
    public void PointerUp(Vector2 screenPoint, int button = 0) => input.PointerUp(screenPoint, button);

    /// <summary>A wheel turn in notches, positive away from the user.</summary>
    public void Wheel(Vector2 notches) => input.Wheel(notches);

    public void GamepadDown(GamepadButton button) => input.GamepadDown(button);
    public void GamepadUp(GamepadButton button) => input.GamepadUp(button);

    /// <summary>A raw event as a replay recorded it, applied by the next frame as it was then.</summary>
    public void Replay(in RawInputEvent recorded) => input.Enqueue(recorded);

    /// <summary>Releases every key and button held by then (the window lost focus).</summary>
    public void ReleaseAll() => input.ReleaseAll();
}
