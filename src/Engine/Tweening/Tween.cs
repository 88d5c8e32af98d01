namespace Engine;

/// <summary>
/// A running tween. Configure it right after creating it (delay, ease, scaled or unscaled time,
/// callbacks); it starts at the next tween phase, reads its start value when its delay is over,
/// and calls its completion after every tween of that frame has advanced. A tween whose target
/// object was destroyed stops silently.
/// </summary>
public abstract class Tween
{
    private const double CompletionTolerance = 1e-5;

    private readonly float duration;
    private double elapsed;
    private double delayLeft;
    private bool started;
    private Action? updated;
    private Action? completed;
    private bool active = true;

    internal Tween(float duration, object? target)
    {
        this.duration = Math.Max(0f, duration);
        this.target = target;
    }

    internal object? target { get; private set; }
    internal long createdFrame { get; set; }
    internal bool unscaled { get; private set; }
    internal Ease ease { get; private set; } = Ease.OutQuad;

    /// <summary>Waits this many seconds (on the tween's clock) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        delayLeft = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>True: the tween runs on unscaled (real) frame time, whatever the time scale.</summary>
    public Tween SetUpdate(bool isUnscaled)
    {
        unscaled = isUnscaled;
        return this;
    }

    /// <summary>The object whose tweens <see cref="Tweener.Kill(object, bool)"/> kills; when it is a destroyed object or component the tween stops.</summary>
    public Tween SetTarget(object value)
    {
        target = value;
        return this;
    }

    /// <summary>Called after every advance, once the new value is set.</summary>
    public Tween OnUpdate(Action callback)
    {
        updated += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Running: neither complete nor killed.</summary>
    public bool IsActive() => active;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!active)
        {
            return;
        }
        active = false;
        if (complete && !IsTargetGone())
        {
            if (!started)
            {
                started = true;
                Begin();
            }
            ApplyEnd();
            RaiseCompleted();
        }
    }

    /// <summary>Reads the start value (when the delay is over).</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for the eased progress <paramref name="progress"/> (below 0 or above 1 for overshooting eases).</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Sets the end value exactly.</summary>
    private protected abstract void ApplyEnd();

    internal bool IsTargetGone() => target switch
    {
        GameObject gameObject => !gameObject.exists,
        Component component => !component.exists,
        _ => false,
    };

    /// <summary>Moves the tween on by <paramref name="seconds"/>; true when it has just reached its end.</summary>
    internal bool Advance(float seconds)
    {
        double step = seconds;
        if (delayLeft > 0)
        {
            delayLeft -= step;
            if (delayLeft > 0)
            {
                return false;
            }
            step = -delayLeft;
            delayLeft = 0;
        }
        if (!started)
        {
            started = true;
            Begin();
        }
        elapsed += step;
        bool done = elapsed >= duration - CompletionTolerance;
        if (done)
        {
            ApplyEnd();
        }
        else
        {
            Apply(EaseCurve.Evaluate(ease, (float)(elapsed / duration)));
        }
        updated?.Invoke();
        if (done)
        {
            active = false;
        }
        return done;
    }

    internal void Stop() => active = false;

    internal void RaiseCompleted() => completed?.Invoke();
}
