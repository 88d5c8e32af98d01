/*
 * Holds the geometry behind collider overlap tests. The two factories fill in a circle or a box
 * together with its axis-aligned bounds, which are computed once, so changing a field afterwards
 * leaves them stale. Overlaps picks the test for the two kinds of shape: anything involving a
 * circle ends in OverlapsCircle, and two boxes go through the separating-axis helpers. Touching
 * edges count as overlap throughout.
 */
namespace Engine;

/// <summary>A collider's shape in world space: a circle or a turned box, with its axis-aligned bounds.</summary>
internal struct ColliderShape
{
    public bool isCircle;
    public Vector2 center;
    public float radius;
    public Vector2 halfExtents;
    /// <summary>
    /// Box axes must be perpendicular unit vectors, since dot products with them are read as
    /// distances; a circle leaves them zero.
    /// </summary>
    public Vector2 axisX;
    public Vector2 axisY;
    public float minX;
    public float minY;
    public float maxX;
    public float maxY;

    public static ColliderShape Circle(Vector2 center, float radius) => new()
    {
        isCircle = true,
        center = center,
        radius = radius,
        minX = center.x - radius,
        minY = center.y - radius,
        maxX = center.x + radius,
        maxY = center.y + radius,
    };

    public static ColliderShape Box(Vector2 center, Vector2 halfExtents, Vector2 axisX, Vector2 axisY)
    {
        // Each half extent adds its axis's share along x and y: half extents (2, 1) turned 90
        // degrees give extents (1, 2).
        float extentX = MathF.Abs(axisX.x) * halfExtents.x + MathF.Abs(axisY.x) * halfExtents.y;
        float extentY = MathF.Abs(axisX.y) * halfExtents.x + MathF.Abs(axisY.y) * halfExtents.y;
        return new ColliderShape
        {
            center = center,
            halfExtents = halfExtents,
            axisX = axisX,
            axisY = axisY,
            minX = center.x - extentX,
            minY = center.y - extentY,
            maxX = center.x + extentX,
            maxY = center.y + extentY,
        };
    }

    public readonly bool BoundsOverlap(in ColliderShape other) =>
        minX <= other.maxX && other.minX <= maxX && minY <= other.maxY && other.minY <= maxY;

    public readonly bool Overlaps(in ColliderShape other)
    {
        if (isCircle)
        {
            return other.OverlapsCircle(center, radius);
        }
        return other.isCircle ? OverlapsCircle(other.center, other.radius) : BoxesOverlap(this, other);
    }

    /// <summary>True when this shape and the circle touch or overlap.</summary>
    public readonly bool OverlapsCircle(Vector2 circleCenter, float circleRadius)
    {
        if (isCircle)
        {
            float reach = radius + circleRadius;
            return (center - circleCenter).sqrMagnitude <= reach * reach;
        }
        Vector2 delta = circleCenter - center;
        float localX = Vector2.Dot(delta, axisX);
        float localY = Vector2.Dot(delta, axisY);
        // What clamping removes is the distance beyond the box: localX 3 with half extent 2 leaves
        // 1, and a point inside leaves 0, so radius 0 works as a point test. Half extents must not
        // be negative, or Math.Clamp throws.
        float outsideX = localX - Math.Clamp(localX, -halfExtents.x, halfExtents.x);
        float outsideY = localY - Math.Clamp(localY, -halfExtents.y, halfExtents.y);
        return outsideX * outsideX + outsideY * outsideY <= circleRadius * circleRadius;
    }

    /// <summary>Separating-axis test of two turned boxes on the four face normals.</summary>
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        Vector2 delta = b.center - a.center;
        return !Separates(a.axisX, delta, a, b) && !Separates(a.axisY, delta, a, b)
            && !Separates(b.axisX, delta, a, b) && !Separates(b.axisY, delta, a, b);
    }

    /// <summary>
    /// The comparison is strict, so boxes that merely touch are not separated.
    /// </summary>
    private static bool Separates(Vector2 axis, Vector2 delta, in ColliderShape a, in ColliderShape b) =>
        MathF.Abs(Vector2.Dot(delta, axis)) > a.ProjectedRadius(axis) + b.ProjectedRadius(axis);

    /// <summary>
    /// Half the length of the box's projection onto the axis; a unit square seen along its diagonal
    /// gives about 0.707.
    /// </summary>
    private readonly float ProjectedRadius(Vector2 axis) =>
        halfExtents.x * MathF.Abs(Vector2.Dot(axisX, axis)) + halfExtents.y * MathF.Abs(Vector2.Dot(axisY, axis));
}
