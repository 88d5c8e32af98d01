namespace Engine.UI;

/// <summary>The combined effect of the canvas groups above an element.</summary>
public readonly record struct GroupState(float alpha, bool interactable, bool blocksRaycasts)
{
    public static GroupState Open => new(1f, true, true);

    /// <summary>The state under <paramref name="target"/>'s own groups, given the state above it.</summary>
    public GroupState Under(GameObject target)
    {
        GroupState result = this;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { enabled: true, isDestroyed: false } group)
            {
                continue;
            }
            result = group.ignoreParentGroups
                ? new GroupState(group.alpha, group.interactable, group.blocksRaycasts)
                : new GroupState(result.alpha * group.alpha, result.interactable && group.interactable, result.blocksRaycasts && group.blocksRaycasts);
        }
        return result;
    }

    /// <summary>The state from the groups above <paramref name="target"/>, not its own.</summary>
    public static GroupState Above(GameObject target) => target.transform.parent == null ? Open : Of(target.transform.parent.gameObject);

    /// <summary>The state of <paramref name="target"/>, from every group above and on it.</summary>
    public static GroupState Of(GameObject target)
    {
        GroupState above = target.transform.parent == null ? Open : Of(target.transform.parent.gameObject);
        return above.Under(target);
    }
}
