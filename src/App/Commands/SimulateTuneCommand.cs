/*
 * Searches for the value of one balancing number at which simulated players meet a target. Run
 * first turns the texts into a TuningRequest through Fault, then lets a Tuner search, and prints
 * one JSON line for whatever outcome comes back. Only an outcome that reached the target goes on
 * to Write, which fills the output folder with the changed balancing and a report of original
 * against tuned. The source and output folders are compared as full paths before the search, so an
 * output folder that overlaps the source is refused before any player is simulated.
 */
using System.CommandLine;
using System.Globalization;
using App.Simulation;
using App.Tuning;
using Engine;

namespace App.Commands;

/// <summary>
/// "simulate tune": searches one balancing value with simulated players until a target holds, then
/// writes the tuned balancing into a folder of its own (never into the shipped assets) with the
/// report of the tuned balancing against the original.
/// </summary>
public sealed class SimulateTuneCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = new[] { "simulate" };

    public Command Create(CommonOptions common)
    {
        var assets = new Option<string?>("--assets") { Description = "The balancing folder to start from (config/, worlds/); default: the shipped files", HelpName = "DIR" };
        var value = new Option<string>("--value") { Description = "The number to tune, as FILE:JSON-PATH, e.g. config/EnemyConfig.json:enemyList[2].hp", Required = true, HelpName = "PATH" };
        var target = new Option<string>("--target") { Description = "What the players must reach: " + TuningTarget.Help, Required = true };
        var players = new Option<int>("--players") { Description = "Simulated players of every try, on the seeds S, S+1, …", DefaultValueFactory = _ => 8, HelpName = "K" };
        var outDir = new Option<string>("--out") { Description = "Folder that receives the tuned balancing and its report against the original", Required = true, HelpName = "DIR" };
        var range = new Option<string?>("--range") { Description = "Search between these two values; default: a range found by doubling or halving the value", HelpName = "LOW:HIGH" };
        var tolerance = new Option<double>("--tolerance")
        {
            Description = "How far from the target the median may end, in waves",
            DefaultValueFactory = _ => TuningRequest.DefaultTolerance,
        };
        var world = new Option<int>("--world") { Description = "World to play", DefaultValueFactory = _ => 1 };
        // This default and the upgrade policy's differ from simulate's own ("1" and "cheapest"),
        // so a simulate run meant to repeat a try has to name both.
        var speed = new Option<string>("--speed") { Description = "Battle speed: 1, 1.5 or 2", DefaultValueFactory = _ => "2" };
        var upgrades = new Option<string>("--upgrades") { Description = "Upgrade policy: " + UpgradePolicy.Help, DefaultValueFactory = _ => "cheapest+factory" };
        var jobs = new Option<int>("--jobs") { Description = "Players played at once (default: the core count)", DefaultValueFactory = _ => Environment.ProcessorCount, HelpName = "N" };
        // Run limits this to the number of players, as a share needs at least one player.
        var shards = new Option<int>("--shards")
        {
            Description = "Play each try as N shards (simulate --shard), one process each, side by side, and merge them",
            DefaultValueFactory = _ => 1,
            HelpName = "N",
        };
        var command = new Command("tune", "Searches one balancing value with simulated players until a target holds within a tolerance, and writes the tuned balancing with its report")
        {
            assets, value, target, players, outDir, range, tolerance, world, speed, upgrades, jobs, shards,
        };
        command.SetAction(parse =>
        {
            // The runs are fixed at 1, so a try with the default 8 players is 8 runs, one on each
            // seed from the given one, or from 1 when none is given.
            var simulation = new SimulateOptions(parse.GetValue(world), parse.GetValue(common.seed) ?? 1, 1, parse.GetValue(speed)!, parse.GetValue(upgrades)!)
            {
                players = parse.GetValue(players),
                jobs = parse.GetValue(jobs),
                debug = parse.GetValue(common.debug),
            };
            return Run(parse.GetValue(assets), parse.GetValue(value)!, parse.GetValue(target)!, parse.GetValue(outDir)!, parse.GetValue(range), parse.GetValue(tolerance),
                simulation, "EmberTurret " + string.Join(' ', parse.Tokens.Select(token => token.Value)), Console.Out, Console.Error, parse.GetValue(shards));
        });
        return command;
    }

    /// <summary>
    /// Success when the target holds; a failure when it cannot be reached (the nearest value and what
    /// it gives said, nothing written); a usage error for options that cannot be read.
    /// </summary>
    /// <param name="shards">Each try plays as this many shard processes; 1 plays it in this process.</param>
    public static int Run(string? assetsDir, string value, string target, string outDir, string? range, double tolerance, SimulateOptions simulation,
        string commandLine, TextWriter output, TextWriter errors, int shards = 1)
    {
        // Made absolute because Inside compares paths as text; a relative path would never match
        // the full output path.
        string source = Path.GetFullPath(assetsDir ?? ShippedFolder);
        TuningRequest? request = null;
        // The shard count is tested first, and Fault is not called when it fails: with 8 players,
        // 8 shards pass and 9 are refused. That path leaves the request null, which is why it is
        // set above.
        string? fault = shards < 1 || shards > simulation.players
            ? $"--shards must be from 1 to the number of players ({simulation.players})"
            : Fault(source, value, target, outDir, range, tolerance, out request, simulation);
        if (fault != null)
        {
            errors.WriteLine("simulate tune: " + fault);
            return ExitCodes.Usage;
        }
        // No fault means that Fault built a request, so it is not null here. The shard count is
        // added afterwards because Fault does not receive it.
        request = request! with { shards = shards };
        // A null outcome means there is no result to show; the search's own exit code is passed on
        // unchanged.
        Tuner.Outcome? outcome = new Tuner(request, errors).Search(out int exitCode);
        if (outcome == null)
        {
            return exitCode;
        }
        // Printed for a missed target as well, so a script reading standard output should look at
        // "holds" or the exit code, not at whether a line came.
        output.WriteLine(ResultLine(request!, outcome));
        // Returning before Write is what keeps the output folder untouched when the target is
        // missed.
        if (!outcome.reached)
        {
            errors.WriteLine($"simulate tune: {request!.target} cannot be reached{Within(request)}: the nearest is {request.value} = {request.value.Show(outcome.best.value)}, "
                + $"which gives {request.target.Describe(outcome.best.median)}; nothing written");
            return ExitCodes.Failure;
        }
        // Comes before the closing message, so "written to" is said only once the balancing and
        // the report are there.
        Write(request!, source, outcome, commandLine);
        errors.WriteLine($"simulate tune: {request!.value} = {request.value.Show(outcome.best.value)} gives {request.target.Describe(outcome.best.median)} "
            + $"after {outcome.balancings} balancings tried, {outcome.runs} simulated runs; written to {request.outDir}");
        return ExitCodes.Success;
    }

    /// <summary>
    /// Parses everything first and then reports the first problem. The request is set exactly when
    /// the result is null, and Run relies on that pairing.
    /// </summary>
    private static string? Fault(string source, string value, string target, string outDir, string? range, double tolerance, out TuningRequest? request, SimulateOptions simulation)
    {
        request = null;
        BalancingValue? named = BalancingValue.Parse(value, out string? valueFault);
        TuningTarget? aim = TuningTarget.Parse(target);
        (double, double)? searched = range == null ? null : ParseRange(range);
        string output = Path.GetFullPath(outDir);
        // The two null cases come first so that a later success can use both parsed values. The
        // tolerance test is written as a negation so that NaN, for which every comparison is
        // false, is refused too. The shipped folder is guarded even when --assets names another
        // source, and overlap with the source is tested both ways: an output folder above the
        // source is as unwelcome as one within it.
        string? problem = (named, aim) switch
        {
            (null, _) => valueFault,
            (_, null) => $"--target must read {TuningTarget.Help}, not \"{target}\"",
            _ when range != null && searched == null => $"--range must be LOW:HIGH, two different numbers, not \"{range}\"",
            _ when !(tolerance >= 0) => "--tolerance must be 0 or more",
            _ when Inside(output, Path.GetFullPath(ShippedFolder)) => "--out must not be in the shipped assets folder",
            _ when Inside(output, source) || Inside(source, output) => "--out must be a folder apart from the balancing it starts from",
            _ => null,
        };
        if (problem == null)
        {
            request = new TuningRequest(source, named!, aim!, output) { tolerance = tolerance, range = searched, simulation = simulation };
        }
        return problem;
    }

    /// <summary>
    /// Found beside the program's own files, so the working directory has no influence on it.
    /// </summary>
    private static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Gives null for anything but two different finite numbers: "5:5", "1:2:3" and "1:NaN" all
    /// fail. The order is kept as typed, so "10:2.5" gives (10, 2.5) and the first number may be
    /// the larger. The decimal sign is a point whatever the system's culture, and "1,5" is not
    /// read.
    /// </summary>
    private static (double, double)? ParseRange(string text)
    {
        string[] parts = text.Split(':');
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double low)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double high)
            && double.IsFinite(low) && double.IsFinite(high) && low != high
            ? (low, high) : null;
    }

    /// <summary>
    /// Both paths must be absolute. The folder itself counts as inside, and the separator added to
    /// the root keeps neighbours apart: with the folder /data/assets, /data/assets/new is inside
    /// but /data/assets2 is not. Upper and lower case are told apart.
    /// </summary>
    private static bool Inside(string path, string folder)
    {
        string root = folder.TrimEnd(Path.DirectorySeparatorChar);
        return path.TrimEnd(Path.DirectorySeparatorChar) == root || path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>
    /// Begins with a space because it is joined straight onto "cannot be reached". Without a given
    /// range it names the limit on widening instead of two bounds.
    /// </summary>
    private static string Within(TuningRequest request) => request.range is (double low, double high)
        ? $" between {request.value.Show(low)} and {request.value.Show(high)}"
        : " by doubling or halving the value " + Tuner.MaxWidenings + " times";

    /// <summary>
    /// The values go in as raw JSON, so texts are quoted here while numbers and true or false are
    /// not. "tuned" is the best value tried and "reached" the median it gave, even when "holds" is
    /// false.
    /// </summary>
    private static string ResultLine(TuningRequest request, Tuner.Outcome outcome) => JsonText.Object(new (string key, string value)[]
    {
        ("value", JsonText.Quote(request.value.ToString())),
        ("original", Number(outcome.original.value)),
        ("tuned", Number(outcome.best.value)),
        ("target", JsonText.Quote(request.target.ToString())),
        ("reached", Number(outcome.best.median)),
        ("holds", outcome.reached ? "true" : "false"),
        ("balancingsTried", outcome.balancings.ToString(CultureInfo.InvariantCulture)),
        ("simulatedRuns", outcome.runs.ToString(CultureInfo.InvariantCulture)),
    });

    /// <summary>
    /// Rounds to at most four decimals and drops trailing zeros: 12 gives "12" and 0.123456 gives
    /// "0.1235". The invariant culture keeps the decimal point that JSON needs.
    /// </summary>
    private static string Number(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>The tuned balancing's files, and the report of the tuned players against the original ones.</summary>
    private static void Write(TuningRequest request, string source, Tuner.Outcome outcome, string commandLine)
    {
        // The copy is written first because the tuned balancing named below points to this folder.
        // Whether the number is whole is decided from the source.
        request.value.WriteCopy(source, request.outDir, outcome.best.value, IsWhole(request, source));
        // Only the label and the folder are replaced; the records are those of the search, so no
        // player is simulated again for the report.
        var original = outcome.original.records with { balancing = new Balancing("original", source) };
        var tuned = outcome.best.records with { balancing = new Balancing("tuned", request.outDir) };
        BalancingReport.Write(Path.Combine(request.outDir, "report"), commandLine, [original, tuned]);
    }

    /// <summary>
    /// Looks at the value as it stands in the source folder, not at the tuned number, which may
    /// have gained decimals in the search. Any read without a true flag counts as not whole.
    /// </summary>
    private static bool IsWhole(TuningRequest request, string source) => request.value.Read(source, out _) is (_, true);
}
