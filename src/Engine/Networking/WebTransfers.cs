namespace Engine;

/// <summary>
/// The web transfers of one runtime in flight. A transfer's time-out counts on the runtime's
/// real-time clock, checked at the start of every frame: in the window that is the wall clock, and
/// headless it moves with the frames stepped, so a backend that never answers costs a headless run
/// no real time. No frame waits for a transfer; whoever needs a finished answer waits for it
/// (<see cref="WaitForAll()"/>, <see cref="WaitForAnEnd"/>) and steps the frame that delivers it.
/// </summary>
public sealed class WebTransfers : IEngineService, IInputPhase
{
    /// <summary>A cancelled transfer ends at once; this keeps one that does not from holding the caller for ever.</summary>
    private static readonly TimeSpan CancelledEndLimit = TimeSpan.FromSeconds(60);

    private readonly object gate = new();
    private readonly List<Transfer> inFlight = new();
    private long endedCount;
    private Runtime? runtime;

    public int count
    {
        get
        {
            lock (gate)
            {
                return inFlight.Count;
            }
        }
    }

    /// <summary>How many transfers have ended so far. The answer of one that ended before this was read reaches its routine in the next frame.</summary>
    public long ended
    {
        get
        {
            lock (gate)
            {
                return endedCount;
            }
        }
    }

    public void Attach(Runtime owner) => runtime = owner;

    public void OnInputPhase() => CancelThoseTimedOut();

    /// <summary>How long the end of a run waits for a transfer that has no time-out of its own.</summary>
    internal TimeSpan noTimeOutWaitLimit { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Waits until nothing is in flight, each transfer at most for what is left of its time-out (the
    /// runtime's clock stands still meanwhile, so the wall clock counts it; one without a time-out at
    /// most <see cref="noTimeOutWaitLimit"/>), then cancels what is left; for the end of a run.
    /// </summary>
    public void WaitForAll()
    {
        TimeSpan longest;
        lock (gate)
        {
            double now = Now();
            longest = inFlight.Select(transfer => TimeLeft(transfer, now)).DefaultIfEmpty(TimeSpan.Zero).Max();
        }
        if (!WaitForAll(longest))
        {
            return;
        }
        CancelAll();
        WaitForAll(CancelledEndLimit);
        runtime?.mainLoop.Drain(runtime.time.realtimeSinceStartup);
    }

    /// <summary>
    /// Waits until a transfer has ended since <see cref="ended"/> read <paramref name="seen"/>, or
    /// nothing is in flight; false when <paramref name="limit"/> passed first. It never waits for a
    /// time-out: the runtime's clock stands still meanwhile.
    /// </summary>
    public bool WaitForAnEnd(long seen, TimeSpan limit)
    {
        lock (gate)
        {
            return WaitWhile(() => endedCount == seen && inFlight.Count > 0, limit);
        }
    }

    /// <summary>Cancels every transfer in flight: each ends as timed out.</summary>
    public void CancelAll() => Cancel(_ => true);

    /// <summary>A transfer begins; it is cancelled once the runtime's clock passes <paramref name="timeoutSeconds"/> from now (0: never).</summary>
    internal Transfer Begin(int timeoutSeconds)
    {
        var transfer = new Transfer(timeoutSeconds > 0 ? Now() + timeoutSeconds : double.PositiveInfinity);
        lock (gate)
        {
            inFlight.Add(transfer);
        }
        return transfer;
    }

    internal void End(Transfer transfer)
    {
        lock (gate)
        {
            inFlight.Remove(transfer);
            endedCount++;
            Monitor.PulseAll(gate);
        }
    }

    private double Now() => runtime?.time.realtimeSinceStartup ?? 0;

    private TimeSpan TimeLeft(Transfer transfer, double now) =>
        double.IsPositiveInfinity(transfer.deadline) ? noTimeOutWaitLimit : TimeSpan.FromSeconds(Math.Max(0, transfer.deadline - now));

    private void CancelThoseTimedOut()
    {
        double now = Now();
        Cancel(transfer => now >= transfer.deadline);
    }

    /// <summary>Cancels outside the lock: a cancelled transfer may end on this thread at once.</summary>
    private void Cancel(Func<Transfer, bool> which)
    {
        Transfer[] cancelled;
        lock (gate)
        {
            cancelled = inFlight.Where(which).ToArray();
        }
        foreach (Transfer transfer in cancelled)
        {
            transfer.cancel.Cancel();
        }
    }

    /// <summary>Waits until nothing is in flight or <paramref name="limit"/> has passed; true when something was waited for.</summary>
    private bool WaitForAll(TimeSpan limit)
    {
        lock (gate)
        {
            if (inFlight.Count == 0)
            {
                return false;
            }
            WaitWhile(() => inFlight.Count > 0, limit);
            return true;
        }
    }

    /// <summary>Waits, holding the lock but for the waits, while <paramref name="waiting"/> holds; false when <paramref name="limit"/> passed first.</summary>
    private bool WaitWhile(Func<bool> waiting, TimeSpan limit)
    {
        DateTime deadline = DateTime.UtcNow + limit;
        while (waiting())
        {
            TimeSpan left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>One transfer in flight: when it times out on the runtime's clock, and how it is cancelled then (its source has no timer, so it needs no disposing).</summary>
    internal sealed class Transfer(double deadline)
    {
        public double deadline { get; } = deadline;
        public CancellationTokenSource cancel { get; } = new();
    }
}
