namespace Engine;

/// <summary>
/// A reusable routine of one wait: it calls <c>before</c> when it starts, waits, then calls
/// <c>after</c>, each with its target. With static callbacks a start makes nothing new.
/// </summary>
public sealed class DelayedCall<T> : ReusableRoutine where T : class
{
    private T? target;
    private Action<T>? before;
    private YieldInstruction? wait;
    private Action<T>? after;

    /// <summary>Takes a routine that waits on <paramref name="delay"/> and then calls <paramref name="then"/> on <paramref name="on"/>.</summary>
    public static DelayedCall<T> Of(T on, YieldInstruction delay, Action<T> then, Action<T>? first = null)
    {
        DelayedCall<T> routine = Take<DelayedCall<T>>();
        routine.target = on;
        routine.before = first;
        routine.wait = delay;
        routine.after = then;
        return routine;
    }

    protected override bool Step(int index, out object? yielded)
    {
        yielded = wait;
        if (index == 0)
        {
            before?.Invoke(target!);
            return true;
        }
        after!(target!);
        return false;
    }

    protected override void Clear()
    {
        target = null;
        before = null;
        wait = null;
        after = null;
    }
}
