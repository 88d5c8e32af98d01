namespace Engine.Desktop;

/// <summary>Whether a window can be opened: raylib crashes the process when no display exists, so ask first.</summary>
public static class DisplayCheck
{
    public const string MissingDisplayMessage =
        "No display: set DISPLAY (X11) or WAYLAND_DISPLAY to open the game's window, or run it under xvfb-run.";

    public static bool HasDisplay(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
