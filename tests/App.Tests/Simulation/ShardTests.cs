/*
 * Plays the same simulation whole and in shares, merges the shares and demands equal results; the
 * other tests feed in shares that must be refused. The first test works in this process through
 * SimulationRig, while the second starts real processes that run at the same time. In both, every
 * share must have ended before the merge reads the folder. Timings differ from run to run, so they
 * are removed before summaries are compared.
 */
using System.Diagnostics;
using App.Commands;

/// <summary>A simulation split into shares by seed ranges and merged gives what one process playing every player gives.</summary>
public class ShardTests
{
    [Fact]
    public void UnequalSharesOfTwoBalancingsMergeToTheRecordsAndFiguresOfOneProcess()
    {
        using var rig = new SimulationRig();
        // Puts a 1 before each hit point value as text: "hp": 20 becomes "hp": 120. That makes the
        // second balancing differ without parsing the file.
        string tougher = rig.BalancingCopy("config/EnemyConfig.json", text => text.Replace("\"hp\": ", "\"hp\": 1", StringComparison.Ordinal));
        // Five players can't be divided evenly by three shards, so the merge has to cope with
        // shares of different sizes.
        SimulateOptions simulation = SimulationRig.World1(runs: 2) with { players = 5, compareDir = tougher };
        string whole = Path.Combine(rig.folder, "whole");

        SimulationResult one = rig.Run(simulation with { reportDir = Path.Combine(whole, "report") });
        string shards = Path.Combine(rig.folder, "shards");
        Directory.CreateDirectory(shards);
        // Written out of order on purpose: the merge must order the players itself and not rely on
        // when a file was written.
        foreach (int index in new[] { 2, 0, 1 })
        {
            // Without keepOutFile the rig would send the records to a file of its own, and the
            // shards folder would stay empty.
            SimulationResult share = rig.Run(simulation with { shard = $"{index}/3", outFile = Path.Combine(shards, $"share-{index}.jsonl") }, keepOutFile: true);
            Assert.True(share.exitCode == 0, share.ToString());
        }
        string merged = Path.Combine(rig.folder, "merged");
        Directory.CreateDirectory(merged);
        var output = new StringWriter();
        var errors = new StringWriter();
        int exitCode = SimulateMergeCommand.Run([shards], Path.Combine(merged, "runs.jsonl"), Path.Combine(merged, "report"), "merge", output, errors);

        Assert.True(exitCode == 0, errors.ToString());
        // Both sides are parsed and printed again, so spacing doesn't count, but the order of
        // records and of their members does.
        Assert.Equal(one.records.Select(r => r.ToString()), File.ReadAllLines(Path.Combine(merged, "runs.jsonl")).Select(l => Newtonsoft.Json.Linq.JObject.Parse(l).ToString()));
        Assert.Equal(File.ReadAllText(Path.Combine(whole, "report", "figures.csv")), File.ReadAllText(Path.Combine(merged, "report", "figures.csv")));
        Assert.Equal(one.summaries.Select(WithoutTimes), output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Newtonsoft.Json.Linq.JObject.Parse).Select(WithoutTimes));
    }

    [Fact]
    public async Task FourShardProcessesSideBySideMergeToTheRecordsOfOneProcess()
    {
        using var app = new AppCopy();
        string[] simulation = ["simulate", "--world", "1", "--players", "6", "--runs", "1", "--speed", "2", "--quiet"];
        string shards = Path.Combine(app.root, "shards");
        Directory.CreateDirectory(shards);

        // ToArray starts all four processes here. Left lazy, the query would start each one only
        // when the loop below reached it, and they would run one after another.
        Process[] running = Enumerable.Range(0, 4)
            .Select(index => app.Start([.. simulation, "--shard", $"{index}/4", "--out", Path.Combine(shards, $"shard-{index}.jsonl")]))
            .ToArray();
        AppRun one = app.Run([.. simulation, "--out", Path.Combine(app.root, "one.jsonl")]);
        foreach (Process shard in running)
        {
            // Both streams are read while waiting, because a child blocks once a pipe that nobody
            // empties is full.
            Task<string> errors = shard.StandardError.ReadToEndAsync();
            _ = shard.StandardOutput.ReadToEndAsync();
            // A shard that hangs ends the test with a TimeoutException after five minutes.
            await shard.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(5));
            Assert.True(shard.ExitCode == 0, await errors);
            shard.Dispose();
        }
        AppRun merge = app.Run("simulate", "merge", shards, "--out", Path.Combine(app.root, "merged.jsonl"));

        Assert.True(one.exitCode == 0, one.ToString());
        Assert.True(merge.exitCode == 0, merge.ToString());
        // Unlike the test above, this compares the raw lines, so the merge must keep the text of
        // each record as it was written.
        Assert.Equal(File.ReadAllLines(Path.Combine(app.root, "one.jsonl")), File.ReadAllLines(Path.Combine(app.root, "merged.jsonl")));
    }

    /// <summary>
    /// Indexes start at 0, so the last of four is 3/4 and 4/4 is out of range. 0/9 is well formed,
    /// but the 8 players of this test can't fill nine shares.
    /// </summary>
    [Theory]
    [InlineData("4/4", "--shard must be I/N")]
    [InlineData("1/0", "--shard must be I/N")]
    [InlineData("-1/4", "--shard must be I/N")]
    [InlineData("one/4", "--shard must be I/N")]
    [InlineData("0/9", "--shard 0/9 needs at least 9 players")]
    public void AShareThatCannotBeTakenIsAUsageError(string shard, string said)
    {
        using var rig = new SimulationRig();

        SimulationResult result = rig.Run(SimulationRig.World1(runs: 1) with { players = 8, shard = shard });

        Assert.Equal(Engine.ExitCodes.Usage, result.exitCode);
        Assert.StartsWith("simulate: " + said, Assert.Single(result.errorLines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", "shards missing: 1/2")]
    [InlineData("twice", "shard 0/2 is there 2 times")]
    [InlineData("other", "belongs to another simulation")]
    [InlineData("cut", "the records of player")]
    [InlineData("none", "no shard found")]
    public void SharesThatDoNotMakeOneSimulationAreRefusedInOneLine(string fault, string said)
    {
        using var rig = new SimulationRig();
        string first = Path.Combine(rig.folder, "first");
        string second = Path.Combine(rig.folder, "second");
        Directory.CreateDirectory(first);
        Directory.CreateDirectory(second);
        SimulateOptions simulation = SimulationRig.World1(runs: 1) with { players = 2 };
        // "missing" has no case in the switch: the first share alone is there, so 1/2 is lacking.
        // "none" leaves both folders empty.
        if (fault != "none")
        {
            rig.Run(simulation with { shard = "0/2", outFile = Path.Combine(first, "a.jsonl") }, keepOutFile: true);
        }
        switch (fault)
        {
            case "twice":
                rig.Run(simulation with { shard = "0/2", outFile = Path.Combine(second, "a.jsonl") }, keepOutFile: true);
                break;
            case "other":
                // World1 uses seed 1 unless told otherwise, so this second share has a valid index
                // but comes from a different simulation.
                rig.Run(simulation with { seed = 7, shard = "1/2", outFile = Path.Combine(second, "b.jsonl") }, keepOutFile: true);
                break;
            case "cut":
                rig.Run(simulation with { shard = "1/2", outFile = Path.Combine(second, "b.jsonl") }, keepOutFile: true);
                // The share is played properly and its records are then emptied. The refusal must
                // be about a player's records, not about a missing shard.
                File.WriteAllText(Path.Combine(second, "b.jsonl"), "");
                break;
        }
        var errors = new StringWriter();

        // Records and report are given no destination, as only the refusal matters. It is a
        // failure and not a usage error: the command is well formed, and what it finds is wrong.
        int exitCode = SimulateMergeCommand.Run([first, second], null, null, "merge", new StringWriter(), errors);

        Assert.Equal(Engine.ExitCodes.Failure, exitCode);
        Assert.Contains(said, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Changes the object it is given. That does no harm here, since both callers pass objects
    /// freshly parsed from the output.
    /// </summary>
    private static string WithoutTimes(Newtonsoft.Json.Linq.JObject summary)
    {
        foreach (string timing in new[] { "wallSeconds", "processSeconds", "timesRealTime" })
        {
            summary.Remove(timing);
        }
        return summary.ToString();
    }
}
