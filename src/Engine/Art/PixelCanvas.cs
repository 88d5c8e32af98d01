/*
 * Rasterises shapes into a float RGBA buffer and converts the result to bytes or a sprite. The
 * shape methods wrap a distance function from Shapes, add a bounding box and pass both to the
 * bounded Fill, which turns distance into coverage and blends pixel by pixel. Later shapes go over
 * earlier ones, so call order is paint order. Colour is stored unmultiplied by alpha, and rounding
 * to 8 bits waits until ToBytes, which leaves the canvas itself unchanged.
 */
namespace Engine.Art;

/// <summary>
/// A small raster to paint sprites on with anti-aliased shapes. Coordinates are pixels from the
/// top-left corner, y down; a pixel's centre is at (x + 0.5, y + 0.5). Each shape is given by its
/// signed distance (negative inside) and blended over what is there.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Four floats per pixel (r, g, b, a), row by row from the top: pixel (x, y) starts at (y *
    /// width + x) * 4.
    /// </summary>
    private readonly float[] rgba;

    public PixelCanvas(int width, int height)
    {
        // A size below 1 becomes 1, so the buffer has at least one pixel and the gradient's
        // division by height is never by zero.
        this.width = Math.Max(width, 1);
        this.height = Math.Max(height, 1);
        rgba = new float[this.width * this.height * 4];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Fills the shape whose signed distance at a point is <paramref name="distance"/>, with a colour per point.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, Color> paint, float minX = float.NegativeInfinity, float minY = float.NegativeInfinity, float maxX = float.PositiveInfinity, float maxY = float.PositiveInfinity)
    {
        // The box limits which pixels are tested and does not clip exactly. A box too small cuts
        // the shape off, while one too large costs time alone.
        int x0 = Lower(minX);
        int y0 = Lower(minY);
        int x1 = Upper(maxX, width);
        int y1 = Upper(maxY, height);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                // Turns distance into a one-pixel soft edge: a centre on the outline (0) gets
                // coverage 0.5, one at -0.5 or deeper gets 1, and one at 0.5 or farther gets 0.
                float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(px, py), coverage);
                }
            }
        }
    }

    /// <summary>
    /// Passes no box, so the distance function runs for every pixel of the canvas.
    /// </summary>
    public void Fill(Func<float, float, float> distance, Color color) => Fill(distance, (_, _) => color);

    public void FillCircle(float cx, float cy, float radius, Color color) =>
        Fill((x, y) => Shapes.Circle(x, y, cx, cy, radius), (_, _) => color, cx - radius, cy - radius, cx + radius, cy + radius);

    /// <summary>
    /// The absolute distance makes a ring centred on the outline: radius 10 with thickness 2 covers
    /// 9 to 11. The box grows by the whole thickness, which leaves room for the outer half and its
    /// soft edge.
    /// </summary>
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) =>
        Fill((x, y) => MathF.Abs(Shapes.Circle(x, y, cx, cy, radius)) - thickness * 0.5f, (_, _) => color,
            cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness);

    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill((x, y) => Shapes.Ellipse(x, y, cx, cy, rx, ry), (_, _) => color, cx - rx, cy - ry, cx + rx, cy + ry);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        Fill((px, py) => Shapes.RoundedBox(px, py, x, y, w, h, radius), (_, _) => color, x, y, x + w, y + h);

    /// <summary>
    /// The stroke straddles the rectangle's edge, half inside and half outside. A caller who wants
    /// all of it on the canvas must inset the rectangle by half the thickness.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        Fill((px, py) => MathF.Abs(Shapes.RoundedBox(px, py, x, y, w, h, radius)) - thickness * 0.5f, (_, _) => color,
            x - thickness, y - thickness, x + w + thickness, y + h + thickness);

    public void FillPolygon(Color color, params Vector2[] points)
    {
        // Needs at least one point, since Min and Max throw on an empty array.
        float minX = points.Min(p => p.x), minY = points.Min(p => p.y), maxX = points.Max(p => p.x), maxY = points.Max(p => p.y);
        Fill((x, y) => Shapes.Polygon(x, y, points), (_, _) => color, minX, minY, maxX, maxY);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Fill((x, y) => Shapes.Segment(x, y, x0, y0, x1, y1) - thickness * 0.5f, (_, _) => color,
            Math.Min(x0, x1) - thickness, Math.Min(y0, y1) - thickness, Math.Max(x0, x1) + thickness, Math.Max(y0, y1) + thickness);

    /// <summary>A colour running from <paramref name="top"/> at the top row to <paramref name="bottom"/> at the last.</summary>
    public Func<float, float, Color> VerticalGradient(Color top, Color bottom) => (_, y) => Color.Lerp(top, bottom, y / height);

    /// <summary>
    /// The blend fraction is 0 at the centre and 1 at the radius, and goes above 1 beyond it. The
    /// floor of 1e-3 avoids dividing by zero for a zero radius.
    /// </summary>
    public Func<float, float, Color> RadialGradient(float cx, float cy, float radius, Color inner, Color outer) =>
        (x, y) => Color.Lerp(inner, outer, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / Math.Max(radius, 1e-3f));

    public Color GetPixel(int x, int y)
    {
        // Coordinates must lie on the canvas. They are not checked per axis, so x equal to width
        // would land on the next row's first pixel.
        int at = (y * width + x) * 4;
        return new Color(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    /// <summary>
    /// The painted pixels as 8-bit RGBA, rows from the top. Fully transparent pixels next to painted
    /// ones take their neighbours' colour (still transparent), so scaled drawing shows no dark fringe.
    /// </summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i++)
        {
            // Clamping after rounding keeps colours outside 0 to 1 from wrapping in the byte cast:
            // 1.2 gives 306, stored as 255.
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(rgba[i] * 255f), 0, 255);
        }
        // Has to follow the conversion, because it averages the finished bytes.
        BleedEdges(bytes);
        return bytes;
    }

    private void BleedEdges(byte[] bytes)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                // Tests the rounded alpha, so a faintly painted pixel counts as transparent here
                // too: alpha 0.001 rounds to 0.
                if (bytes[at + 3] != 0)
                {
                    continue;
                }
                int r = 0, g = 0, b = 0, found = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height)
                        {
                            continue;
                        }
                        int near = (ny * width + nx) * 4;
                        // Looks at the painted alpha, not at bytes already filled in, so colour
                        // reaches one pixel out from the paint and does not creep along the scan.
                        if (rgba[near + 3] > 0f)
                        {
                            r += bytes[near];
                            g += bytes[near + 1];
                            b += bytes[near + 2];
                            found++;
                        }
                    }
                }
                // With no painted neighbour the pixel keeps its bytes, and the division by zero is
                // avoided. Alpha is not written in either case.
                if (found > 0)
                {
                    bytes[at] = (byte)(r / found);
                    bytes[at + 1] = (byte)(g / found);
                    bytes[at + 2] = (byte)(b / found);
                }
            }
        }
    }

    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        Sprite.Create(name, width, height, ToBytes(), pixelsPerUnit, pivot, border);

    /// <summary>
    /// Clamps before the cast so a huge edge can't overflow int, then steps one pixel out for the
    /// soft edge: 2.3 gives 1. An infinite or NaN edge means the first pixel.
    /// </summary>
    private static int Lower(float edge) => float.IsFinite(edge) ? Math.Max(0, (int)MathF.Floor(Math.Max(edge, -1f)) - 1) : 0;

    /// <summary>
    /// The inclusive last pixel, one beyond the edge: 5.2 on a size of 10 gives 7. A shape wholly
    /// before the canvas gives a negative result, so Fill's loop does not run.
    /// </summary>
    private static int Upper(float edge, int size) => float.IsFinite(edge) ? Math.Min(size - 1, (int)MathF.Ceiling(Math.Min(edge, size)) + 1) : size - 1;

    private void Blend(int x, int y, Color source, float coverage)
    {
        int at = (y * width + x) * 4;
        float sa = Math.Clamp(source.a * coverage, 0f, 1f);
        float da = rgba[at + 3];
        float outA = sa + da * (1f - sa);
        // Nothing here or underneath: leaving now avoids 0 / 0, which would store NaN.
        if (outA <= 0f)
        {
            return;
        }
        float keep = da * (1f - sa);
        // Weights both colours by their alpha, then divides by the total to store plain colour
        // again. White at 0.5 over opaque black gives 0.5 grey with alpha 1; over an empty pixel
        // it stays white with alpha 0.5.
        rgba[at] = (source.r * sa + rgba[at] * keep) / outA;
        rgba[at + 1] = (source.g * sa + rgba[at + 1] * keep) / outA;
        rgba[at + 2] = (source.b * sa + rgba[at + 2] * keep) / outA;
        rgba[at + 3] = outA;
    }
}
