using System.Globalization;

namespace Engine.Art;

/// <summary>
/// Pictures painted from code and cached by recipe key, so every caller asking for the same recipe
/// shares one sprite (and the window one texture), with the plain shapes every screen uses. Sizes
/// are in pixels; sprites have 100 pixels per world unit unless a recipe says otherwise.
/// </summary>
public static class SpriteFactory
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>The sprite of <paramref name="key"/>, painted by <paramref name="paint"/> the first time.</summary>
    public static Sprite Get(string key, Func<Sprite> paint)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out Sprite? cached))
            {
                return cached;
            }
        }
        Sprite made = paint();
        lock (Cache)
        {
            return Cache.TryAdd(key, made) ? made : Cache[key];
        }
    }

    public static Sprite Circle(int diameter, Color color) =>
        Get(Key("circle", diameter, color), () => Paint("circle", diameter, diameter, c => c.FillCircle(diameter / 2f, diameter / 2f, diameter / 2f - 0.5f, color)));

    /// <summary>A rounded rectangle with an optional outline; its corners are the nine-slice border.</summary>
    public static Sprite RoundedRect(int width, int height, float radius, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        Get(Key("rounded-rect", width, height, radius, fill, outline ?? Color.clear, outlineWidth), () =>
        {
            float inset = outlineWidth > 0 ? outlineWidth / 2f : 0f;
            return Paint("rounded-rect", width, height, c =>
            {
                c.FillRoundedRect(inset, inset, width - 2 * inset, height - 2 * inset, radius, fill);
                if (outline is Color line && outlineWidth > 0)
                {
                    c.StrokeRoundedRect(inset, inset, width - 2 * inset, height - 2 * inset, radius, outlineWidth, line);
                }
            }, border: new SpriteBorder(radius + outlineWidth, radius + outlineWidth, radius + outlineWidth, radius + outlineWidth));
        });

    /// <summary>A triangle pointing up.</summary>
    public static Sprite Triangle(int width, int height, Color color) =>
        Get(Key("triangle", width, height, color), () => Paint("triangle", width, height,
            c => c.FillPolygon(color, new Vector2(width / 2f, 0.5f), new Vector2(width - 0.5f, height - 0.5f), new Vector2(0.5f, height - 0.5f))));

    public static Sprite VerticalGradient(int width, int height, Color top, Color bottom) =>
        Get(Key("gradient", width, height, top, bottom), () => Paint("gradient", width, height,
            c => c.Fill((_, _) => -1f, c.VerticalGradient(top, bottom))));

    /// <summary>A plain white square, to be tinted (bars, flat panels).</summary>
    public static Sprite WhitePixel() => Get("white", () => Paint("white", 4, 4, c => c.Fill((_, _) => -1f, Color.white)));

    /// <summary>A soft round dot fading to its edge (particles, glows).</summary>
    public static Sprite SoftDot(int diameter = 32) =>
        Get(Key("soft-dot", diameter), () => Paint("soft-dot", diameter, diameter, c =>
        {
            float r = diameter / 2f;
            c.Fill((x, y) => Shapes.Circle(x, y, r, r, r - 0.5f), c.RadialGradient(r, r, r, Color.white, Color.white.WithAlpha(0f)));
        }));

    /// <summary>Paints a new sprite of <paramref name="width"/> x <paramref name="height"/> pixels (callers cache it through <see cref="Get"/>).</summary>
    /// <remarks>The painting waits until the pixels are first read: a run without a window never paints.</remarks>
    public static Sprite Paint(string name, int width, int height, Action<PixelCanvas> paint, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        Sprite.Deferred(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            return canvas.ToBytes();
        }, pixelsPerUnit, pivot, border);

    /// <summary>A cache key made of a recipe name and its arguments, written the same on every machine.</summary>
    public static string Key(string recipe, params object[] parts)
    {
        var key = new System.Text.StringBuilder(recipe);
        foreach (object part in parts)
        {
            key.Append('|');
            key.Append(part switch
            {
                Color c => FormattableString.Invariant($"{c.r:0.###},{c.g:0.###},{c.b:0.###},{c.a:0.###}"),
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => part.ToString(),
            });
        }
        return key.ToString();
    }
}
