namespace Engine.Art;

/// <summary>Signed distances (negative inside, in pixels) of the shapes the sprite recipes draw.</summary>
public static class Shapes
{
    public static float Circle(float x, float y, float cx, float cy, float radius) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>An ellipse, approximated by scaling a circle (close enough at sprite sizes).</summary>
    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float nx = (x - cx) / Math.Max(rx, 1e-3f);
        float ny = (y - cy) / Math.Max(ry, 1e-3f);
        return (MathF.Sqrt(nx * nx + ny * ny) - 1f) * Math.Min(rx, ry);
    }

    /// <summary>The box at (<paramref name="left"/>, <paramref name="top"/>) of size w × h with corners of <paramref name="radius"/>.</summary>
    public static float RoundedBox(float x, float y, float left, float top, float w, float h, float radius)
    {
        float r = Math.Clamp(radius, 0f, Math.Min(w, h) * 0.5f);
        float qx = MathF.Abs(x - (left + w * 0.5f)) - (w * 0.5f - r);
        float qy = MathF.Abs(y - (top + h * 0.5f)) - (h * 0.5f - r);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    public static float Segment(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float lengthSquared = dx * dx + dy * dy;
        float t = lengthSquared > 0 ? Math.Clamp(((x - x0) * dx + (y - y0) * dy) / lengthSquared, 0f, 1f) : 0f;
        float ex = x - (x0 + dx * t), ey = y - (y0 + dy * t);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>Any simple polygon, its points in order.</summary>
    public static float Polygon(float x, float y, IReadOnlyList<Vector2> points)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            best = MathF.Min(best, Segment(x, y, a.x, a.y, b.x, b.y));
            if ((a.y > y) != (b.y > y) && x < (b.x - a.x) * (y - a.y) / (b.y - a.y) + a.x)
            {
                inside = !inside;
            }
        }
        return inside ? -best : best;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);
}
