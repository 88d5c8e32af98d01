using System.Collections;

namespace Engine;

/// <summary>A running routine: its innermost enumerator, the callers of that one, and what it waits on.</summary>
public sealed class Coroutine : YieldInstruction
{
    // Made at the first nested routine: most routines never nest.
    private Stack<IEnumerator>? callers;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        innermost = routine;
    }

    internal IEnumerator innermost { get; private set; }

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
        innermost = callers.Pop();
        return true;
    }

    internal Behaviour owner { get; }
    internal long lastResumedFrame;
    internal WaitKind waitKind;
    internal double waitUntil;
    internal CustomYieldInstruction? customWait;
    internal Coroutine? awaitedRoutine;

    public bool isRunning { get; internal set; } = true;
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Custom,
    Routine,
}
