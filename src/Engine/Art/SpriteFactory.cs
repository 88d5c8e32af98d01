using System.Globalization;

namespace Engine.Art;

/// <summary>
/// The game's pictures, painted from code and cached by recipe key, so every caller asking for
/// the same recipe shares one sprite (and the window one texture). Sizes are in pixels; sprites
/// have 100 pixels per world unit unless a recipe says otherwise.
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

    public static Sprite Turret() => Get("turret", FigureRecipes.Turret);
    public static Sprite TurretBarrel() => Get("turret-barrel", FigureRecipes.TurretBarrel);
    public static Sprite RangeCircle() => Get("range-circle", FigureRecipes.RangeCircle);
    public static Sprite ShieldBubble() => Get("shield-bubble", FigureRecipes.ShieldBubble);

    /// <summary>One frame of an enemy's walk (4 frames) or attack (3 frames).</summary>
    public static Sprite Enemy(EnemyKind kind, EnemyPose pose, int frame) =>
        Get(Key("enemy", kind, pose, frame), () => FigureRecipes.Enemy(kind, pose, frame));

    public static Sprite[] EnemyFrames(EnemyKind kind, EnemyPose pose)
    {
        int count = FigureRecipes.FrameCount(pose);
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            frames[i] = Enemy(kind, pose, i);
        }
        return frames;
    }

    /// <summary>A turret bolt pointing right; critical bolts are larger and white-hot.</summary>
    public static Sprite Projectile(bool critical = false) => Get(Key("projectile", critical), () => FigureRecipes.Projectile(critical));
    public static Sprite Arrow() => Get("arrow", FigureRecipes.Arrow);
    public static Sprite Fireball() => Get("fireball", FigureRecipes.Fireball);

    public static Sprite Coin(int diameter = 32) => Get(Key("coin", diameter), () => PickupRecipes.Coin(diameter));
    public static Sprite Gold(int width = 40) => Get(Key("gold", width), () => PickupRecipes.Gold(width));
    public static Sprite Gem(int size = 32) => Get(Key("gem", size), () => PickupRecipes.Gem(size));
    public static Sprite Crystal(int size = 32) => Get(Key("crystal", size), () => PickupRecipes.Crystal(size));

    /// <summary>An interface icon, <paramref name="size"/> pixels square, in <paramref name="color"/> (currency icons keep their own colours).</summary>
    public static Sprite Icon(IconKind kind, int size = 48, Color? color = null)
    {
        Color tint = color ?? Palette.text;
        return Get(Key("icon", kind, size, tint), () => IconRecipes.Paint(kind, size, tint));
    }

    /// <summary>The ground of a world (1 to 5) with a soft vignette and a few decorations.</summary>
    public static Sprite Ground(int world, int width = 270, int height = 264) =>
        Get(Key("ground", world, width, height), () => FigureRecipes.Ground(world, width, height));

    internal static Sprite Paint(string name, int width, int height, Action<PixelCanvas> paint, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default)
    {
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        return canvas.ToSprite(name, pixelsPerUnit, pivot, border);
    }

    private static string Key(string recipe, params object[] parts)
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
