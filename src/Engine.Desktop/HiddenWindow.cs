using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window opened hidden while another thread checks the start and builds the first scene:
/// opening it is the longest part of a start, and it calls only the window library. A session
/// shows it (<see cref="DesktopSession"/>); disposed before that, as when the start is refused, it
/// closes unseen.
/// </summary>
public sealed class HiddenWindow : IDisposable
{
    private bool shown;

    private HiddenWindow()
    {
    }

    /// <summary>Opens the window hidden; the caller has asked <see cref="DisplayCheck"/> first (throws <see cref="WindowUnavailableException"/> when it still does not open).</summary>
    public static HiddenWindow Open(int width, int height, DesktopOptions options)
    {
        DesktopSession.OpenWindow(width, height, options, hidden: true);
        return new HiddenWindow();
    }

    internal void Show()
    {
        shown = true;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public void Dispose()
    {
        if (!shown)
        {
            Raylib.CloseWindow();
        }
    }
}
