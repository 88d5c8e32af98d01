/*
 * Builds tweens that read and write one transform property through a getter and setter passed to
 * Tweener.Vector, with the transform as target so that destroying it stops them. The relative flag
 * decides whether the given vector is the end value itself or an offset from the start value.
 */
namespace Engine;

/// <summary>Tweens of a transform's position and scale; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweener.Vector(transform, () => transform.position, value => transform.position = value, endValue, duration, relative: false);

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweener.Vector(transform, () => transform.localPosition, value => transform.localPosition = value, endValue, duration, relative: false);

    /// <summary>Moves by <paramref name="delta"/> from where the transform is when the tween starts.</summary>
    public static Tween DOMoveBy(this Transform transform, Vector3 delta, float duration) =>
        Tweener.Vector(transform, () => transform.position, value => transform.position = value, delta, duration, relative: true);

    /// <summary>
    /// From a localPosition of (1, 0, 0), a delta of (2, 0, 0) ends at (3, 0, 0), where DOLocalMove
    /// would end at (2, 0, 0).
    /// </summary>
    public static Tween DOLocalMoveBy(this Transform transform, Vector3 delta, float duration) =>
        Tweener.Vector(transform, () => transform.localPosition, value => transform.localPosition = value, delta, duration, relative: true);

    /// <summary>
    /// The end value is absolute, not a factor: a scale of 2 tweened to 3 ends at 3, not 6.
    /// </summary>
    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweener.Vector(transform, () => transform.localScale, value => transform.localScale = value, endValue, duration, relative: false);

    /// <summary>
    /// Gives all three axes the same end value, so a scale of (1, 2, 1) tweened to 2 ends at (2, 2,
    /// 2) and loses its proportions.
    /// </summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue, endValue, endValue), duration);
}
