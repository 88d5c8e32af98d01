namespace App.Simulation;

/// <summary>
/// What runs reached, added up as each one ends: the furthest wave, the sums the summary line shows
/// and the simulated frames. It stays the same size however many runs are folded in.
/// </summary>
public sealed class RunTotals
{
    public int runs { get; private set; }
    public int waves { get; private set; }
    public long kills { get; private set; }
    public long bosses { get; private set; }
    public long gold { get; private set; }
    public long gems { get; private set; }
    public long frames { get; private set; }

    public static RunTotals Of(IEnumerable<RunResult> results)
    {
        var totals = new RunTotals();
        foreach (RunResult result in results)
        {
            totals.Add(result);
        }
        return totals;
    }

    public static RunTotals Of(IEnumerable<RunTotals> parts)
    {
        var totals = new RunTotals();
        foreach (RunTotals part in parts)
        {
            totals.Add(part);
        }
        return totals;
    }

    public void Add(RunResult result)
    {
        waves = Math.Max(waves, result.wave);
        runs++;
        kills += result.kills;
        bosses += result.bosses;
        gold += result.gold;
        gems += result.gems;
        frames += result.frames;
    }

    private void Add(RunTotals part)
    {
        waves = Math.Max(waves, part.waves);
        runs += part.runs;
        kills += part.kills;
        bosses += part.bosses;
        gold += part.gold;
        gems += part.gems;
        frames += part.frames;
    }
}
