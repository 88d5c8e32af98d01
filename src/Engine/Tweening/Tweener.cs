namespace Engine;

/// <summary>Makes and kills tweens.</summary>
public static class Tweener
{
    internal static TweenService Service => Runtime.Current.Service<TweenService>();

    /// <summary>Tweens a float from its value when the tween starts to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Service.Add(new ValueTween<float>(getter, setter, endValue, duration, Interpolate.Float, null));

    /// <summary>Tweens a vector from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Service.Add(new ValueTween<Vector3>(getter, setter, endValue, duration, Interpolate.Vector, null));

    /// <summary>Kills every running tween whose target is <paramref name="target"/> (or a component of it, when it is an object); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Service.Kill(target, complete);

    internal static Tween Float(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Service.Add(new ValueTween<float>(getter, setter, endValue, duration, Interpolate.Float, target));
}

internal static class Interpolate
{
    // Cached so that making a tween allocates only the tween and its accessors.
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector = (a, b, t) => a + (b - a) * t;
}
