namespace App.Simulation;

/// <summary>Every run of every player of one balancing: <c>players[p][r]</c> is player p's run r + 1.</summary>
public sealed record BalancingRecords(Balancing balancing, IReadOnlyList<IReadOnlyList<RunRecord>> players, int worldWaves)
{
    public IEnumerable<RunRecord> all => players.SelectMany(runs => runs);

    public int runs => players.Count == 0 ? 0 : players[0].Count;

    /// <summary>The values of run <paramref name="run"/> (from 1) across the players.</summary>
    public double[] AtRun(int run, Func<RunRecord, double> value) => players.Select(runs => value(runs[run - 1])).ToArray();
}
