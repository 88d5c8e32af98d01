namespace Engine;

/// <summary>How world points land on the canvas for one frame: canvas units, origin top left, y down.</summary>
public readonly struct CameraView
{
    public CameraView(Vector2 center, float unitsPerPixel, int canvasWidth, int canvasHeight)
    {
        this.center = center;
        this.unitsPerPixel = unitsPerPixel;
        this.canvasWidth = canvasWidth;
        this.canvasHeight = canvasHeight;
    }

    /// <summary>The world point drawn at the middle of the canvas (the camera's position plus any shake).</summary>
    public Vector2 center { get; }
    public float unitsPerPixel { get; }
    public int canvasWidth { get; }
    public int canvasHeight { get; }

    public Vector2 ToCanvas(Vector3 world) =>
        new(canvasWidth * 0.5f + (world.x - center.x) / unitsPerPixel, canvasHeight * 0.5f - (world.y - center.y) / unitsPerPixel);

    public Vector3 ToWorld(Vector2 canvas, float z) =>
        new(center.x + (canvas.x - canvasWidth * 0.5f) * unitsPerPixel, center.y - (canvas.y - canvasHeight * 0.5f) * unitsPerPixel, z);

    /// <summary>Whether a shape of <paramref name="radius"/> canvas units around <paramref name="point"/> touches the canvas.</summary>
    public bool Touches(Vector2 point, float radius) =>
        point.x + radius >= 0 && point.y + radius >= 0 && point.x - radius <= canvasWidth && point.y - radius <= canvasHeight;
}
