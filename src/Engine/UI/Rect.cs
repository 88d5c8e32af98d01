/*
 * Holds a corner and a size, and derives edges, middle and equality from them on each read, so
 * changing a field moves them at once. Nothing here fixes the direction of y: canvas rectangles
 * count it upwards, screen ones downwards, where yMin is the top edge.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle: its lower-left corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2, y + height / 2);
    public readonly Vector2 size => new(width, height);

    /// <summary>
    /// Both edges count as inside, so rectangles spanning x 0 to 10 and 10 to 20 both contain x =
    /// 10.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x <= xMax && point.y >= y && point.y <= yMax;

    /// <summary>
    /// Compares exactly, without tolerance.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
}
