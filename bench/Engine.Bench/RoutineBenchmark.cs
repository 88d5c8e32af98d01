using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

/// <summary>One frame with 10,000 running routines that wait on scaled time (0.25 s to 2 s each, so some resume every frame).</summary>
[Config(typeof(InProcessConfig))]
public class RoutineBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 3);
        var owner = new GameObject("owner").AddComponent<Waiter>();
        for (int i = 0; i < 10_000; i++)
        {
            owner.StartCoroutine(Waiter.Loop(new WaitForSeconds(0.25f + i % 8 * 0.25f)));
        }
        host.Step(120);
    }

    [Benchmark(Description = "frame, 10,000 routines on scaled waits")]
    public void Frame() => host.Step();

    private sealed class Waiter : Behaviour
    {
        // The wait is made once per routine, as game code that cares about allocations does.
        public static IEnumerator Loop(WaitForSeconds wait)
        {
            while (true)
            {
                yield return wait;
            }
        }
    }
}
