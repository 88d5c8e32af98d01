namespace App.Simulation;

/// <summary>
/// Where one player's runs go as they end: folded into its totals, written as lines to its part of
/// the records file, and kept whole only when something reads them after the play (the report, a
/// caller of <see cref="SimulationRun"/>). Without those a long play holds nothing per run.
/// </summary>
public sealed class PlayerRuns : IDisposable
{
    private readonly StreamWriter? part;
    private readonly List<RunRecord>? kept;

    /// <param name="partFile">The file that receives this player's lines; null: none is written.</param>
    /// <param name="keep">Whether every record stays in <see cref="records"/>.</param>
    public PlayerRuns(string? partFile, bool keep)
    {
        part = partFile == null ? null : new StreamWriter(partFile);
        kept = keep ? new List<RunRecord>() : null;
    }

    public RunTotals totals { get; } = new();

    /// <summary>The player's records in the order of its runs; empty unless they were kept.</summary>
    public IReadOnlyList<RunRecord> records => kept ?? [];

    public void Add(RunRecord record)
    {
        totals.Add(record.result);
        part?.WriteLine(record.ToJson());
        kept?.Add(record);
    }

    /// <summary>Closes the part file; the totals and the kept records stay readable.</summary>
    public void Dispose() => part?.Dispose();
}
