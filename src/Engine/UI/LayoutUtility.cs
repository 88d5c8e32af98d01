/*
 * Answers what LayoutGroup asks about a child: whether it takes part, its least size and its
 * preferred size. The first source that supplies a preferred size wins, and a nested group is
 * measured through its own children, so one call can walk down a subtree. Nothing is cached;
 * components are searched again on each call.
 */
namespace Engine.UI;

/// <summary>The sizes an element asks of a layout: from its layout element, else its layout container, else its graphic, else its current size.</summary>
public static class LayoutUtility
{
    /// <summary>Preferred size along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
    public static float GetPreferredSize(RectTransform target, int axis)
    {
        LayoutElement? element = Enabled<LayoutElement>(target);
        float fromElement = element == null ? -1 : axis == 0 ? element.preferredWidth : element.preferredHeight;
        // Zero is a real request here; only a negative value falls through to the next source.
        if (fromElement >= 0)
        {
            return fromElement;
        }
        LayoutGroup? group = Enabled<LayoutGroup>(target);
        if (group != null)
        {
            return group.CalculatePreferredSize(axis);
        }
        Graphic? graphic = Enabled<Graphic>(target);
        float fromGraphic = graphic == null ? -1 : axis == 0 ? graphic.preferredWidth : graphic.preferredHeight;
        if (fromGraphic >= 0)
        {
            return fromGraphic;
        }
        return axis == 0 ? target.rect.width : target.rect.height;
    }

    public static float GetMinSize(RectTransform target, int axis)
    {
        LayoutElement? element = Enabled<LayoutElement>(target);
        float fromElement = element == null ? -1 : axis == 0 ? element.minWidth : element.minHeight;
        // An unset minimum of -1, or no enabled layout element, becomes 0.
        return Math.Max(0, fromElement);
    }

    /// <summary>
    /// A disabled LayoutElement is not found, so its ignoreLayout has no effect.
    /// </summary>
    internal static bool TakesPartInLayout(RectTransform child) =>
        child.gameObject.activeInHierarchy && Enabled<LayoutElement>(child) is not { ignoreLayout: true };

    /// <summary>
    /// Returns the first match in component order, skipping disabled or destroyed behaviours.
    /// </summary>
    private static T? Enabled<T>(RectTransform target) where T : class
    {
        IReadOnlyList<Component> components = target.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match and Behaviour { enabled: true, isDestroyed: false })
            {
                return match;
            }
        }
        return null;
    }
}
