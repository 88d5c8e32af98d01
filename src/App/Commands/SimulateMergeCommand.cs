/*
 * Joins the records of separately played shares into one result. Run lets ShardMerge read the
 * folders, then prints one summary line per balancing, and after that writes the merged records
 * and draws the report if their paths are given. The world, seed, runs and players in the summary
 * come from the merged manifest, so this command takes none of them as options.
 */
using System.CommandLine;
using App.Simulation;
using Engine;

namespace App.Commands;

/// <summary>
/// "simulate merge DIR…": joins the shares that "simulate --shard I/N" wrote into the folders given
/// and prints, writes and draws what one process playing every player would have.
/// </summary>
public sealed class SimulateMergeCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "simulate" };

    public Command Create(CommonOptions common)
    {
        var folders = new Argument<string[]>("DIR") { Description = "Folders holding the shards' records and their .shard.json files", Arity = ArgumentArity.OneOrMore };
        var report = new Option<string?>("--report") { Description = "Draw the charts and DIR/index.html with the figures into this folder", HelpName = "DIR" };
        var outFile = new Option<string?>("--out") { Description = "Write the merged records, one JSON line per run, to this file", HelpName = "FILE" };
        var command = new Command("merge", "Merges the records of a simulation's shards (simulate --shard I/N) into one set, as one process would have played it") { folders, report, outFile };
        command.SetAction(parse => Run(parse.GetValue(folders)!, parse.GetValue(outFile), parse.GetValue(report),
            "EmberTurret " + string.Join(' ', parse.Tokens.Select(token => token.Value)), Console.Out, Console.Error));
        return command;
    }

    /// <summary>Success; a failure after one line naming a share that is missing, unreadable or of another simulation.</summary>
    public static int Run(IReadOnlyList<string> folders, string? outFile, string? reportDir, string commandLine, TextWriter output, TextWriter errors)
    {
        // A null merge ends the command before anything is printed, so standard output stays empty
        // when the shares cannot be joined.
        if (ShardMerge.Read(folders, errors) is not ShardMerge merge)
        {
            return ExitCodes.Failure;
        }
        ShardManifest simulation = merge.simulation;
        var played = new SimulationSummary.Played(simulation.world, simulation.seed, simulation.runs, simulation.players);
        foreach (BalancingRecords records in merge.balancings)
        {
            // The totals are worked out again from the joined run records, not from figures each
            // share had summed up for itself.
            output.WriteLine(SimulationSummary.Line(played, records.balancing, RunTotals.Of(records.all.Select(record => record.result)), merge.wallSeconds, null));
        }
        // The summary lines are already out at this point, so a path that cannot be written costs
        // the files and the exit code but not the figures.
        try
        {
            if (outFile != null)
            {
                // The balancings follow one another in a single file, in the order of the merge,
                // and an existing file is replaced.
                File.WriteAllLines(outFile, merge.balancings.SelectMany(records => records.all).Select(record => record.ToJson()));
            }
            if (reportDir != null)
            {
                // Drawn after the records are written, so a failure here leaves the --out file in
                // place.
                BalancingReport.Write(reportDir, commandLine, merge.balancings);
                errors.WriteLine($"simulate merge: report written to {reportDir}");
            }
            return ExitCodes.Success;
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"simulate merge: cannot write {outFile ?? reportDir}: {unwritable.Message}");
            return ExitCodes.Failure;
        }
    }
}
