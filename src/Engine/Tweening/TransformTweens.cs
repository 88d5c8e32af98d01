/*
 * Builds position and scale tweens and hands them to the tween service, which first advances them
 * in a later frame, so the returned tween can still be configured. While two tweens run on the
 * same channel of one transform, they overwrite each other instead of adding up.
 */
namespace Engine;

/// <summary>Tweens of a transform's position and scale; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Add(new TransformTween(transform, TransformChannel.Position, endValue, duration, relative: false));

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Add(new TransformTween(transform, TransformChannel.LocalPosition, endValue, duration, relative: false));

    /// <summary>Moves by <paramref name="delta"/> from where the transform is when the tween starts.</summary>
    public static Tween DOMoveBy(this Transform transform, Vector3 delta, float duration) =>
        Add(new TransformTween(transform, TransformChannel.Position, delta, duration, relative: true));

    public static Tween DOLocalMoveBy(this Transform transform, Vector3 delta, float duration) =>
        Add(new TransformTween(transform, TransformChannel.LocalPosition, delta, duration, relative: true));

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Add(new TransformTween(transform, TransformChannel.LocalScale, endValue, duration, relative: false));

    /// <summary>
    /// Scales the axes alike: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>
    /// The service is looked up at each call, so a tween belongs to the runtime that is current
    /// when it is made.
    /// </summary>
    private static Tween Add(Tween tween) => Tweener.Service.Add(tween);
}
