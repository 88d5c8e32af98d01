namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around the offset, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    internal override ColliderShape ComputeShape()
    {
        Transform own = transform;
        own.GetWorldPose(out Vector3 position, out float degrees, out Vector3 scale);
        var rotation = new Quaternion(degrees);
        Vector2 center = position + rotation * Vector3.Scale(scale, offset);
        var halfExtents = new Vector2(MathF.Abs(size.x * scale.x) * 0.5f, MathF.Abs(size.y * scale.y) * 0.5f);
        return ColliderShape.Box(center, halfExtents, rotation * Vector3.right, rotation * Vector3.up);
    }
}
