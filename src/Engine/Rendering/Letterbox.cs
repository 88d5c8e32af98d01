namespace Engine;

/// <summary>
/// Fits the portrait canvas into a window of any size: scaled evenly as large as it fits, centred,
/// with bars on the remaining sides. A strip reserved below the canvas (the banner's) is fitted with
/// it, so the canvas shrinks to make room rather than being covered. Window pixels map back to
/// canvas units through the same fit.
/// </summary>
public readonly record struct Letterbox(float scale, float offsetX, float offsetY, int canvasWidth, int canvasHeight, float reservedBelow = 0)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight, float reservedBelow = 0)
    {
        float reserved = Math.Max(0f, reservedBelow);
        float totalHeight = canvasHeight + reserved;
        float scale = Math.Max(Math.Min(windowWidth / (float)canvasWidth, windowHeight / totalHeight), 1e-4f);
        return new Letterbox(scale, (windowWidth - canvasWidth * scale) / 2f, (windowHeight - totalHeight * scale) / 2f, canvasWidth, canvasHeight, reserved);
    }

    /// <summary>The window's layout at one pixel a canvas unit, as a picture of it is composed: the canvas at the top, the reserved strip right below.</summary>
    public static Letterbox AtCanvasSize(int canvasWidth, int canvasHeight, int reservedBelow = 0) =>
        Fit(canvasWidth, canvasHeight + Math.Max(0, reservedBelow), canvasWidth, canvasHeight, reservedBelow);

    /// <summary>The window pixel rectangle the canvas is drawn into (x, y from the top left).</summary>
    public Rect windowRect => new(offsetX, offsetY, canvasWidth * scale, canvasHeight * scale);

    /// <summary>The window pixel rectangle of the reserved strip, right below the canvas.</summary>
    public Rect stripRect => new(offsetX, offsetY + canvasHeight * scale, canvasWidth * scale, reservedBelow * scale);

    public Vector2 WindowToCanvas(Vector2 window) => new((window.x - offsetX) / scale, (window.y - offsetY) / scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.x * scale + offsetX, canvas.y * scale + offsetY);
}
