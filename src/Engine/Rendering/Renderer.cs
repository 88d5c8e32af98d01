namespace Engine;

/// <summary>
/// A component drawn in the world through the camera. Renderers draw in ascending
/// <see cref="sortingOrder"/>; renderers of equal order draw in the order they were created.
/// </summary>
public abstract class Renderer : Behaviour
{
    [NotCopied] private RenderWorld? world;
    [NotCopied] internal bool drawFailureReported;

    public int sortingOrder;

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        sortingOrder = ((Renderer)source).sortingOrder;
    }

    /// <summary>Drawn this frame: enabled and on an active object.</summary>
    public bool isVisible => isActiveAndEnabled;

    /// <summary>Adds what this renderer draws, in canvas units, to <paramref name="items"/>.</summary>
    internal abstract void AppendDrawItems(List<WorldDrawItem> items, in CameraView view);

    internal override void OnAttachedActive()
    {
        base.OnAttachedActive();
        Register();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        base.OnHierarchyActiveChanged(active);
        if (active)
        {
            Register();
        }
    }

    internal override void OnRemoved()
    {
        base.OnRemoved();
        world?.Unregister();
        world = null;
    }

    private void Register()
    {
        if (world != null)
        {
            return;
        }
        world = gameObject.runtime.Service<RenderWorld>();
        world.Register(this);
    }
}
