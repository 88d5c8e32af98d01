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

    public static Tween DOLocalMoveBy(this Transform transform, Vector3 delta, float duration) =>
        Tweener.Vector(transform, () => transform.localPosition, value => transform.localPosition = value, delta, duration, relative: true);

    public static Tween DOMoveX(this Transform transform, float endValue, float duration) =>
        Tweener.Float(transform, () => transform.position.x, value => transform.position = new Vector3(value, transform.position.y, transform.position.z), endValue, duration);

    public static Tween DOMoveY(this Transform transform, float endValue, float duration) =>
        Tweener.Float(transform, () => transform.position.y, value => transform.position = new Vector3(transform.position.x, value, transform.position.z), endValue, duration);

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweener.Vector(transform, () => transform.localScale, value => transform.localScale = value, endValue, duration, relative: false);

    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns about z to <paramref name="zDegrees"/> (world rotation).</summary>
    public static Tween DORotate(this Transform transform, float zDegrees, float duration) =>
        Tweener.Float(transform, () => transform.rotation.zDegrees, value => transform.rotation = new Quaternion(value), zDegrees, duration);
}
