namespace Platform.StandIns;

/// <summary>
/// A stand-in that tests script: it records every call with its arguments, answers calls with the
/// outcomes queued for them (or a default), and fires its events when the test says so; answers and
/// events are delivered on the main loop, as the outside SDK would deliver them.
/// </summary>
public abstract class ScriptedStandIn : StandIn
{
    private readonly List<StandInCall> recorded = new();
    private readonly Dictionary<string, Queue<(object? outcome, double delaySeconds)>> outcomes = new();

    protected ScriptedStandIn(string name)
        : base(name)
    {
    }

    /// <summary>Every call made, in order.</summary>
    public IReadOnlyList<StandInCall> calls => recorded;

    public IEnumerable<StandInCall> CallsOf(string call) => recorded.Where(made => made.name == call);

    /// <summary>The next <paramref name="call"/> answers with <paramref name="outcome"/>, <paramref name="delaySeconds"/> of real time after it is made.</summary>
    public void QueueOutcome<T>(string call, T outcome, double delaySeconds = 0)
    {
        if (!outcomes.TryGetValue(call, out Queue<(object?, double)>? queue))
        {
            queue = new Queue<(object?, double)>();
            outcomes[call] = queue;
        }
        queue.Enqueue((outcome, delaySeconds));
    }

    /// <summary>Outcomes queued for <paramref name="call"/> and not used yet.</summary>
    public int QueuedOutcomes(string call) => outcomes.TryGetValue(call, out Queue<(object?, double)>? queue) ? queue.Count : 0;

    protected void Record(string call, params object?[] arguments)
    {
        var made = new StandInCall(call, arguments);
        recorded.Add(made);
        LogCall(made);
    }

    /// <summary>Answers <paramref name="call"/> on the main loop with its next queued outcome, or with <paramref name="fallback"/> on the next frame.</summary>
    protected void Reply<T>(string call, T fallback, Action<T> answer)
    {
        (T value, double delaySeconds) = NextOutcome(call, fallback);
        Answer(delaySeconds, () => answer(value));
    }

    /// <summary>Raises one of the stand-in's events on the main loop, <paramref name="delaySeconds"/> of real time from now.</summary>
    protected void Fire(Action raise, double delaySeconds = 0) => Answer(delaySeconds, raise);

    private (T value, double delaySeconds) NextOutcome<T>(string call, T fallback)
    {
        if (!outcomes.TryGetValue(call, out Queue<(object? outcome, double delaySeconds)>? queue) || queue.Count == 0)
        {
            return (fallback, 0);
        }
        (object? outcome, double delaySeconds) = queue.Dequeue();
        return outcome is T typed
            ? (typed, delaySeconds)
            : throw new InvalidOperationException($"{name} stand-in: the outcome queued for {call} is not a {typeof(T).Name}");
    }
}
