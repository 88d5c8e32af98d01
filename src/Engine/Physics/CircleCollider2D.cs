namespace Engine;

/// <summary>A circle of <see cref="radius"/> around the offset; the radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected override Type? handCopiedType => typeof(CircleCollider2D);

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        radius = ((CircleCollider2D)source).radius;
    }

    internal override ColliderShape ComputeShape()
    {
        Transform own = transform;
        Vector3 scale = own.lossyScale;
        float worldRadius = MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y));
        return ColliderShape.Circle(own.TransformPoint(offset), worldRadius);
    }
}
