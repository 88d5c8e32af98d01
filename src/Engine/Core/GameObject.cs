using System.Diagnostics.CodeAnalysis;
namespace Engine;

/// <summary>An object of the scene: a name, a tag, a layer, a transform and its components.</summary>
public sealed class GameObject
{
    // The components of every removed object: none, and never changed (see ChangeableComponents).
    private static readonly List<Component> NoComponents = new();

    private List<Component> components;
    private bool activeSelfValue = true;
    private bool activeInHierarchyValue = true;

    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    /// <summary>Creates an object with components; a transform type among them (a rect transform) becomes its transform.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2062", Justification = NativeBuild.ComponentTypesKept)]
    public GameObject(string name, params Type[] componentTypes)
        : this(name, CreateTransform(componentTypes))
    {
        // The transform was already chosen by CreateTransform, so transform types are passed over:
        // a rect transform and two other types give two AddComponent calls.
        foreach (Type type in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(type))
            {
                AddComponent(type);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.ComponentTypesKept)]
    private static Transform CreateTransform(Type[] componentTypes)
    {
        Type? transformType = componentTypes.FirstOrDefault(type => typeof(Transform).IsAssignableFrom(type));
        return transformType == null ? new Transform() : (Transform)ComponentMaker.Make(transformType);
    }

    /// <summary>Creates an object whose transform is <paramref name="transform"/> (a rect transform for interface elements).</summary>
    internal GameObject(string name, Transform transform, int componentCapacity = 4)
    {
        runtime = Runtime.Current;
        components = runtime.Service<ComponentLists>().Take(componentCapacity);
        this.name = name;
        this.transform = transform;
        transform.Attach(this);
        components.Add(transform);
        runtime.RegisterObject(this);
    }

    public string name;
    public string tag = "Untagged";
    public int layer;

    public Transform transform { get; }

    /// <summary>The runtime the object was made in, and lives in until removed.</summary>
    public Runtime runtime { get; }
    internal Scene? scene { get; set; }
    internal bool isKeptAcrossLoads { get; set; }
    internal bool isDestroyPending { get; set; }

    /// <summary>The object and everything under it keep running while the app is paused (an outside activity's screen).</summary>
    internal bool runsWhilePaused { get; set; }

    /// <summary>
    /// Walks from this object up to the root and stops at the first mark, so marking the root of a
    /// screen covers everything under it.
    /// </summary>
    internal bool IsUnderPauseProofObject()
    {
        for (Transform? node = transform; node != null; node = node.parent)
        {
            if (node.gameObject.runsWhilePaused)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True until the object is removed at the end of the frame in which it was destroyed.</summary>
    public bool exists { get; private set; } = true;

    public bool activeSelf => activeSelfValue;
    public bool activeInHierarchy => activeInHierarchyValue;

    /// <summary>The components in order; a list, not an interface, so that walking it makes no enumerator object.</summary>
    internal List<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value)
        {
            return;
        }
        // The own flag changes even under an inactive parent. The effective state then stays
        // false, and no callback runs until the parent becomes active and the change reaches this
        // object.
        activeSelfValue = value;
        PropagateActiveChange();
    }

    public bool CompareTag(string value) => tag == value;

    public T AddComponent<T>() where T : Component, new() => (T)Add(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) =>
        Add((Component)ComponentMaker.Make(type));

