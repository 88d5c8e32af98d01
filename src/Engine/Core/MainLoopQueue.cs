using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Work run on the main loop at the start of a frame: posted from any thread for the next frame, or
/// posted on the main loop to run once some real time has passed.
/// </summary>
public sealed class MainLoopQueue
{
    // Frame lengths summed in floating point may fall a hair short of a delay that they meet.
    private const double DueTolerance = 1e-9;

    private readonly ConcurrentQueue<Action> pending = new();
    private readonly PriorityQueue<Action, (double due, long order)> delayed = new();
    private double now;
    private long nextOrder;

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>
    /// Runs <paramref name="work"/> at the start of the first frame at which <paramref name="realSeconds"/>
    /// of real time have passed; work due at the same time runs in posting order. Main loop only.
    /// </summary>
    public void PostAfter(double realSeconds, Action work) => delayed.Enqueue(work, (now + Math.Max(0, realSeconds), nextOrder++));

    /// <summary>Work posted with a delay that has not run yet.</summary>
    public int delayedCount => delayed.Count;

    internal void Drain(double realtimeSinceStartup)
    {
        now = realtimeSinceStartup;
        while (pending.TryDequeue(out Action? work))
        {
            Run(work);
        }
        while (delayed.TryPeek(out Action? work, out (double due, long order) key) && key.due <= now + DueTolerance)
        {
            delayed.Dequeue();
            Run(work);
        }
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
