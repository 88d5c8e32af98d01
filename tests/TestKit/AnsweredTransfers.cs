using Engine;

/// <summary>
/// Waits for a web answer on its own signal, never on wall time nor on a count of frames that is
/// only enough on a fast machine: no frame waits for the network, so a test that needs an answer
/// waits, between the frames it steps, for a transfer in flight to end.
/// </summary>
public static class AnsweredTransfers
{
    /// <summary>Far longer than any answer of a server on this machine; only a transfer that never ends waits this long, and fails the test.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Steps until the condition holds. Before each frame but the first, when no transfer has ended
    /// since the last frame and some are in flight, waits until one ends, so that the frame hands its
    /// answer to the routine waiting for it. It never waits for a time-out (step the runtime's clock
    /// past it first). False when the condition still does not hold after <paramref name="maxFrames"/>
    /// such frames, or when nothing ended within <see cref="HangLimit"/>.
    /// </summary>
    public static bool StepUntilAnswered(this HeadlessHost host, Func<bool> condition, int maxFrames = 60)
    {
        WebTransfers transfers = host.runtime.Service<WebTransfers>();
        long delivered = transfers.ended;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return true;
            }
            if (frame > 0 && !transfers.WaitForAnEnd(delivered, HangLimit))
            {
                return false;
            }
            // Every transfer counted as ended here posted its answer before, so this frame delivers it.
            delivered = transfers.ended;
            host.Step();
        }
        return condition();
    }
}
