/*
 * Keeps every started routine in one list and drives it through Advance, first from Start and
 * later from ResumeAll. Advance steps the innermost enumerator until SetWait records a wait, which
 * IsWaitOver checks on later passes. Stopping, finishing and failing only clear isRunning; the
 * entry stays listed until RemoveEnded sweeps it at the end of a ResumeAll pass and recycles its
 * state.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines: a routine runs at once up to its first wait, then resumes at most once a frame,
/// after the per-frame updates, when what it waits on is over.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<RoutineRun> running = new();

    // Running states of ended routines, used again so that a start makes nothing new.
    private readonly Stack<RoutineRun> idle = new();

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.isActiveAndEnabled)
        {
            // The refused routine still goes back to its pool here, as no run will ever end it.
            // The default handle returned reads as not running.
            Debug.LogWarning($"Routine not started: '{owner.name}' is inactive");
            (routine as ReusableRoutine)?.Ended();
            return default;
        }
        RoutineRun run = idle.Count > 0 ? idle.Pop() : new RoutineRun();
        run.Begin(owner, routine);
        var handle = new Coroutine(run);
        // Listed before its first step, so a StopAll made from inside that step reaches it too.
        running.Add(run);
        // Stamping the current frame keeps a ResumeAll later in this frame from stepping the
        // routine a second time.
        run.lastResumedFrame = runtime.frameCount;
        Advance(run);
        return handle;
    }

    internal void Stop(Coroutine? coroutine)
    {
        if (coroutine?.live is RoutineRun run)
        {
            // Only the flag changes, so a routine may stop itself or another in mid-pass without
            // disturbing the list. One that stops itself still runs on to its next yield. A stale
            // handle has no live run and does nothing.
            run.isRunning = false;
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (RoutineRun run in running)
        {
            if (run.owner == owner)
            {
                run.isRunning = false;
            }
        }
    }

    internal void ResumeAll()
    {
        // Steps may start routines, which grows the list. The count taken here leaves those out of
        // this pass, and indexing tolerates the growth where a foreach would throw.
        int count = running.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            RoutineRun coroutine = running[i];
            // The wait is tested last, so a custom wait is not polled while its owner may not run.
            // Timed waits hold an absolute end time and can run out meanwhile.
            if (coroutine.isRunning && coroutine.lastResumedFrame != runtime.frameCount && runtime.MayRun(coroutine.owner) && IsWaitOver(coroutine))
            {
                coroutine.lastResumedFrame = runtime.frameCount;
                Advance(coroutine);
            }
            anyFinished |= !coroutine.isRunning;
        }
        if (anyFinished)
        {
            RemoveEnded();
        }
    }

    /// <summary>Drops the ended routines from the running list, in order, and keeps their states for later starts.</summary>
    private void RemoveEnded()
    {
        // Compacts in place: with A, ended B and C, C moves to index 1 and the last slot is cut
        // off.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            RoutineRun run = running[i];
            if (run.isRunning)
            {
                running[kept++] = run;
                continue;
            }
            // End raises the generation before the state can be reused, so old handles cannot
            // reach the next routine.
            run.End();
            idle.Push(run);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsWaitOver(RoutineRun coroutine)
    {
        switch (coroutine.waitKind)
        {
            case WaitKind.ScaledTime:
                return runtime.time.preciseTime >= coroutine.waitUntil;
            case WaitKind.RealTime:
                return runtime.time.realtimeSinceStartup >= coroutine.waitUntil;
            case WaitKind.Custom:
                return !KeepsWaiting(coroutine.customWait!);
            case WaitKind.Routine:
                // A handle whose routine has ended, or a default one, reads as not running, so the
                // wait is over at the next check.
                return !coroutine.awaitedRoutine.isRunning;
            default:
                // A next-frame wait has no condition of its own; the lastResumedFrame test in
                // ResumeAll is what holds it until then.
                return true;
        }
    }

    private static bool KeepsWaiting(CustomYieldInstruction wait)
    {
        try
        {
            return wait.keepWaiting;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            // A wait that throws counts as over, so the routine goes on instead of being stuck,
            // and the other routines still get their turn.
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait; a nested routine runs inside its caller.</summary>
    private void Advance(RoutineRun coroutine)
    {
        while (coroutine.isRunning)
        {
            IEnumerator top = coroutine.innermost;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                // An exception ends the whole routine; the enumerators that nested this one are
                // not resumed and cannot catch it.
                coroutine.isRunning = false;
                return;
            }
            if (!moved)
            {
                // When a nested routine finishes, its caller goes on in the same frame, without an
                // extra wait.
                if (!coroutine.ReturnToCaller())
                {
                    coroutine.isRunning = false;
                    return;
                }
                continue;
            }
            if (SetWait(coroutine, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits on; false when the yielded value is a nested routine to run now.</summary>
    private bool SetWait(RoutineRun coroutine, object? yielded)
    {
        // Clears the previous wait first, so the run does not hold on to an object it no longer
        // waits for.
        coroutine.customWait = null;
        coroutine.awaitedRoutine = default;
        switch (yielded)
        {
            // A nested enumerator shares this run and stops with it, whereas a yielded Coroutine
            // is a separate run that is only watched. This case comes first, so any yielded
            // IEnumerator nests.
            case IEnumerator nested:
                coroutine.Nest(nested);
                return false;
            case WaitForSeconds wait:
                coroutine.waitKind = WaitKind.ScaledTime;
                // At time 10, a wait of 0.5 ends on the first pass where the time is 10.5 or more.
                coroutine.waitUntil = runtime.time.preciseTime + wait.seconds;
                return true;
            case WaitForSecondsRealtime wait:
                coroutine.waitKind = WaitKind.RealTime;
                coroutine.waitUntil = runtime.time.realtimeSinceStartup + wait.seconds;
                return true;
            case CustomYieldInstruction wait:
                coroutine.waitKind = WaitKind.Custom;
                coroutine.customWait = wait;
                return true;
            case Coroutine other:
                coroutine.waitKind = WaitKind.Routine;
                coroutine.awaitedRoutine = other;
                return true;
            default:
                // Null and any value not matched above wait for one frame.
                coroutine.waitKind = WaitKind.NextFrame;
                return true;
        }
    }
}
