/*
 * Builds the emitter settings for the battle's particle effects. Every property is an expression
 * body, so each read makes a new emitter that a caller can change without touching another's; keep
 * the returned one rather than reading the property again to reach it. Most are one-shot puffs
 * with a burst count and a duration of 0.05, while Shield and Smoke have no burst and loop at a
 * steady rate. All end on a colour with alpha 0, so particles fade out instead of popping away.
 */
using Engine;

/// <summary>The particle effects of the battle.</summary>
public static class Bursts
{
    /// <summary>
    /// The fastest particle covers about 1.4 * 0.25 = 0.35 units, which keeps the spark close to
    /// its origin.
    /// </summary>
    public static ParticleEmitter Hit => new()
    {
        burstCount = 6, lifetime = 0.25f, speedMin = 0.6f, speedMax = 1.4f, sizeStart = 0.09f, sizeEnd = 0.02f,
        colorStart = Color.FromHex("#FFF3B0"), colorEnd = Palette.ember.WithAlpha(0f), duration = 0.05f,
    };

    public static ParticleEmitter Blood => new()
    {
        burstCount = 14, lifetime = 0.5f, speedMin = 0.5f, speedMax = 1.6f, sizeStart = 0.12f, sizeEnd = 0.04f, gravity = -2.5f,
        colorStart = Color.FromHex("#C0182A"), colorEnd = Color.FromHex("#5E1010").WithAlpha(0f), duration = 0.05f,
    };

    public static ParticleEmitter Fire => new()
    {
        burstCount = 10, lifetime = 0.35f, speedMin = 0.4f, speedMax = 1.2f, sizeStart = 0.14f, sizeEnd = 0.02f,
        colorStart = Palette.coin, colorEnd = Palette.ember.WithAlpha(0f), duration = 0.05f,
    };

    /// <summary>
    /// Reaches furthest of the one-shot bursts, up to about 1.8 * 0.6 = 1.08 units.
    /// </summary>
    public static ParticleEmitter Upgrade => new()
    {
        burstCount = 24, lifetime = 0.6f, speedMin = 0.8f, speedMax = 1.8f, sizeStart = 0.1f, sizeEnd = 0f,
        colorStart = Palette.coin, colorEnd = Palette.ember.WithAlpha(0f), duration = 0.05f,
    };

    public static ParticleEmitter Click => new()
    {
        burstCount = 8, lifetime = 0.3f, speedMin = 0.5f, speedMax = 1f, sizeStart = 0.07f, sizeEnd = 0f,
        colorStart = Color.white, colorEnd = Palette.coin.WithAlpha(0f), duration = 0.05f,
    };

    public static ParticleEmitter Gems => new()
    {
        burstCount = 16, lifetime = 0.6f, speedMin = 0.6f, speedMax = 1.5f, sizeStart = 0.09f, sizeEnd = 0f,
        colorStart = Palette.gem, colorEnd = Color.white.WithAlpha(0f), duration = 0.05f,
    };

    /// <summary>
    /// Looping, with about 6 * 0.8 = 5 particles alive at once; raising rate or lifetime raises
    /// that number.
    /// </summary>
    public static ParticleEmitter Shield => new()
    {
        burstCount = 0, rate = 6f, loop = true, lifetime = 0.8f, speedMin = 0.05f, speedMax = 0.2f, sizeStart = 0.08f, sizeEnd = 0f,
        colorStart = Palette.shield.WithAlpha(0.8f), colorEnd = Palette.shield.WithAlpha(0f), duration = 1f,
    };

    /// <summary>
    /// Grows while it fades, and its gravity has the opposite sign to Blood's.
    /// </summary>
    public static ParticleEmitter Dust => new()
    {
        burstCount = 10, lifetime = 0.7f, speedMin = 0.2f, speedMax = 0.6f, sizeStart = 0.16f, sizeEnd = 0.3f, gravity = 0.6f,
        colorStart = Color.FromHex("#3A3A40").WithAlpha(0.7f), colorEnd = Color.FromHex("#1A1A1E").WithAlpha(0f), duration = 0.05f,
    };

    /// <summary>
    /// Holds about 10 * 1.2 = 12 particles alive while it loops.
    /// </summary>
    public static ParticleEmitter Smoke => new()
    {
        burstCount = 0, rate = 10f, loop = true, lifetime = 1.2f, speedMin = 0.2f, speedMax = 0.5f, sizeStart = 0.15f, sizeEnd = 0.4f,
        gravity = 0.8f, direction = 90f, spreadAngle = 40f,
        colorStart = Color.FromHex("#2A2A30").WithAlpha(0.6f), colorEnd = Color.FromHex("#101014").WithAlpha(0f), duration = 1f,
    };
}
