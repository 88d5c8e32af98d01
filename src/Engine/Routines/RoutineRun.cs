using System.Collections;

namespace Engine;

/// <summary>
/// The running state of one routine: its innermost enumerator, the callers of that one, and what it
/// waits on. Used again for a later routine once this one has ended; <see cref="generation"/> tells
/// the two apart.
/// </summary>
internal sealed class RoutineRun
{
    // Made at the first nested routine: most routines never nest.
    private Stack<IEnumerator>? callers;

    internal int generation { get; private set; }

    internal Behaviour owner { get; private set; } = null!;

    internal IEnumerator innermost { get; private set; } = null!;

    internal long lastResumedFrame;
    internal WaitKind waitKind;
    internal double waitUntil;
    internal CustomYieldInstruction? customWait;
    internal Coroutine awaitedRoutine;

    internal bool isRunning { get; set; }

    internal void Begin(Behaviour routineOwner, IEnumerator routine)
    {
        owner = routineOwner;
        innermost = routine;
        isRunning = true;
    }

    internal void Nest(IEnumerator nested)
    {
        (callers ??= new Stack<IEnumerator>()).Push(innermost);
        innermost = nested;
    }

    /// <summary>Goes back to the caller of the finished innermost enumerator; false when the outermost one finished.</summary>
    internal bool ReturnToCaller()
    {
        if (callers == null || callers.Count == 0)
        {
            return false;
        }
        (innermost as ReusableRoutine)?.Ended();
        innermost = callers.Pop();
        return true;
    }

    /// <summary>Lets go of the ended routine: its handles go stale, and a reusable routine goes back to its owner.</summary>
    internal void End()
    {
        generation++;
        isRunning = false;
        (innermost as ReusableRoutine)?.Ended();
        while (callers is { Count: > 0 })
        {
            (callers.Pop() as ReusableRoutine)?.Ended();
        }
        innermost = null!;
        owner = null!;
        customWait = null;
        awaitedRoutine = default;
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Custom,
    Routine,
}
