/*
 * Runs two simulated players through the rig and checks their JSON records, first against the
 * summary line and then between different ways of running them. Runs picks one player's records
 * and makes them comparable as text. Together the tests hold that neither the number of jobs nor
 * the other players change what a seed plays.
 */
using Newtonsoft.Json.Linq;

/// <summary>The per-run records of several simulated players, against the summary line and against each other.</summary>
public class SimulationRecordTests
{
    [Fact]
    public void TheRecordsOfEveryRunAddUpToTheSummaryLine()
    {
        using var rig = new SimulationRig();

        SimulationResult result = rig.Run(SimulationRig.World1(runs: 2) with { players = 2, jobs = 2 });

        Assert.True(result.exitCode == 0, result.ToString());
        JObject summary = Assert.Single(result.summaries);
        Assert.Equal(4, result.records.Length);
        // Players count from 0 and runs from 1. The records must come sorted by player and then
        // run, even though two jobs work at once.
        Assert.Equal(new[] { "0:1", "0:2", "1:1", "1:2" }, result.records.Select(r => $"{r["player"]}:{r["run"]}"));
        Assert.Equal(2, (int)summary["players"]!);
        // The summary gives the best run's waves, so this compares a maximum, while the fields
        // below are sums over the four runs.
        Assert.Equal((int)summary["waves"]!, result.records.Max(r => (int)r["waves"]!));
        foreach (string field in new[] { "kills", "bosses", "gold", "gems" })
        {
            Assert.Equal((long)summary[field]!, result.records.Sum(r => (long)r[field]!));
        }
        Assert.Equal((double)summary["simulatedSeconds"]!, result.records.Sum(r => (double)r["simulatedSeconds"]!), 0.01);
        Assert.All(result.records, r => Assert.True((long)r["coinSpent"]! > 0 && (int)r["upgradesBought"]! > 0, r.ToString()));
    }

    [Fact]
    public void ASeedPlaysTheSameRunsAloneSeriallyAndInParallel()
    {
        using var rig = new SimulationRig();

        // A player's seed is the base seed plus the player's number: player 1 under seed 7 must
        // match player 0 under seed 8.
        string[] alone = Runs(rig.Run(SimulationRig.World1(runs: 2, seed: 8)), player: 0);
        string[] serial = Runs(rig.Run(SimulationRig.World1(runs: 2, seed: 7) with { players = 2, jobs = 1 }), player: 1);
        string[] parallel = Runs(rig.Run(SimulationRig.World1(runs: 2, seed: 7) with { players = 2, jobs = 2 }), player: 1);

        Assert.Equal(2, alone.Length);
        Assert.Equal(alone, serial);
        Assert.Equal(alone, parallel);
    }

    /// <summary>The player's records without the player's number.</summary>
    private static string[] Runs(SimulationResult result, int player)
    {
        Assert.True(result.exitCode == 0, result.ToString());
        return result.records.Where(r => (int)r["player"]! == player)
            .Select(r =>
            {
                // The number is 0 in the lone run and 1 in the others, so leaving it in would make
                // equal runs differ.
                r.Remove("player");
                return r.ToString(Newtonsoft.Json.Formatting.None);
            })
            .ToArray();
    }
}
