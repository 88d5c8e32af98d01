using Engine;

/// <summary>How well a text colour reads on a background, by relative luminance (1:1 to 21:1).</summary>
public static class Contrast
{
    /// <summary>The figure small text needs to read at a glance.</summary>
    public const float READABLE = 4.5f;

    public static float Ratio(Color a, Color b)
    {
        float first = Luminance(a);
        float second = Luminance(b);
        return (Math.Max(first, second) + 0.05f) / (Math.Min(first, second) + 0.05f);
    }

    /// <summary>Of the light and the dark text colour, the one that reads better on <paramref name="background"/>.</summary>
    public static Color TextOn(Color background) =>
        Ratio(Palette.text, background) >= Ratio(Palette.textDark, background) ? Palette.text : Palette.textDark;

    /// <summary><paramref name="top"/> drawn with its alpha over the opaque <paramref name="below"/>.</summary>
    public static Color Over(Color top, Color below) =>
        new(Mix(below.r, top.r, top.a), Mix(below.g, top.g, top.a), Mix(below.b, top.b, top.a));

    private static float Mix(float below, float top, float share) => below + (top - below) * share;

    private static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);

    private static float Channel(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
