using Engine.UI;

namespace Engine;

/// <summary>Tweens of a canvas group's opacity; the group is their target.</summary>
public static class CanvasGroupTweens
{
    public static Tween DOFade(this CanvasGroup group, float endValue, float duration) =>
        Tweener.Float(group, () => group.alpha, value => group.alpha = value, endValue, duration);
}
