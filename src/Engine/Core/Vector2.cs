/*
 * Provides a mutable pair of floats with the arithmetic, length and interpolation helpers used for
 * 2D positions and directions. Operators return new values, while the fields and the indexer's
 * setter change the variable in place. Implicit conversions let it mix with Vector3: going up sets
 * z to 0, coming back discards z.
 */
namespace Engine;

public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0, 0);
    public static Vector2 one => new(1, 1);
    public static Vector2 up => new(0, 1);
    public static Vector2 right => new(1, 0);

    /// <summary>x for axis 0, y for any other: the layout code addresses a size or a place by its axis.</summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? x : y;
        set
        {
            if (axis == 0)
            {
                x = value;
            }
            else
            {
                y = value;
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Avoids the square root, which is enough for comparing lengths with a squared limit.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y;
    public readonly Vector2 normalized
    {
        get
        {
            float length = magnitude;
            // Vectors this short give zero, which avoids dividing by a zero length.
            return length > 1e-6f ? new Vector2(x / length, y / length) : zero;
        }
    }

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>
    /// Clamping t keeps the result between the ends: t = 1.5 gives b, not a point beyond it.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 delta = target - current;
        float distance = delta.magnitude;
        // Returns the target itself when it is within reach, so a step cannot overshoot; the
        // second test guards the division. From (0, 0) towards (10, 0) with maxDistance 3 the
        // result is (3, 0).
        return distance <= maxDistance || distance < 1e-6f ? target : current + delta / distance * maxDistance;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.x * s, a.y * s);
    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);
    public static bool operator ==(Vector2 a, Vector2 b) => a.Equals(b);
    public static bool operator !=(Vector2 a, Vector2 b) => !a.Equals(b);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>
    /// Compares exactly, with no tolerance, so values computed by different routes may differ in
    /// the last bits and be unequal.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##})");
}
