namespace Engine.UI;

/// <summary>
/// Rebuilds layouts: every size fitter and layout container in a tree, parents before children.
/// The engine rebuilds every canvas at the end of each frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> to have positions right at once, in the same frame.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    internal static void Rebuild(RectTransform target)
    {
        if (!target.gameObject.activeInHierarchy)
        {
            return;
        }
        List<Component> components = target.gameObject.Components;
        if (HasLayout(components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ContentSizeFitter { enabled: true, isDestroyed: false } fitter)
                {
                    fitter.Fit();
                }
            }
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is LayoutGroup { enabled: true, isDestroyed: false } group)
                {
                    group.Arrange();
                }
            }
        }
        for (int i = 0; i < target.childCount; i++)
        {
            if (target.GetChild(i) is RectTransform child)
            {
                Rebuild(child);
            }
        }
    }

    /// <summary>One look for either kind, since most elements have neither.</summary>
    private static bool HasLayout(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter or LayoutGroup)
            {
                return true;
            }
        }
        return false;
    }
}
