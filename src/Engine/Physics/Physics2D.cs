namespace Engine;

/// <summary>Queries of the 2D physics world. Layer masks select colliders by their object's layer.</summary>
public static class Physics2D
{
    private const int AllLayers = ~0;

    private static PhysicsWorld World => Runtime.Current.Service<PhysicsWorld>();

    /// <summary>Every enabled collider of an active object that touches the circle, in the order they were created or last activated.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>As <see cref="OverlapCircleAll"/>, into <paramref name="results"/> (as many as fit); returns how many were written.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers) =>
        World.OverlapCircle(point, radius, results, layerMask);

    /// <summary>The first collider (in the order of <see cref="OverlapCircleAll"/>) that touches the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.FirstOverlap(point, radius, layerMask);

    /// <summary>
    /// Stops (or, with <paramref name="ignore"/> false, restarts) contacts between colliders on the two
    /// layers, which may be the same one; overlap queries still find them. A pair that touches when its
    /// layers meet again enters anew.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Takes every collider's place from its transform now, so queries in the same frame see objects that moved.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
