namespace Engine;

/// <summary>
/// A handle on a started routine. The engine uses a routine's running state again for a later
/// routine once it ends, so the handle holds the run it was given: a handle whose routine has ended
/// never reports or stops another one.
/// </summary>
public readonly struct Coroutine : IEquatable<Coroutine>
{
    private readonly RoutineRun? run;
    private readonly int generation;

    internal Coroutine(RoutineRun run)
    {
        this.run = run;
        generation = run.generation;
    }

    /// <summary>The routine's running state while this handle's routine holds it; null once that routine ended.</summary>
    internal RoutineRun? live => run != null && run.generation == generation ? run : null;

    public bool isRunning => live?.isRunning ?? false;

    public bool Equals(Coroutine other) => ReferenceEquals(run, other.run) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Coroutine other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(run, generation);

    public static bool operator ==(Coroutine left, Coroutine right) => left.Equals(right);

    public static bool operator !=(Coroutine left, Coroutine right) => !left.Equals(right);
}
