namespace Engine;

/// <summary>A part of a scene object. Every component belongs to exactly one object.</summary>
public abstract class Component
{
    [NotCopied] private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;

    public Runtime runtime => gameObject.runtime;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool exists => owner != null && owner.exists && !isDestroyed;

    [NotCopied] internal bool isDestroyed;

    /// <summary>Destroyed in this frame: still there until the frame ends, but it gets no first frame.</summary>
    [NotCopied] internal bool isDestroyPending;

    internal bool IsGoingAway()
    {
        if (isDestroyed || isDestroyPending)
        {
            return true;
        }
        for (Transform? node = owner?.transform; node != null; node = node.parent)
        {
            if (node.gameObject.isDestroyPending)
            {
                return true;
            }
        }
        return false;
    }

    internal void Attach(GameObject target) => owner = target;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(results, includeInactive);
    public bool CompareTag(string value) => gameObject.tag == value;

    /// <summary>Called when the object this component sits on becomes active in the hierarchy (or at once when added to one).</summary>
    internal virtual void OnAttachedActive()
    {
    }

    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    internal virtual void OnRemoved()
    {
    }

    /// <summary>
    /// The type whose fields <see cref="CopyFieldsByHand"/> copies, with those of its bases, without
    /// reflection (a template copied at every shot then makes no boxed values); null: copied by
    /// reflection. A subclass that does not name itself is copied by reflection, so no field it adds is missed.
    /// </summary>
    protected virtual Type? handCopiedType => null;

    /// <summary>Copies every field not marked <see cref="NotCopiedAttribute"/> from the template's <paramref name="source"/>, references through <paramref name="copier"/>.</summary>
    protected virtual void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
    }

    /// <summary>Copies the state of <paramref name="source"/> into this fresh copy; references are remapped by <paramref name="map"/>.</summary>
    internal virtual void CopyFrom(Component source, ObjectCopier map)
    {
        if (handCopiedType == GetType())
        {
            CopyFieldsByHand(source, map);
            return;
        }
        map.CopyFields(source, this);
    }
}
