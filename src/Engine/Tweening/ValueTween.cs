namespace Engine;

/// <summary>A tween of a value read and written through a getter and a setter, to an end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly T endValue;
    private T start;
    private T end;

    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate, object? target)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.interpolate = interpolate;
    }

    private protected override void Begin()
    {
        start = getter();
        end = endValue;
    }

    private protected override void Apply(float progress) => setter(interpolate(start, end, progress));

    private protected override void ApplyEnd() => setter(end);
}
