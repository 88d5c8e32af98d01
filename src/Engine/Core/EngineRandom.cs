namespace Engine;

/// <summary>The seedable random numbers of one runtime.</summary>
public sealed class EngineRandom
{
    private System.Random generator;

    public EngineRandom(int seed) => generator = new System.Random(seed);

    public void Reseed(int seed) => generator = new System.Random(seed);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float value => generator.Next(0, 16_777_217) / 16_777_216f;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Uniform in [min, max), or min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    public Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.Tau);
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
