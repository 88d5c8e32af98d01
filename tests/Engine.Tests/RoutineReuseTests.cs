/*
 * Checks that routine state can be reused without one routine affecting another. Runner owns plain
 * iterator routines and logs their progress, while TwoWaits provides the same steps both as an
 * iterator and as a ReusableRoutine so that the two can be compared. The later tests use object
 * identity from ReusableRoutine.Take to see when an ended instance is handed out again.
 */
using System.Collections;
using Engine;

/// <summary>The engine runs later routines on the state of ended ones; nothing of an ended routine may reach a later one.</summary>
public class RoutineReuseTests
{
    public sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Yields before it logs, so an entry appears only after the routine has been resumed.
        /// </summary>
        public IEnumerator Steps(string name, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                yield return null;
                log.Add($"{name}{i}");
            }
        }
    }

    /// <summary>Waits, writes, waits again, writes: the reusable form of <see cref="Iterator"/>.</summary>
    private sealed class TwoWaits : ReusableRoutine
    {
        private static readonly WaitForSeconds First = new(0.1f);
        private static readonly WaitForSeconds Second = new(0.2f);
        private List<string>? log;

        /// <summary>
        /// Sets the target for one run and returns the instance, so it can be passed straight to
        /// StartCoroutine. It has to be called after each Take that leads to a run, because Clear
        /// drops the list.
        /// </summary>
        public TwoWaits For(List<string> target)
        {
            log = target;
            return this;
        }

        public static IEnumerator Iterator(List<string> log)
        {
            yield return First;
            log.Add($"first {Time.time:0.00}");
            yield return Second;
            log.Add($"second {Time.time:0.00}");
        }

        /// <summary>
        /// Index 0 only waits; index 1 writes "first" and waits again; index 2 writes "second" and
        /// returns false to end. The wait set at index 2 is therefore of no use, but the out
        /// parameter must be assigned.
        /// </summary>
        protected override bool Step(int index, out object? wait)
        {
            wait = index == 0 ? First : Second;
            if (index > 0)
            {
                log!.Add($"{(index == 1 ? "first" : "second")} {Time.time:0.00}");
            }
            return index < 2;
        }

        /// <summary>
        /// Drops the list so that an instance kept for reuse does not hold on to, or write to, an
        /// earlier caller's log.
        /// </summary>
        protected override void Clear() => log = null;
    }

    [Fact]
    public void AHandleOfAnEndedRoutineNeitherStopsNorReportsTheRoutineThatTookOverItsState()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("runner").AddComponent<Runner>();
        Coroutine ended = runner.StartCoroutine(runner.Steps("a", 1));
        // Two frames let the one-frame routine log a0 and end, which frees its state for the next
        // routine.
        host.Step(2);

        Coroutine later = runner.StartCoroutine(runner.Steps("b", 3));
        // The old handle must be recognised as stale; matching on the shared state alone would
        // stop b before it logged anything.
        runner.StopCoroutine(ended);
        host.Step(4);

        Assert.False(ended.isRunning);
        Assert.NotEqual(ended, later);
        Assert.Equal(new[] { "a0", "b0", "b1", "b2" }, runner.log);
    }

    [Fact]
    public void AReusableRoutineRunsItsStepsAtTheFramesOfTheIteratorOfTheSameSteps()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("runner").AddComponent<Runner>();
        var byIterator = new List<string>();
        var byReusable = new List<string>();

        runner.StartCoroutine(TwoWaits.Iterator(byIterator));
        runner.StartCoroutine(ReusableRoutine.Take<TwoWaits>().For(byReusable));
        host.StepFor(0.5f);

        // The second wait starts when the first ends, so 0.1 + 0.2 gives 0.30.
        Assert.Equal(new[] { "first 0.10", "second 0.30" }, byIterator);
        Assert.Equal(byIterator, byReusable);
    }

    /// <summary>
    /// The ways a routine can end, each paired with enough frames for the ending to take effect.
    /// </summary>
    public static TheoryData<string, Action<Runner, HeadlessHost, Coroutine>> Endings => new()
    {
        { "finished", (runner, host, handle) => host.StepFor(0.5f) },
        { "stopped by its handle", (runner, host, handle) => { runner.StopCoroutine(handle); host.Step(); } },
        { "stopped with every routine of its owner", (runner, host, handle) => { runner.StopAllCoroutines(); host.Step(); } },
        { "its owner destroyed", (runner, host, handle) => { GameObject.Destroy(runner.gameObject); host.Step(2); } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AnEndedReusableRoutineIsHandedOutAgainAndNoEarlier(string ending, Action<Runner, HeadlessHost, Coroutine> end)
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("runner").AddComponent<Runner>();
        var log = new List<string>();
        TwoWaits first = ReusableRoutine.Take<TwoWaits>();
        Coroutine handle = runner.StartCoroutine(first.For(log));

        // While first is still running, Take must give another instance, or two routines would
        // share one set of fields.
        Assert.NotSame(first, ReusableRoutine.Take<TwoWaits>());
        end(runner, host, handle);

        Assert.Same(first, ReusableRoutine.Take<TwoWaits>());
        // The ending's name is passed as the failure message, to tell which case broke.
        Assert.False(handle.isRunning, ending);
    }

    [Fact]
    public void AReusableRoutineRefusedByAnInactiveOwnerIsHandedOutAgainAtOnce()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.gameObject.SetActive(false);
        TwoWaits refused = ReusableRoutine.Take<TwoWaits>();

        // An inactive owner still returns a handle, but one that is not running. No frame is
        // stepped before the next Take, so the instance must come back within this call.
        Coroutine handle = runner.StartCoroutine(refused.For(new List<string>()));

        Assert.False(handle.isRunning);
        Assert.Same(refused, ReusableRoutine.Take<TwoWaits>());
    }
}
