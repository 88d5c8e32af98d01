/*
 * Reuses instances per template, newest given back first, and copies the template only when none
 * is left. Spawn asks TakeIdle for a candidate; Despawn deactivates an instance and pushes it on
 * its template's stack. The idle set mirrors which instances wait in the stacks, and
 * templateOfInstance tells Despawn which stack to use. Attach subscribes Forget, which keeps both
 * counts right when the runtime removes an object.
 */
namespace Engine;

/// <summary>
/// The object pools of one runtime, one per template: instances given back are deactivated and
/// kept, and handed out again before a new copy is made.
/// </summary>
internal sealed class PoolService : IEngineService
{
    private readonly Dictionary<GameObject, Stack<GameObject>> idleByTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, GameObject> templateOfInstance = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<GameObject> idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>Instances the pool knows (handed out or idle); a destroyed one is forgotten at once.</summary>
    public int knownInstanceCount => templateOfInstance.Count;

    public int idleInstanceCount => idle.Count;

    public void Attach(Runtime runtime) => runtime.objectRemoved += Forget;

    private void Forget(GameObject removed)
    {
        // The removed object's stack entry stays, since a stack cannot drop one from its middle;
        // TakeIdle discards it when popped.
        if (templateOfInstance.Remove(removed))
        {
            idle.Remove(removed);
        }
    }

    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject? reused = TakeIdle(template);
        if (reused == null)
        {
            GameObject created = GameObject.Instantiate(template, position, rotation, parent);
            templateOfInstance[created] = template;
            created.SetActive(true);
            return created;
        }
        // Parent first, then the world-space pose, which a later parent change could shift;
        // activation comes last so the object wakes already in place.
        reused.transform.SetParent(parent, false);
        reused.transform.position = position;
        reused.transform.rotation = rotation;
        reused.SetActive(true);
        return reused;
    }

    public void Despawn(GameObject? instance)
    {
        // The idle check makes a second despawn do nothing; pushing an instance twice would hand
        // it to two callers.
        if (instance == null || !instance.exists || idle.Contains(instance))
        {
            return;
        }
        instance.SetActive(false);
        if (!templateOfInstance.TryGetValue(instance, out GameObject? template))
        {
            Debug.LogWarning($"'{instance.name}' did not come from the object pool; it is deactivated but not kept");
            return;
        }
        if (!idleByTemplate.TryGetValue(template, out Stack<GameObject>? stack))
        {
            stack = new Stack<GameObject>();
            idleByTemplate[template] = stack;
        }
        stack.Push(instance);
        idle.Add(instance);
    }

    private GameObject? TakeIdle(GameObject template)
    {
        if (!idleByTemplate.TryGetValue(template, out Stack<GameObject>? stack))
        {
            return null;
        }
        // Pops past destroyed entries: with two dead above one live, the third pop returns.
        while (stack.Count > 0)
        {
            GameObject candidate = stack.Pop();
            idle.Remove(candidate);
            if (candidate.exists)
            {
                return candidate;
            }
            // Removed meanwhile (a scene load, a destroy): forget it.
            templateOfInstance.Remove(candidate);
        }
        return null;
    }
}
