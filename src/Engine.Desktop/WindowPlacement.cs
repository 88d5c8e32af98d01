using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window's place across starts: its size, position and fullscreen state are kept in the
/// player's options when it closes and given back when it opens. A saved place whose top edge
/// lies off every monitor (a monitor unplugged since) is ignored, and so is a size too small for
/// the canvas. F11 and Alt+Enter switch between the window and a borderless fullscreen one.
/// </summary>
internal sealed class WindowPlacement
{
    /// <summary>How much of the window's top edge must lie on a monitor to be reachable by the pointer.</summary>
    private const int GrabWidth = 120;
    private const int GrabHeight = 24;

    private readonly (int width, int height) minimum;

    public WindowPlacement((int width, int height) minimum) => this.minimum = minimum;

    public bool fullscreen { get; private set; }

    public void Restore()
    {
        if (!PlayerPrefs.HasKey(PlayerOptions.WindowWidthKey))
        {
            return;
        }
        int x = PlayerPrefs.GetInt(PlayerOptions.WindowXKey);
        int y = PlayerPrefs.GetInt(PlayerOptions.WindowYKey);
        int width = PlayerPrefs.GetInt(PlayerOptions.WindowWidthKey);
        int height = PlayerPrefs.GetInt(PlayerOptions.WindowHeightKey);
        if (width >= minimum.width && height >= minimum.height && OnSomeMonitor(x, y, width))
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition(x, y);
        }
        else
        {
            Debug.Log($"The saved window place {x},{y} {width}x{height} lies off every monitor or is too small: the window opens where the system puts it");
        }
        if (PlayerPrefs.GetInt(PlayerOptions.FullscreenKey) == 1)
        {
            Toggle();
        }
    }

    /// <summary>Whether a key just pressed asks for the switch: F11, or Enter with Alt held.</summary>
    public static bool Toggles(KeyboardKey pressed) =>
        pressed == KeyboardKey.F11 ||
        ((Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && pressed is KeyboardKey.Enter or KeyboardKey.KpEnter);

    public void Toggle()
    {
        if (!fullscreen)
        {
            RememberWindowed();
        }
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
        PlayerPrefs.SetInt(PlayerOptions.FullscreenKey, fullscreen ? 1 : 0);
    }

    /// <summary>Keeps the place for the next start (the windowed place stays the one from before fullscreen).</summary>
    public void Remember()
    {
        if (!fullscreen && !Raylib.IsWindowMinimized())
        {
            RememberWindowed();
        }
        PlayerPrefs.SetInt(PlayerOptions.FullscreenKey, fullscreen ? 1 : 0);
    }

    private static void RememberWindowed()
    {
        System.Numerics.Vector2 position = Raylib.GetWindowPosition();
        PlayerPrefs.SetInt(PlayerOptions.WindowXKey, (int)position.X);
        PlayerPrefs.SetInt(PlayerOptions.WindowYKey, (int)position.Y);
        PlayerPrefs.SetInt(PlayerOptions.WindowWidthKey, Raylib.GetScreenWidth());
        PlayerPrefs.SetInt(PlayerOptions.WindowHeightKey, Raylib.GetScreenHeight());
    }

    private static bool OnSomeMonitor(int x, int y, int width)
    {
        var monitors = new List<(int x, int y, int width, int height)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            System.Numerics.Vector2 at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return MonitorArea.Reaches(monitors, x, y, Math.Min(width, GrabWidth), GrabHeight);
    }
}
