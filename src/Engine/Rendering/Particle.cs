namespace Engine;

/// <summary>One live particle of a system.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;

    public readonly float progress => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
