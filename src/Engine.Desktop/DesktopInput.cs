using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Hands the window's keyboard, mouse buttons, wheel and gamepad to the engine's input, in canvas units.</summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey key, KeyCode code)[] Keys = BuildKeyMap();
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly InputFeed input;
    private readonly DesktopGamepad gamepad;
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    public DesktopInput(InputFeed feed)
    {
        input = feed;
        gamepad = new DesktopGamepad(feed);
    }

    public void Feed(Letterbox fit)
    {
        foreach ((KeyboardKey key, KeyCode code) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                input.KeyDown(code);
            }
            if (Raylib.IsKeyReleased(key))
            {
                input.KeyUp(code);
            }
        }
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

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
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
