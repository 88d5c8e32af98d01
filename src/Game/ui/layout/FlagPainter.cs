/*
 * Draws a small flag for a language index straight onto a pixel canvas. Paint picks one design,
 * lays its shapes down from back to front so that later shapes cover earlier ones, and finishes
 * with a shared outline. Coordinates assume a canvas of 60 x 40, and the helpers keep no state
 * beyond the fixed palette.
 */
using Engine;
using Engine.Art;

/// <summary>Simple flags, 60 x 40 pixels, one per offered language.</summary>
internal static class FlagPainter
{
    private static readonly Color Red = Color.FromHex("#D7263D");
    private static readonly Color White = Color.FromHex("#F4F4F4");
    private static readonly Color Blue = Color.FromHex("#1F4E9C");
    private static readonly Color Navy = Color.FromHex("#12235A");
    private static readonly Color Black = Color.FromHex("#1B1B1B");
    private static readonly Color Yellow = Color.FromHex("#FFCE1F");
    private static readonly Color Green = Color.FromHex("#0A7A3B");

    public static void Paint(PixelCanvas c, int index)
    {
        switch (index)
        {
            case 0:
                Stripes(c, Red, White, Blue);
                break;
            case 1:
                // The order makes the borders: both white diagonals go over the navy field, then a
                // white cross 12 wide, then a red one 8 wide. The red covers x 26 to 34 inside
                // white 24 to 36, which leaves 2 pixels of white on each side.
                Box(c, 0, 0, 60, 40, Navy);
                c.Line(0, 0, 60, 40, 7, White);
                c.Line(60, 0, 0, 40, 7, White);
                Box(c, 24, 0, 12, 40, White);
                Box(c, 0, 14, 60, 12, White);
                Box(c, 26, 0, 8, 40, Red);
                Box(c, 0, 16, 60, 8, Red);
                break;
            case 2:
                Bands(c, Blue, White, Red);
                break;
            case 3:
                Stripes(c, Black, Red, Yellow);
                break;
            case 4:
                Box(c, 0, 0, 60, 40, White);
                c.FillCircle(30, 20, 11, Red);
                break;
            case 5:
                Box(c, 0, 0, 60, 40, White);
                c.FillCircle(30, 20, 10, Blue);
                // Max intersects the disc with the half-plane above a tilted line, so only the
                // upper part of the blue disc turns red. At (30, 15) both terms are -5, which is
                // inside; at (30, 25) the second is +5, so blue stays.
                c.Fill((x, y) => MathF.Max(Shapes.Circle(x, y, 30, 20, 10), y - 20 + (x - 30) * 0.3f), Red);
                break;
            case 6:
                Nordic(c);
                break;
            case 7:
                Box(c, 0, 0, 24, 40, Green);
                Box(c, 24, 0, 36, 40, Red);
                c.FillCircle(24, 20, 8, Yellow);
                break;
            case 8:
                Box(c, 0, 0, 60, 40, Red);
                Box(c, 0, 10, 60, 20, Yellow);
                break;
            case 9:
                Box(c, 0, 0, 60, 40, Red);
                c.FillPolygon(Yellow, Star(30, 20, 11, 4.5f));
                break;
            // Catches every index outside 0 to 9, negative ones included, so an unknown index
            // still gets a flag.
            default:
                Box(c, 0, 0, 60, 40, Red);
                c.StrokeCircle(30, 20, 10, 3, Yellow);
                c.FillCircle(30, 20, 5, Yellow);
                break;
        }
        // Drawn last so that no field covers it; the half-pixel inset leaves room for the
        // one-pixel line at the canvas edge.
        c.StrokeRoundedRect(0.5f, 0.5f, 59f, 39f, 3f, 1f, new Color(0f, 0f, 0f, 0.35f));
    }

    private static void Box(PixelCanvas c, float x, float y, float w, float h, Color color) => c.FillRoundedRect(x, y, w, h, 0f, color);

    private static void Stripes(PixelCanvas c, Color top, Color middle, Color bottom)
    {
        Box(c, 0, 0, 60, 14, top);
        // 40 does not divide by three, so stripes 14 high start at 0, 13 and 26; each overlaps the
        // one before by a pixel and the last ends exactly at 40.
        Box(c, 0, 13, 60, 14, middle);
        Box(c, 0, 26, 60, 14, bottom);
    }

    private static void Bands(PixelCanvas c, Color left, Color middle, Color right)
    {
        Box(c, 0, 0, 20, 40, left);
        Box(c, 20, 0, 20, 40, middle);
        Box(c, 40, 0, 20, 40, right);
    }

    private static void Nordic(PixelCanvas c)
    {
        Box(c, 0, 0, 60, 40, Red);
        Box(c, 16, 0, 12, 40, White);
        Box(c, 0, 14, 60, 12, White);
        Box(c, 19, 0, 6, 40, Navy);
        Box(c, 0, 17, 60, 6, Navy);
    }

    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees and steps by 36, alternating outer and inner radius. For
            // Star(30, 20, 11, 4.5f) the first point is (30, 9), the upper tip.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return points;
    }
}
