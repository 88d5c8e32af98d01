/*
 * Paints interface icons from simple shapes, so one layout serves all sizes. Paint sends the four
 * currencies to PickupRecipes and the other kinds to Draw, which lays them out in 48-unit
 * coordinates and multiplies by k to reach pixels. Outlines that polygons and rounded boxes can't
 * give are built from signed distances, negative inside a shape, which Shapes combines by union
 * and subtraction. Within an icon, later calls paint over earlier ones, so the order of the calls
 * is part of the picture.
 */
using Engine;
using Engine.Art;

/// <summary>Flat interface icons drawn in one colour on a transparent square.</summary>
public static class IconRecipes
{
    /// <summary>
    /// Currency kinds ignore the colour, and the gold icon is not square: its height is 0.7 of the
    /// size. For the rest the scale is size / 48, so a 96-pixel icon is drawn with k = 2.
    /// </summary>
    public static Sprite Paint(IconKind kind, int size, Color color) => kind switch
    {
        IconKind.Coin => PickupRecipes.Coin(size),
        IconKind.Gold => PickupRecipes.Gold(size),
        IconKind.Gem => PickupRecipes.Gem(size),
        IconKind.Crystal => PickupRecipes.Crystal(size),
        _ => SpriteFactory.Paint($"icon-{kind}".ToLowerInvariant(), size, size, c => Draw(kind, c, size / 48f, color)),
    };

