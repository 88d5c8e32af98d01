namespace Engine;

/// <summary>
/// Advances the tweens of one runtime in the tween phase, after the routines. A tween made in a
/// frame first advances in the next one (its frame's time has already passed). Completions are
/// called after every tween has advanced.
/// </summary>
internal sealed class TweenService : IEngineService, ITweenPhase
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> finished = new();
    private Runtime? runtime;

    public void Attach(Runtime owner) => runtime = owner;

    public T Add<T>(T tween) where T : Tween
    {
        tween.createdFrame = runtime!.frameCount;
        running.Add(tween);
        return tween;
    }

    public int Kill(object target, bool complete)
    {
        int killed = 0;
        // Over a copy: completing a tween runs its callback, which may start new tweens.
        foreach (Tween tween in running.ToArray())
        {
            if (tween.IsActive() && IsTargetedBy(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>A tween of a component is also a tween of its object.</summary>
    private static bool IsTargetedBy(Tween tween, object target) =>
        ReferenceEquals(tween.target, target) || (tween.target is Component component && ReferenceEquals(component.gameObject, target));

    public void OnTweenPhase()
    {
        long frame = runtime!.frameCount;
        float scaled = runtime.time.deltaTime;
        float unscaled = runtime.time.unscaledDeltaTime;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = running[i];
            if (!tween.IsActive() || tween.createdFrame == frame || !runtime.MayRun(tween.target))
            {
                continue;
            }
            if (tween.IsTargetGone())
            {
                tween.Stop();
                continue;
            }
            if (AdvanceSafely(tween, tween.unscaled ? unscaled : scaled))
            {
                finished.Add(tween);
            }
        }
        for (int i = 0; i < finished.Count; i++)
        {
            CompleteSafely(finished[i]);
        }
        finished.Clear();
        running.RemoveAll(tween => !tween.IsActive());
    }

    /// <summary>A failing setter or update callback is logged and ends its tween; the others go on.</summary>
    private static bool AdvanceSafely(Tween tween, float seconds)
    {
        try
        {
            return tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            tween.Stop();
            return false;
        }
    }

    private static void CompleteSafely(Tween tween)
    {
        try
        {
            tween.RaiseCompleted();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
