using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of enumerators, the innermost running, and what it waits on.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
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