    private Component Add(Component component)
    {
        component.Attach(this);
        ChangeableComponents().Add(component);
        if (activeInHierarchyValue && !runtime.IsSuspended)
        {
            component.OnAttachedActive();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            // T may be an interface. A component passed to Destroy can still be found until its
            // removal, because Destroy sets isDestroyPending and not isDestroyed.
            if (component is T match && !component.isDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the result is false, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => components.Where(c => !c.isDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, as nothing below it can be
        // active. Otherwise the search goes depth first: this object, then each child's branch in
        // turn.
        if (!includeInactive && !activeInHierarchyValue)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (Transform child in transform.children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns, making no array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at the object itself and ignores active states.
        for (Transform? current = transform; current != null; current = current.parent)
        {
            T? found = current.gameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Cuts off inactive branches as GetComponentInChildren does, but goes on after a match, so
        // several matches on one object are all added.
        if (!includeInactive && !activeInHierarchyValue)
        {
            return;
        }
        foreach (Component component in components)
        {
            if (component is T match && !component.isDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (Transform child in transform.children)
        {
            child.gameObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Copies a whole object tree with its components; references inside the tree point at the copies.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent, Placement.InWorld(position, rotation));

    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent, Placement.AsTemplate);

    /// <summary>
    /// Copies the whole object, children included, and returns the component that matches the
    /// template on the copy.
    /// </summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        ObjectCopier.CounterpartOf(template, Instantiate(template.gameObject, position, rotation, parent));

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        ObjectCopier.CounterpartOf(template, Instantiate(template.gameObject, parent));

    /// <summary>Destroys the object (with its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        // The pending mark means an object is queued once, even when several callers destroy it in
        // the same frame.
        if (target == null || !target.exists || target.isDestroyPending)
        {
            return;
        }
        target.isDestroyPending = true;
        target.runtime.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null || target.isDestroyed)
        {
            return;
        }
        // An object cannot work without its transform, so destroying the transform destroys the
        // object.
        if (target is Transform)
        {
            Destroy(target.gameObject);
            return;
        }
        target.isDestroyPending = true;
        target.gameObject.runtime.QueueDestroy(target);
    }

    /// <summary>Keeps the object (a root) alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.transform.root.gameObject.isKeptAcrossLoads = true;

    /// <summary>
    /// Inactive objects are not found. Where names repeat, the first in the runtime's list is
    /// returned.
    /// </summary>
    public static GameObject? Find(string name) => Runtime.Current.AllObjects.FirstOrDefault(o => o.exists && o.activeInHierarchy && o.name == name);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject candidate in Runtime.Current.AllObjects)
        {
            if (!candidate.exists || (!includeInactive && !candidate.activeInHierarchy))
            {
                continue;
            }
            T? found = candidate.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    internal void OnParentChanged()
    {
        // An object that loses its parent stays in the scene it had.
        if (transform.parent != null)
        {
            scene = transform.parent.gameObject.scene;
        }
    }

    internal void PropagateActiveChange()
    {
        bool parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        bool nowActive = activeSelfValue && parentActive;
        if (nowActive == activeInHierarchyValue)
        {
            return;
        }
        activeInHierarchyValue = nowActive;
        // Over copies: an enable or disable callback may add or remove components and children.
        if (!runtime.IsSuspended)
        {
            using var present = new Snapshot<Component>(components);
            for (int i = 0; i < present.count; i++)
            {
                present[i].OnHierarchyActiveChanged(nowActive);
            }
        }
        using var children = new Snapshot<Transform>(transform.children);
        for (int i = 0; i < children.count; i++)
        {
            children[i].gameObject.PropagateActiveChange();
        }
    }

    /// <summary>Runs the creation callbacks of a tree that was built while callbacks were suspended.</summary>
    internal void WakeTree()
    {
        if (!activeInHierarchyValue)
        {
            return;
        }
        using (var present = new Snapshot<Component>(components))
        {
            for (int i = 0; i < present.count; i++)
            {
                present[i].OnAttachedActive();
            }
        }
        using var children = new Snapshot<Transform>(transform.children);
        for (int i = 0; i < children.count; i++)
        {
            children[i].gameObject.WakeTree();
        }
    }

    internal void RecomputeActiveSilently()
    {
        // The parent's value must be fresh before the children read it, so the tree is updated
        // from the top down. No callbacks run.
        activeInHierarchyValue = activeSelfValue && (transform.parent?.gameObject.activeInHierarchy ?? true);
        foreach (Transform child in transform.children)
        {
            child.gameObject.RecomputeActiveSilently();
        }
    }

    internal void SetActiveSelfSilently(bool value) => activeSelfValue = value;

    internal void AddCopiedComponent(Component component)
    {
        component.Attach(this);
        ChangeableComponents().Add(component);
    }

    /// <summary>The list to add to: a component added to a removed object gets a list of its own, not the shared empty one.</summary>
    private List<Component> ChangeableComponents() => ReferenceEquals(components, NoComponents) ? components = new List<Component>() : components;

    internal void RemoveComponentNow(Component component)
    {
        if (component.isDestroyed)
        {
            return;
        }
        component.OnRemoved();
        MarkDestroyed(component);
        components.Remove(component);
    }

    private void MarkDestroyed(Component component)
    {
        component.isDestroyed = true;
        if (component is Behaviour behaviour)
        {
            runtime.RefreshUpdater(behaviour);
        }
    }

    /// <summary>Removes the object, its children first, with their disable and destroy callbacks.</summary>
    internal void RemoveNow()
    {
        if (!exists)
        {
            return;
        }
        using (var children = new Snapshot<Transform>(transform.children))
        {
            for (int i = 0; i < children.count; i++)
            {
                children[i].gameObject.RemoveNow();
            }
        }
        using (var present = new Snapshot<Component>(components))
        {
            for (int i = 0; i < present.count; i++)
            {
                present[i].OnRemoved();
                MarkDestroyed(present[i]);
            }
        }
        transform.DetachFromParentSilently();
        exists = false;
        runtime.UnregisterObject(this);
        runtime.Service<ComponentLists>().GiveBack(components);
        components = NoComponents;
    }

    public override string ToString() => name;
}
