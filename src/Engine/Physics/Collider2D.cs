namespace Engine;

/// <summary>
/// A 2D collider. It moves with its transform (world position, rotation and lossy scale); the
/// physics world reports trigger contacts between enabled colliders of active objects and answers
/// overlap queries.
/// </summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;
    public bool isTrigger;
    public Vector2 offset;

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        var original = (Collider2D)source;
        enabled = original.enabled;
        isTrigger = original.isTrigger;
        offset = original.offset;
    }

    /// <summary>Place in the physics world's list of registered colliders; -1 while not registered.</summary>
    [NotCopied] internal int worldIndex = -1;

    /// <summary>Order of activation in the physics world (0 until registered); orders query results and contacts.</summary>
    [NotCopied] internal int id;

    /// <summary>The world-space shape as of the last physics step.</summary>
    [NotCopied] internal ColliderShape shape;

    [NotCopied] internal bool inBroadPhase;
    [NotCopied] internal int queryStamp;

    /// <summary>The world-space bounds of the shape (axis-aligned), from the current transform.</summary>
    public Rect bounds
    {
        get
        {
            ColliderShape now = ComputeShape();
            return new Rect(now.minX, now.minY, now.maxX - now.minX, now.maxY - now.minY);
        }
    }

    /// <summary>True when the world point lies inside the shape (current transform).</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().OverlapsCircle(point, 0f);

    internal abstract ColliderShape ComputeShape();

    internal bool isEligible => enabled && worldIndex >= 0 && !isDestroyed;

    internal override void OnAttachedActive() => gameObject.runtime.Service<PhysicsWorld>().Register(this);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        PhysicsWorld world = gameObject.runtime.Service<PhysicsWorld>();
        if (active)
        {
            world.Register(this);
        }
        else
        {
            world.Unregister(this);
        }
    }

    internal override void OnRemoved() => gameObject.runtime.Service<PhysicsWorld>().Unregister(this);
}
