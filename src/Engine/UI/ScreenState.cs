namespace Engine;

/// <summary>The screen of one runtime in pixels (the virtual portrait canvas) and its safe area.</summary>
public sealed class ScreenState : IEngineService
{
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen on the desktop.</summary>
    public Rect? safeAreaOverride { get; set; }

    public Rect safeArea => safeAreaOverride ?? new Rect(0, 0, width, height);

    public void Attach(Runtime runtime)
    {
    }
}
