namespace Engine;

/// <summary>A tween of a value read and written through a getter and a setter, to an end value or by a change.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly Func<T, T, T>? add;
    private readonly T endOrChange;
    private T start;
    private T end;

    /// <summary>With <paramref name="add"/> the tween is relative: it moves by <paramref name="endOrChange"/> from where it starts.</summary>
    public ValueTween(Func<T> getter, Action<T> setter, T endOrChange, float duration, Func<T, T, float, T> interpolate, Func<T, T, T>? add, object? target)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.endOrChange = endOrChange;
        this.interpolate = interpolate;
        this.add = add;
    }

    private protected override void Begin()
    {
        start = getter();
        end = add == null ? endOrChange : add(start, endOrChange);
    }

    private protected override void Apply(float progress) => setter(interpolate(start, end, progress));

    private protected override void ApplyEnd() => setter(end);
}
