namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around the offset, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    internal override ColliderShape ComputeShape()
    {
        Transform own = transform;
        own.GetWorldPose(out Vector3 position, out float degrees, out Vector3 scale);
        Vector3 turnedOffset = new Quaternion(degrees).Turn(Vector3.Scale(scale, offset), out Vector3 right, out Vector3 up);
        Vector2 center = position + turnedOffset;
        var halfExtents = new Vector2(MathF.Abs(size.x * scale.x) * 0.5f, MathF.Abs(size.y * scale.y) * 0.5f);
        return ColliderShape.Box(center, halfExtents, right, up);
    }
}
