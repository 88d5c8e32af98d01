namespace Engine;

/// <summary>A rotation of the 2D world: an angle about the z axis, in degrees.</summary>
public readonly struct Quaternion : IEquatable<Quaternion>
{
    public Quaternion(float zDegrees) => this.zDegrees = zDegrees;

    public readonly float zDegrees;

    public static Quaternion identity => new(0);
    public Vector3 eulerAngles => new(0, 0, Normalize(zDegrees));

    /// <summary>
    /// The x and y angles are dropped, since only rotation about z can be represented.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) => new(z);
    /// <summary>
    /// Only the sign of axis.z matters: 30 degrees about an axis with negative z becomes -30.
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) => new(axis.z >= 0 ? degrees : -degrees);

    /// <summary>The rotation that turns the x axis onto <paramref name="direction"/>.</summary>
    public static Quaternion FromDirection(Vector2 direction) => new(MathF.Atan2(direction.y, direction.x) * Mathf.Rad2Deg);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(a.zDegrees + b.zDegrees);

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        if (rotation.zDegrees == 0f)
        {
            return point;
        }
        float radians = rotation.zDegrees * Mathf.Deg2Rad;
        return Turned(point, MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// <paramref name="point"/> and the x and y axes turned by this rotation: the values of the three
    /// products, with one sine and one cosine.
    /// </summary>
    public Vector3 Turn(Vector3 point, out Vector3 right, out Vector3 up)
    {
        if (zDegrees == 0f)
        {
            right = Vector3.right;
            up = Vector3.up;
            return point;
        }
        float radians = zDegrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        right = Turned(Vector3.right, cos, sin);
        up = Turned(Vector3.up, cos, sin);
        return Turned(point, cos, sin);
    }

    private static Vector3 Turned(Vector3 point, float cos, float sin) =>
        new(point.x * cos - point.y * sin, point.x * sin + point.y * cos, point.z);

    private static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its input, so -450 gives -90 here and 270 after the
        // correction below.
        float wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }

    public bool Equals(Quaternion other) => Normalize(zDegrees) == Normalize(other.zDegrees);
    public override bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override int GetHashCode() => Normalize(zDegrees).GetHashCode();
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);
}
