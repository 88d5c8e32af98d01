using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

/// <summary>One frame of 2,000 moving colliders and 200 overlap-circle queries: grid broad phase against a plain all-pairs scan.</summary>
[Config(typeof(InProcessConfig))]
public class PhysicsFrameBenchmark
{
    private TriggerScene grid = null!;
    private TriggerScene allPairs = null!;

    [GlobalSetup]
    public void Setup()
    {
        grid = new TriggerScene(2_000, 200, allPairs: false);
        allPairs = new TriggerScene(2_000, 200, allPairs: true);
        // Warm: every buffer has grown to its working size.
        grid.host.Step(120);
        allPairs.host.Step(120);
    }

    [Benchmark(Baseline = true, Description = "frame, grid broad phase")]
    public void GridFrame() => grid.host.Step();

    [Benchmark(Description = "frame, all-pairs scan")]
    public void AllPairsFrame() => allPairs.host.Step();
}
