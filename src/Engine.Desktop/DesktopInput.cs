using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Hands the window's keyboard, mouse buttons, wheel and gamepad to the engine's input, in canvas units.</summary>
internal sealed class DesktopInput
{
    private static readonly Dictionary<KeyboardKey, KeyCode> Keys = BuildKeyMap().ToDictionary(entry => entry.key, entry => entry.code);
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly InputFeed input;
    private readonly DesktopGamepad gamepad;
    private readonly HashSet<KeyboardKey> held = new();

    /// <summary>True when this frame's keys asked to switch fullscreen (F11, Alt+Enter).</summary>
    public bool fullscreenAsked { get; private set; }
    /// <summary>
    /// Starts as NaN, which no real position equals, so the first Feed reports the pointer even
    /// when it rests at (0, 0).
    /// </summary>
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    public DesktopInput(InputFeed feed)
    {
        input = feed;
        gamepad = new DesktopGamepad(feed);
    }

    public void Feed(Letterbox fit)
    {
        FeedKeys();
        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        Vector2 pointer = fit.WindowToCanvas(new Vector2(mouse.X, mouse.Y));
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            input.PointerMove(pointer);
        }
        for (int button = 0; button < Buttons.Length; button++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[button]))
            {
                input.PointerDown(pointer, button);
            }
            if (Raylib.IsMouseButtonReleased(Buttons[button]))
            {
                input.PointerUp(pointer, button);
            }
        }
        System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0)
        {
            input.Wheel(new Vector2(wheel.X, wheel.Y));
        }
        gamepad.Feed();
    }

    /// <summary>
    /// Presses come from the window's queue of pressed keys, so a key pressed and released between
    /// two frames (a quick tap on a slow frame, a scripted key) still counts; a key fed as pressed
    /// is released once it is no longer down.
    /// </summary>
    private void FeedKeys()
    {
        fullscreenAsked = false;
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)pressed;
            fullscreenAsked |= WindowPlacement.Toggles(key);
            if (Keys.TryGetValue(key, out KeyCode code) && held.Add(key))
            {
                input.KeyDown(code);
            }
        }
        held.RemoveWhere(key =>
        {
            if (Raylib.IsKeyDown(key))
            {
                return false;
            }
            input.KeyUp(Keys[key]);
            return true;
        });
    }

    /// <summary>The window lost focus: the engine's input lets everything go, and so does this.</summary>
    public void ForgetHeld() => held.Clear();

    private static (KeyboardKey key, KeyCode code)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        for (int i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, KeyCode.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }
        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }
        return map.ToArray();
    }
}
