using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Every field of every component is copied except those marked
/// <see cref="NotCopiedAttribute"/>; references to objects and components inside the tree are
/// replaced by their copies, lists and arrays are copied element by element, and delegates bound
/// to a component inside the tree are bound to its copy.
/// </summary>
public sealed class ObjectCopier
{
    private static readonly Dictionary<(Type, Type?), FieldInfo[]> FieldCache = new();

    // The copier of the thread's last copy, kept with its emptied tables for the next one.
    [ThreadStatic] private static ObjectCopier? spare;

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component duplicate)> copiedComponents = new();

    private ObjectCopier()
    {
    }

    /// <summary>
    /// Builds now what the first rebinding of a delegate builds: in the native program, the
    /// runtime's map from code back to methods (a few milliseconds, once per process). A command
    /// about to copy templates calls it on another thread beside its other start-up work.
    /// </summary>
    public static void PrepareDelegateRebinding() => _ = new Action(PrepareDelegateRebinding).Method;

    /// <summary>Copies the tree under <paramref name="parent"/>, placed at <paramref name="placement"/>.</summary>
    internal static GameObject Instantiate(GameObject template, Transform? parent, in Placement placement)
    {
        ObjectCopier copier = spare ?? new ObjectCopier();
        spare = null;
        GameObject copy;
        try
        {
            copy = copier.Run(template, parent, placement);
        }
        finally
        {
            copier.counterparts.Clear();
            copier.copiedComponents.Clear();
            spare = copier;
        }
        copy.WakeTree();
        return copy;
    }

    /// <summary>The copy, on <paramref name="copyRoot"/>, of a component of the template's root.</summary>
    internal static T CounterpartOf<T>(T templateComponent, GameObject copyRoot) where T : Component
    {
        IReadOnlyList<Component> originals = templateComponent.gameObject.Components;
        // Matching is by position and relies on both lists having the same order: the transform
        // comes first, then CopyTree adds the rest in the template's order. The template's index 2
        // thus gives the copy's index 2.
        for (int i = 0; i < originals.Count; i++)
        {
            if (ReferenceEquals(originals[i], templateComponent))
            {
                return (T)copyRoot.Components[i];
            }
        }
        throw new InvalidOperationException($"{templateComponent.GetType().Name} is not on the copied object");
    }

    private GameObject Run(GameObject template, Transform? parent, in Placement placement)
    {
        Runtime runtime = Runtime.Current;
        runtime.Suspend();
        try
        {
            GameObject copy = CopyTree(template);
            foreach ((Component original, Component duplicate) in copiedComponents)
            {
                duplicate.CopyFrom(original, this);
            }
            copy.transform.SetParent(parent, false);
            placement.Apply(copy.transform, template.transform);
            copy.RecomputeActiveSilently();
            return copy;
        }
        finally
        {
            runtime.Resume();
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.ComponentTypesKept)]
    private GameObject CopyTree(GameObject original)
    {
        var transform = (Transform)ComponentMaker.Make(original.transform.GetType());
        var copy = new GameObject(original.name, transform, original.Components.Count)
        {
            tag = original.tag,
            layer = original.layer,
        };
        copy.SetActiveSelfSilently(original.activeSelf);
        counterparts[original] = copy;
        counterparts[original.transform] = transform;
        copiedComponents.Add((original.transform, transform));
        foreach (Component component in original.Components)
        {
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }
            var duplicate = (Component)ComponentMaker.Make(component.GetType());
            copy.AddCopiedComponent(duplicate);
            counterparts[component] = duplicate;
            copiedComponents.Add((component, duplicate));
        }
        foreach (Transform child in original.transform.children)
        {
            GameObject childCopy = CopyTree(child.gameObject);
            transform.AttachChildSilently(childCopy.transform);
            childCopy.scene = copy.scene;
        }
        return copy;
    }

    /// <summary>Copies the fields declared below <paramref name="stopAt"/> (exclusive; <see cref="Component"/> by default).</summary>
    public void CopyFields(object source, object target, Type? stopAt = null)
    {
        // The list comes from the source's type, so the target must be of that type or derived
        // from it.
        foreach (FieldInfo field in FieldsOf(source.GetType(), stopAt ?? typeof(Component)))
        {
            field.SetValue(target, Convert(field.GetValue(source)));
        }
    }

    /// <summary>The copy of a reference held in a field, as <see cref="Convert"/> makes it.</summary>
    public T? Copy<T>(T? value) where T : class => (T?)Convert(value);

    /// <summary>The copy of a value: a counterpart inside the copied tree, or a copy of a list, or the value itself.</summary>
    public object? Convert(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                // References that lead out of the tree are kept, so the copy and the template
                // share, for example, the same outside target.
                return counterparts.TryGetValue(value, out object? counterpart) ? counterpart : value;
            case Delegate callback:
                return RebindDelegate(callback);
            // Tested before arrays and lists, so a collection with its own copying rule uses that
            // rule.
            case ICopyableState copyable:
                return copyable.CopyFor(this);
            case Array array:
                return CopyArray(array);
            case IList list when value.GetType().IsGenericType:
                return CopyList(list);
            default:
                // Strings, numbers and other values pass through. Other class instances, such as a
                // Dictionary, are shared with the template.
                return value;
        }
    }

    private Delegate? RebindDelegate(Delegate callback)
    {
        Delegate? result = null;
        foreach (Delegate entry in callback.GetInvocationList())
        {
            // Each listener is treated separately: of two, one on a component in the tree and one
            // outside, the first moves to the copy and the second stays. Static methods have no
            // target and are kept.
            Delegate rebound = entry.Target != null && counterparts.TryGetValue(entry.Target, out object? target)
                ? Delegate.CreateDelegate(entry.GetType(), target, entry.Method)
                : entry;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "The copy has the type of an array that exists, so its code is in the program.")]
    private Array CopyArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++)
        {
            copy.SetValue(Convert(array.GetValue(i)), i);
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.ComponentTypesKept)]
    private IList CopyList(IList list)
    {
        // The list's type needs a public parameterless constructor; the copy is then filled
        // through Add in the same order.
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (object? item in list)
        {
            copy.Add(Convert(item));
        }
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.ComponentTypesKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.ComponentTypesKept)]
    private static FieldInfo[] FieldsOf(Type type, Type stopAt)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue((type, stopAt), out FieldInfo[]? cached))
            {
                return cached;
            }
            var fields = new List<FieldInfo>();
            // Climbs the base classes one by one, because reflection on a derived type does not
            // return the private fields of its bases. Component's own fields, such as the owner,
            // are never reached, so the copy keeps its own.
            for (Type? current = type; current != null && current != stopAt && current != typeof(Component) && current != typeof(object); current = current.BaseType)
            {
                foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.IsDefined(typeof(NotCopiedAttribute), false))
                    {
                        fields.Add(field);
                    }
                }
            }
            FieldInfo[] result = fields.ToArray();
            // Later callers receive this same array, so it must not be changed.
            FieldCache[(type, stopAt)] = result;
            return result;
        }
    }
}
