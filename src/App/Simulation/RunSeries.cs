namespace App.Simulation;

/// <summary>One value per run across the players: the median and the 10th to 90th percentile band.</summary>
public sealed record RunSeries(double[] median, double[] low, double[] high)
{
    public const double LowFraction = 0.1;
    public const double HighFraction = 0.9;

    public static RunSeries Of(BalancingRecords records, Func<RunRecord, double> value)
    {
        int[] runs = Enumerable.Range(1, records.runs).ToArray();
        return new RunSeries(
            runs.Select(run => Percentiles.Median(records.AtRun(run, value))).ToArray(),
            runs.Select(run => Percentiles.Of(records.AtRun(run, value), LowFraction)).ToArray(),
            runs.Select(run => Percentiles.Of(records.AtRun(run, value), HighFraction)).ToArray());
    }

    /// <summary>The share of players (0 to 1) who have won at least once by each run.</summary>
    public static double[] WonShare(BalancingRecords records) =>
        Enumerable.Range(1, records.runs)
            .Select(run => records.players.Count(runs => runs.Take(run).Any(r => r.result.won)) / (double)records.players.Count)
            .ToArray();
}