    /// <summary>Every icon is laid out on a 48-unit square and scaled by <paramref name="k"/>.</summary>
    private static void Draw(IconKind kind, PixelCanvas c, float k, Color color)
    {
        // Turns a layout point into pixels; y grows downwards, so a small y is near the top.
        Vector2 P(float x, float y) => new(x * k, y * k);
        switch (kind)
        {
            case IconKind.Gear:
                // Gear measures in layout units, so the pixel goes in divided by k and the
                // distance comes out multiplied by k. Without that last step the outline and the
                // hole would be compared in different units.
                c.Fill((x, y) => Shapes.Subtract(Gear(x / k, y / k) * k, Shapes.Circle(x, y, 24 * k, 24 * k, 6.5f * k)), color);
                break;
            case IconKind.Home:
                c.FillPolygon(color, P(24, 6), P(44, 24), P(38, 24), P(38, 42), P(10, 42), P(10, 24), P(4, 24));
                // Details such as this door use the dark outline colour rather than the icon's
                // own, so they stay readable on a light tint.
                c.FillRoundedRect(20 * k, 28 * k, 8 * k, 14 * k, 1.5f * k, Palette.outline.WithAlpha(0.85f));
                break;
            case IconKind.Factory:
                c.FillPolygon(color, P(4, 42), P(4, 20), P(16, 27), P(16, 20), P(28, 27), P(28, 20), P(34, 23), P(34, 6), P(42, 6), P(42, 42));
                c.FillRoundedRect(9 * k, 32 * k, 6 * k, 5 * k, 1 * k, Palette.outline.WithAlpha(0.85f));
                c.FillRoundedRect(21 * k, 32 * k, 6 * k, 5 * k, 1 * k, Palette.outline.WithAlpha(0.85f));
                break;
            case IconKind.Store:
                c.FillPolygon(color, P(8, 18), P(40, 18), P(37, 43), P(11, 43));
                // The bag's handle: Abs turns the circle's distance into a ring 3.6 units thick,
                // and subtracting 18 * k - y removes the part below y = 18, where the bag begins.
                c.Fill((x, y) => Shapes.Subtract(MathF.Abs(Shapes.Circle(x, y, 24 * k, 18 * k, 8 * k)) - 1.8f * k, 18 * k - y), color);
                break;
            case IconKind.Play:
                c.FillPolygon(color, P(14, 8), P(40, 24), P(14, 40));
                break;
            case IconKind.Lock:
                c.FillRoundedRect(9 * k, 21 * k, 30 * k, 22 * k, 4 * k, color);
                // The shackle is made like the store bag's handle: a ring 5 units thick, cut off
                // at y = 21 where the body starts.
                c.Fill((x, y) => Shapes.Subtract(MathF.Abs(Shapes.Circle(x, y, 24 * k, 19 * k, 9 * k)) - 2.5f * k, 21 * k - y), color);
                c.FillCircle(24 * k, 30 * k, 3 * k, Palette.outline.WithAlpha(0.85f));
                c.FillRoundedRect(22.5f * k, 31 * k, 3 * k, 7 * k, 1 * k, Palette.outline.WithAlpha(0.85f));
                break;
            case IconKind.ArrowLeft:
                c.FillPolygon(color, P(6, 24), P(24, 8), P(24, 18), P(42, 18), P(42, 30), P(24, 30), P(24, 40));
                break;
            case IconKind.ArrowRight:
                c.FillPolygon(color, P(42, 24), P(24, 40), P(24, 30), P(6, 30), P(6, 18), P(24, 18), P(24, 8));
                break;
            case IconKind.ArrowUp:
                c.FillPolygon(color, P(24, 6), P(40, 24), P(30, 24), P(30, 42), P(18, 42), P(18, 24), P(8, 24));
                break;
            case IconKind.ArrowDown:
                c.FillPolygon(color, P(24, 42), P(8, 24), P(18, 24), P(18, 6), P(30, 6), P(30, 24), P(40, 24));
                break;
            case IconKind.Close:
                c.Line(12 * k, 12 * k, 36 * k, 36 * k, 6 * k, color);
                c.Line(36 * k, 12 * k, 12 * k, 36 * k, 6 * k, color);
                break;
            case IconKind.Sword:
                c.FillPolygon(color, P(36, 6), P(42, 6), P(42, 12), P(20, 34), P(14, 28));
                c.Line(10 * k, 24 * k, 24 * k, 38 * k, 4 * k, color);
                c.Line(10 * k, 38 * k, 16 * k, 32 * k, 5 * k, color);
                break;
            case IconKind.Shield:
                c.FillPolygon(color, P(24, 5), P(41, 11), P(39, 28), P(24, 43), P(9, 28), P(7, 11));
                c.FillPolygon(Palette.outline.WithAlpha(0.3f), P(24, 10), P(36, 14), P(34, 27), P(24, 37));
                break;
            case IconKind.Chest:
                c.FillRoundedRect(6 * k, 20 * k, 36 * k, 22 * k, 3 * k, color);
                c.FillRoundedRect(6 * k, 9 * k, 36 * k, 12 * k, 6 * k, color);
                // The seam covers the strip where lid and body overlap (y 20 to 21), so it has to
                // come after both.
                c.FillRoundedRect(6 * k, 19 * k, 36 * k, 3 * k, 0, Palette.outline.WithAlpha(0.7f));
                c.FillRoundedRect(21 * k, 17 * k, 6 * k, 9 * k, 1.5f * k, Palette.outline.WithAlpha(0.7f));
                break;
            case IconKind.Video:
                c.FillRoundedRect(4 * k, 13 * k, 28 * k, 22 * k, 4 * k, color);
                c.FillPolygon(color, P(32, 21), P(44, 14), P(44, 34), P(32, 27));
                break;
            case IconKind.Hand:
                c.FillRoundedRect(19 * k, 4 * k, 8 * k, 24 * k, 4 * k, color);
                c.FillRoundedRect(14 * k, 20 * k, 24 * k, 22 * k, 7 * k, color);
                c.FillRoundedRect(8 * k, 22 * k, 9 * k, 8 * k, 4 * k, color);
                break;
            case IconKind.Info:
                c.FillCircle(24 * k, 24 * k, 20 * k, color);
                c.FillCircle(24 * k, 14 * k, 3 * k, Palette.outline.WithAlpha(0.85f));
                c.FillRoundedRect(21.5f * k, 20 * k, 5 * k, 16 * k, 2 * k, Palette.outline.WithAlpha(0.85f));
                break;
            case IconKind.Heart:
                c.FillCircle(16 * k, 18 * k, 10 * k, color);
                c.FillCircle(32 * k, 18 * k, 10 * k, color);
                // The upper corners sit on the circles' edges: at y = 22 the left circle reaches x
                // = 16 - sqrt(100 - 16), about 6.8. Moving a circle means moving these corners
                // too, or the outline gets a step.
                c.FillPolygon(color, P(6.8f, 22), P(41.2f, 22), P(24, 42));
                break;
        }
    }

    /// <summary>A gear of eight teeth on the 48-unit square.</summary>
    private static float Gear(float x, float y)
    {
        float dx = x - 24, dy = y - 24;
        float angle = MathF.Atan2(dy, dx);
        float sector = MathF.Tau / 8f;
        // Folds the angle into the nearest of eight 45-degree sectors, leaving -22.5 to 22.5
        // degrees, so one tooth stands for all eight. Straight above the centre the angle is -90
        // degrees, the nearest sector is -2 and local is 0, the middle of a tooth.
        float local = angle - MathF.Round(angle / sector) * sector;
        float radius = MathF.Sqrt(dx * dx + dy * dy);
        float tx = radius * MathF.Cos(local), ty = radius * MathF.Sin(local);
        // The tooth spans radius 12 to 22 and is 9 units wide. It starts inside the body's radius
        // of 15 so that the union leaves no gap.
        float tooth = Shapes.RoundedBox(tx, ty, 12, -4.5f, 10, 9, 1.5f);
        return Shapes.Union(Shapes.Circle(x, y, 24, 24, 15), tooth);
    }
}
