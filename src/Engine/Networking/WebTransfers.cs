namespace Engine;

/// <summary>
/// The web transfers of one runtime in flight. A transfer's time-out counts on the runtime's
/// real-time clock, checked at the start of every frame: in the window that is the wall clock, and
/// in a simulation it moves with the simulated time, so a backend that never answers costs a
/// simulated player no real time. When the host asks for it (<see cref="HostOptions.framesWaitForTransfers"/>),
/// a frame also waits at its start until the transfers in flight have ended, so that a test stepping
/// frames sees them finish however fast the frames run.
/// </summary>
public sealed class WebTransfers : IEngineService, IInputPhase
{
    private readonly object gate = new();
    private readonly List<Transfer> inFlight = new();
    private Runtime? runtime;

    /// <summary>Whether a frame waits for the transfers in flight before it goes on.</summary>
    public bool framesWaitForTransfers { get; set; }

    /// <summary>The longest a frame waits, so that a hung transfer cannot stall a test for ever.</summary>
    public TimeSpan frameWaitLimit { get; set; } = TimeSpan.FromSeconds(60);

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

    public void Attach(Runtime owner) => runtime = owner;

    public void OnInputPhase()
    {
        CancelThoseTimedOut();
        if (!framesWaitForTransfers || !WaitForAll(frameWaitLimit))
        {
            return;
        }
        runtime?.mainLoop.Drain(runtime.time.realtimeSinceStartup);
    }

    /// <summary>
    /// Waits until nothing is in flight, each transfer at most for what is left of its time-out (the
    /// runtime's clock stands still meanwhile, so the wall clock counts it); for the end of a run.
    /// </summary>
    public void WaitForAll()
    {
        TimeSpan longest;
        lock (gate)
        {
            double now = Now();
            longest = inFlight.Select(transfer => TimeSpan.FromSeconds(Math.Max(0, transfer.deadline - now))).DefaultIfEmpty(TimeSpan.Zero).Max();
        }
        if (!WaitForAll(longest))
        {
            return;
        }
        Cancel(_ => true);
        WaitForAll(frameWaitLimit);
        runtime?.mainLoop.Drain(runtime.time.realtimeSinceStartup);
    }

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
            Monitor.PulseAll(gate);
        }
    }

    private double Now() => runtime?.time.realtimeSinceStartup ?? 0;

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
            DateTime deadline = DateTime.UtcNow + limit;
            while (inFlight.Count > 0)
            {
                TimeSpan left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
                {
                    break;
                }
            }
            return true;
        }
    }

    /// <summary>One transfer in flight: when it times out on the runtime's clock, and how it is cancelled then (its source has no timer, so it needs no disposing).</summary>
    internal sealed class Transfer(double deadline)
    {
        public double deadline { get; } = deadline;
        public CancellationTokenSource cancel { get; } = new();
    }
}
