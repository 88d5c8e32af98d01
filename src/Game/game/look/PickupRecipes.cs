/*
 * Paints the four currency pictures from proportions of the requested size, so they keep their
 * shape at any scale. Each recipe layers a dark base, a brighter face and highlights, in that
 * order. GameArt and IconRecipes call these methods and cache the results under their own keys.
 */
using Engine;
using Engine.Art;

/// <summary>The currencies: round coin, gold ingot, gem diamond, crystal hexagon.</summary>
public static class PickupRecipes
{
    public static Sprite Coin(int d) => SpriteFactory.Paint("coin", d, d, c =>
    {
        float r = d / 2f;
        // Stays half a pixel inside the canvas so the rim isn't cut off.
        c.FillCircle(r, r, r - 0.5f, Color.FromHex("#B8860B"));
        c.FillCircle(r, r, r * 0.86f, Palette.coin);
        // The ring is a sixteenth of the diameter, 2 pixels at 32, but at least 1 so that small
        // coins keep it.
        c.StrokeCircle(r, r, r * 0.6f, Math.Max(d / 16f, 1f), Color.FromHex("#E0A800"));
        c.FillEllipse(r * 0.72f, r * 0.62f, r * 0.22f, r * 0.14f, Color.white.WithAlpha(0.7f));
    });

    public static Sprite Gold(int w)
    {
        // The cast drops the fraction: a width of 32 gives 22, not 22.4.
        int h = (int)(w * 0.7f);
        return SpriteFactory.Paint("gold", w, h, c =>
        {
            Color dark = Color.FromHex("#A86B0C");
            c.FillPolygon(dark, new Vector2(w * 0.02f, h * 0.95f), new Vector2(w * 0.98f, h * 0.95f), new Vector2(w * 0.8f, h * 0.2f), new Vector2(w * 0.2f, h * 0.2f));
            c.FillPolygon(Palette.gold, new Vector2(w * 0.1f, h * 0.88f), new Vector2(w * 0.9f, h * 0.88f), new Vector2(w * 0.76f, h * 0.3f), new Vector2(w * 0.24f, h * 0.3f));
            c.FillPolygon(Color.FromHex("#FFD27A"), new Vector2(w * 0.24f, h * 0.3f), new Vector2(w * 0.76f, h * 0.3f), new Vector2(w * 0.7f, h * 0.45f), new Vector2(w * 0.3f, h * 0.45f));
            c.Line(w * 0.3f, h * 0.55f, w * 0.42f, h * 0.55f, Math.Max(w / 20f, 1f), Color.white.WithAlpha(0.6f));
        });
    }

    public static Sprite Gem(int s) => SpriteFactory.Paint("gem", s, s, c =>
    {
        Vector2 top = new(s * 0.5f, s * 0.1f), left = new(s * 0.08f, s * 0.38f), right = new(s * 0.92f, s * 0.38f), bottom = new(s * 0.5f, s * 0.92f);
        Vector2 topLeft = new(s * 0.28f, s * 0.1f), topRight = new(s * 0.72f, s * 0.1f);
        c.FillPolygon(Color.FromHex("#1C8FBF"), topLeft, topRight, right, bottom, left);
        c.FillPolygon(Palette.gem, left, right, bottom);
        c.FillPolygon(Color.FromHex("#A6ECFF"), topLeft, topRight, new Vector2(s * 0.62f, s * 0.38f), new Vector2(s * 0.38f, s * 0.38f));
        c.Line(top.x, s * 0.38f, bottom.x, bottom.y - 2, Math.Max(s / 32f, 0.8f), Color.white.WithAlpha(0.5f));
    });

    public static Sprite Crystal(int s) => SpriteFactory.Paint("crystal", s, s, c =>
    {
        var points = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            // Starts at 30 degrees and steps by 60, which puts corners at the top and bottom and
            // leaves the left and right sides upright.
            float angle = MathF.PI / 6f + i * MathF.Tau / 6f;
            points[i] = new Vector2(s / 2f + MathF.Cos(angle) * s * 0.46f, s / 2f + MathF.Sin(angle) * s * 0.46f);
        }
        c.FillPolygon(Color.FromHex("#6F4BC2"), points);
        // Adding to the distance shrinks the shape, so the dark hexagon beneath shows as a rim of
        // 0.08 * s, about 2.6 pixels at size 32.
        c.Fill((x, y) => Shapes.Polygon(x, y, points) + s * 0.08f, c.RadialGradient(s * 0.4f, s * 0.35f, s * 0.5f, Color.FromHex("#E2D4FF"), Palette.crystal));
    });
}
