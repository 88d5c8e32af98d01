using Engine;
using Engine.Art;

/// <summary>
/// The game's pictures by recipe, each painted once and shared through the sprite factory's cache.
/// Sizes are in pixels; sprites have 100 pixels per world unit unless a recipe says otherwise.
/// </summary>
public static class GameArt
{
    public static Sprite Turret() => SpriteFactory.Get("turret", FigureRecipes.Turret);
    public static Sprite TurretBarrel() => SpriteFactory.Get("turret-barrel", FigureRecipes.TurretBarrel);
    public static Sprite RangeCircle() => SpriteFactory.Get("range-circle", FigureRecipes.RangeCircle);
    public static Sprite ShieldBubble() => SpriteFactory.Get("shield-bubble", FigureRecipes.ShieldBubble);

    /// <summary>One frame of an enemy's walk (4 frames) or attack (3 frames).</summary>
    public static Sprite Enemy(EnemyKind kind, EnemyPose pose, int frame) =>
        SpriteFactory.Get(SpriteFactory.Key("enemy", kind, pose, frame), () => FigureRecipes.Enemy(kind, pose, frame));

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
    public static Sprite Projectile(bool critical = false) =>
        SpriteFactory.Get(SpriteFactory.Key("projectile", critical), () => FigureRecipes.Projectile(critical));

    public static Sprite Arrow() => SpriteFactory.Get("arrow", FigureRecipes.Arrow);
    public static Sprite Fireball() => SpriteFactory.Get("fireball", FigureRecipes.Fireball);

    public static Sprite Coin(int diameter = 32) => SpriteFactory.Get(SpriteFactory.Key("coin", diameter), () => PickupRecipes.Coin(diameter));
    public static Sprite Gold(int width = 40) => SpriteFactory.Get(SpriteFactory.Key("gold", width), () => PickupRecipes.Gold(width));
    public static Sprite Gem(int size = 32) => SpriteFactory.Get(SpriteFactory.Key("gem", size), () => PickupRecipes.Gem(size));
    public static Sprite Crystal(int size = 32) => SpriteFactory.Get(SpriteFactory.Key("crystal", size), () => PickupRecipes.Crystal(size));

    /// <summary>An interface icon, <paramref name="size"/> pixels square, in <paramref name="color"/> (currency icons keep their own colours).</summary>
    public static Sprite Icon(IconKind kind, int size = 48, Color? color = null)
    {
        Color tint = color ?? Palette.text;
        return SpriteFactory.Get(SpriteFactory.Key("icon", kind, size, tint), () => IconRecipes.Paint(kind, size, tint));
    }

    /// <summary>The ground of a world (1 to 5) with a soft vignette and a few decorations.</summary>
    public static Sprite Ground(int world, int width = 270, int height = 264) =>
        SpriteFactory.Get(SpriteFactory.Key("ground", world, width, height), () => FigureRecipes.Ground(world, width, height));
}
