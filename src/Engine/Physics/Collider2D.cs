namespace Engine;

/// <summary>A 2D collider; the physics world reports trigger contacts between them.</summary>
public abstract class Collider2D : Component
{
    public bool enabled = true;
    public bool isTrigger;
    public Vector2 offset;
}
