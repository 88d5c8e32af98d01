using CsCheck;

/// <summary>
/// How long the properties run: a few cases each by default (the CI run), more with
/// EMBER_PROPERTY_ITERATIONS; EMBER_PROPERTY_SEED replays a reported failure.
/// </summary>
public static class Properties
{
    public const string IterationsVariable = "EMBER_PROPERTY_ITERATIONS";
    public const string SeedVariable = "EMBER_PROPERTY_SEED";
    private const int DefaultIterations = 25;

    /// <summary>
    /// The longest one case may take before it counts as a hang: a case takes well under a second, so
    /// this catches a hang while leaving room for a machine whose every core is busy.
    /// </summary>
    public static readonly TimeSpan CaseLimit = TimeSpan.FromMinutes(2);

    public static long iterations =>
        long.TryParse(Environment.GetEnvironmentVariable(IterationsVariable), out long count) && count > 0 ? count : DefaultIterations;

    /// <summary>Checks the property on generated cases, one at a time (each case runs its own engine on this thread).</summary>
    public static void Check<T>(Gen<T> cases, Action<T> property) =>
        cases.Sample(property, seed: Environment.GetEnvironmentVariable(SeedVariable), iter: iterations, threads: 1);

    /// <summary>Runs the step on a worker thread and fails the case when it does not end within <see cref="CaseLimit"/>.</summary>
    public static T Within<T>(Func<T> step)
    {
        Task<T> running = Task.Run(step);
        if (!running.Wait(CaseLimit))
        {
            throw new TimeoutException($"the case did not end within {CaseLimit.TotalSeconds} s");
        }
        return running.Result;
    }
}
