namespace Engine.Desktop;

/// <summary>How the window runs: its title, icon and clear colour, and for automation a frame budget and a screenshot of the last frame.</summary>
public sealed record DesktopOptions
{
    public string title { get; init; } = "Ember Turret";

    /// <summary>The window's icon; the system's own when null.</summary>
    public Sprite? icon { get; init; }

    /// <summary>The colour behind a frame that has no camera to clear it, and of the bars beside the letterboxed canvas.</summary>
    public Color clearColor { get; init; } = Color.black;

    /// <summary>
    /// The smallest scale the canvas may be drawn at: the window cannot be made smaller than the
    /// canvas and the banner's strip at this scale, so that texts stay legible.
    /// </summary>
    public float minimumScale { get; init; } = 0.25f;

    /// <summary>The smallest window, in pixels, for a canvas of the given size.</summary>
    public (int width, int height) MinimumWindow(int canvasWidth, int canvasHeight) =>
        ((int)MathF.Ceiling(canvasWidth * minimumScale), (int)MathF.Ceiling((canvasHeight + BannerStripState.Height) * minimumScale));

    /// <summary>After this many drawn frames the app quits as if closed; runs until closed when null.</summary>
    public int? frames { get; init; }

    /// <summary>Called once the first frame is shown: work that would slow the window's creation and first frame starts there.</summary>
    public Action? firstFrameShown { get; init; }

    /// <summary>Where the canvas of the last frame is saved as PNG (a full path); none when null.</summary>
    public string? screenshotPath { get; init; }

    /// <summary>How its frames run, as the headless host's do but drawn (<see cref="HostOptions.Window"/> unless set).</summary>
    public HostOptions host { get; init; } = HostOptions.Window;
}
