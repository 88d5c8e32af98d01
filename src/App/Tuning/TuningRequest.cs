using App.Commands;

namespace App.Tuning;

/// <summary>What "simulate tune" searches: one value of a balancing folder, the target, how close, and how each try is played.</summary>
public sealed record TuningRequest(string assetsDir, BalancingValue value, TuningTarget target, string outDir)
{
    /// <summary>How far from the target the median may end: half a wave unless given.</summary>
    public const double DefaultTolerance = 0.5;

    public double tolerance { get; init; } = DefaultTolerance;

    /// <summary>The range searched; null: found by doubling and halving from the folder's own value.</summary>
    public (double low, double high)? range { get; init; }

    /// <summary>Each try plays as this many shards, one process each, side by side; 1 plays it in this process.</summary>
    public int shards { get; init; } = 1;

    /// <summary>How every try plays: the world, the players, their seeds, the policy (runs is the target's run).</summary>
    public required SimulateOptions simulation { get; init; }
}
