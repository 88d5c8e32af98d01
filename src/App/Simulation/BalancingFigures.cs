namespace App.Simulation;

/// <summary>The figures of the report's table for one balancing, in the table's order.</summary>
public static class BalancingFigures
{
    /// <summary>The row names with one value each; NaN where there is nothing to tell (no player won).</summary>
    public static IReadOnlyList<(string name, double value)> Of(BalancingRecords records)
    {
        var rows = new List<(string name, double value)> { ("runs to the first win (median)", RunsToFirstWin(records)) };
        foreach (int run in new[] { 1, 10, records.runs }.Where(run => run <= records.runs).Distinct())
        {
            rows.Add(($"median waves at run {run}", Percentiles.Median(records.AtRun(run, r => r.result.wave))));
        }
        rows.Add(("gold per run (mean)", records.all.Average(r => (double)r.result.gold)));
        rows.Add(("gems per run (mean)", records.all.Average(r => (double)r.result.gems)));
        rows.Add(("players who won (%)", RunSeries.WonShare(records)[^1] * 100));
        return rows;
    }

    /// <summary>The median over the players of the run of their first win; a player who never won counts as never, and NaN when that is the median.</summary>
    private static double RunsToFirstWin(BalancingRecords records)
    {
        double median = Percentiles.Median(records.players.Select(runs =>
            runs.FirstOrDefault(r => r.result.won) is RunRecord first ? first.run : double.PositiveInfinity));
        return double.IsInfinity(median) ? double.NaN : median;
    }
}
