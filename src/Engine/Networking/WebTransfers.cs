namespace Engine;

/// <summary>
/// The web transfers of one runtime in flight. On a fixed clock (the headless host) a frame waits at
/// its start until the transfers in flight have ended, so that a test stepping frames sees them finish
/// however fast the frames run; the desktop host never waits.
/// </summary>
public sealed class WebTransfers : IEngineService, IInputPhase
{
    private readonly object gate = new();
    private Runtime? runtime;
    private int inFlight;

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
                return inFlight;
            }
        }
    }

    public void Attach(Runtime owner) => runtime = owner;

    public void OnInputPhase()
    {
        if (!framesWaitForTransfers || !WaitForAll())
        {
            return;
        }
        runtime?.mainLoop.Drain(runtime.time.realtimeSinceStartup);
    }

    internal void Begin()
    {
        lock (gate)
        {
            inFlight++;
        }
    }

    internal void End()
    {
        lock (gate)
        {
            inFlight--;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing is in flight; true when something was waited for.</summary>
    private bool WaitForAll()
    {
        lock (gate)
        {
            if (inFlight == 0)
            {
                return false;
            }
            DateTime deadline = DateTime.UtcNow + frameWaitLimit;
            while (inFlight > 0)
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
}
