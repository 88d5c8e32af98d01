namespace Engine;

/// <summary>The screen of the running engine, in pixels of the virtual canvas (origin bottom left).</summary>
public static class Screen
{
    private static ScreenState State => Runtime.Current.Service<ScreenState>();

    public static int width => State.width;
    public static int height => State.height;
    public static Rect safeArea => State.safeArea;
}
