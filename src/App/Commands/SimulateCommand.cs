/*
 * Declares a command that plays scripted runs without a window and turns its parsed command line
 * into one SimulateOptions record. Create only describes the options and reads them when the
 * command is invoked; the ranges and the combinations that exclude each other are left to
 * SimulateOptions.Validate. Run asks for that check first and returns the usage exit code when no
 * request comes back, otherwise a SimulationRun plays the request and its result becomes the exit
 * code. TryParseSpeed is also called by the options' check, so the accepted speeds are decided
 * here.
 */
using System.CommandLine;
using App.Simulation;
using Engine;

namespace App.Commands;

/// <summary>
/// "simulate": the balancing tool. Plays scripted runs of one world with no window, for one or many
/// players side by side, and prints one flat JSON object per balancing with what they reached; can
/// write one record per run, draw the report's charts and compare two balancings. Its progress and
/// the log's warnings and errors (every line under --debug) go to standard error, with a progress
/// bar there when it is a terminal. Every player plays on a throw-away copy of the data folder given
/// (or on a fresh one): the player's own folder is never written.
/// </summary>
public sealed class SimulateCommand : ICommandDefinition
{
    /// <summary>
    /// An empty path makes this a top-level command; the merge and tune commands name "simulate" as
    /// their own parent.
    /// </summary>
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public const float FramesPerSecond = 60f;

    public Command Create(CommonOptions common)
    {
        var world = new Option<int>("--world") { Description = "World to play, counted from 1 as on the home screen", Required = true };
        var runs = new Option<int>("--runs") { Description = "Number of runs of each player", DefaultValueFactory = _ => 1 };
        // Kept as text because only three exact spellings count: TryParseSpeed refuses "1.0" just
        // as it refuses "3".
        var speed = new Option<string>("--speed") { Description = "Battle speed: 1, 1.5 or 2", DefaultValueFactory = _ => "1" };
        var upgrades = new Option<string>("--upgrades") { Description = "Upgrade policy: " + UpgradePolicy.Help, DefaultValueFactory = _ => "cheapest" };
        // The parser accepts this beside --data-dir, --players or --compare; SimulateOptions.Fault
        // turns those combinations down with one line.
        var playIn = new Option<string?>("--play-in")
        {
            Description = "Play in this folder's data itself and keep the results there (a test or balancing folder, never a player's); one player only",
            HelpName = "DIR",
        };
        var soak = new Option<bool>("--soak")
        {
            Description = "Also report the managed heap after a full collection, the live objects and the object pool's instances after the first run (fields ending in Start) and after the last (ending in End); one player only",
        };
        var players = new Option<int>("--players") { Description = "Independent players, on the seeds S, S+1, …", DefaultValueFactory = _ => 1, HelpName = "K" };
        // Nullable so that an absent option can be told from a given number: absent becomes the
        // processor count below, while a given 0 stays 0 and is refused by the check.
        var jobs = new Option<int?>("--jobs") { Description = "Players played at once (default: the core count)", HelpName = "N" };
        var outFile = new Option<string?>("--out") { Description = "Write one JSON line per run to this file", HelpName = "FILE" };
        var report = new Option<string?>("--report") { Description = "Draw the charts and DIR/index.html with the figures into this folder", HelpName = "DIR" };
        var assets = new Option<string?>("--assets") { Description = "Play the balancing and world files of this folder (config/, worlds/) instead of the shipped ones", HelpName = "DIR" };
        var compare = new Option<string?>("--compare") { Description = "Also play the same seeds with this folder's balancing and world files, and set both side by side", HelpName = "DIR" };
        // Stays unparsed here. The options' check reads it, because whether a share is valid also
        // depends on the number of players and on --out.
        var shard = new Option<string?>("--shard")
        {
            Description = "Play only the I-th of N equal shares of the players (by seed ranges, I from 0); writes the records (--out FILE) and FILE.shard.json for \"simulate merge\"",
            HelpName = "I/N",
        };
        var record = new Option<string?>("--record")
        {
            Description = "Record the one player's play as a replay in this file (replay FILE plays it again and checks it)",
            HelpName = "FILE",
        };
        var quiet = new Option<bool>("--quiet") { Description = "No progress bar on a terminal" };
        var sdk = new Option<bool>("--sdk")
        {
            Description = "Run with the SDK as the app runs it (consent answered by --consent, accept by default; adverts that fill, or the editor's panels with --editor); the player watches every rewarded advert offered, and the JSON adds pings, adverts and rewards",
        };
        var command = new Command("simulate",
            "Plays scripted runs of a world headless and prints what they reached as JSON. Each player starts from a copy of the "
            + "player data in --data-dir (else from a new player) and throws the copy away: the player's folder is never written")
        {
            world, runs, speed, upgrades, playIn, soak, players, jobs, outFile, report, assets, compare, shard, record, quiet, sdk,
        };
        command.SetAction(parse =>
        {
            // Only an absent seed becomes 1; a given 0 is kept. The SDK options stay null unless
            // --sdk is given, so the shared options are read for them only then. The recording
            // path is made absolute against the working directory at this moment.
            var options = new SimulateOptions(parse.GetValue(world), parse.GetValue(common.seed) ?? 1, parse.GetValue(runs), parse.GetValue(speed)!, parse.GetValue(upgrades)!)
            {
                players = parse.GetValue(players),
                jobs = parse.GetValue(jobs) ?? Environment.ProcessorCount,
                folders = new SimulateFolders(parse.GetValue(common.dataDir), parse.GetValue(playIn)),
                outFile = parse.GetValue(outFile),
                reportDir = parse.GetValue(report),
                assetsDir = parse.GetValue(assets),
                compareDir = parse.GetValue(compare),
                soak = parse.GetValue(soak),
                debug = parse.GetValue(common.debug),
                commandLine = "EmberTurret " + string.Join(' ', parse.Tokens.Select(token => token.Value)),
                sdk = parse.GetValue(sdk) ? SdkSimulation.Options.From(common.ReadShared(parse)) : null,
                sdkSettings = parse.GetValue(common.sdkSettings),
                shard = parse.GetValue(shard),
                recordPath = parse.GetValue(record) is string recording ? Path.GetFullPath(recording) : null,
            };
            // The bar is drawn on standard error, so only that stream's redirection matters:
            // piping the JSON from standard output into a file still leaves the bar on the
            // terminal.
            bool showProgress = !parse.GetValue(quiet) && !Console.IsErrorRedirected;
            return Run(options, Console.Out, Console.Error, showProgress);
        });
        return command;
    }

    /// <summary>
    /// Validate has already written its line when it returns null, so nothing more is said here.
    /// Progress is off by default, which suits callers that pass their own writers.
    /// </summary>
    public static int Run(SimulateOptions options, TextWriter output, TextWriter errors, bool showProgress = false)
    {
        SimulationRequest? request = options.Validate(errors);
        return request == null ? ExitCodes.Usage : new SimulationRun(request, output, errors, showProgress).Run();
    }

    /// <summary>
    /// Matches the whole text, so neither culture nor number parsing plays a part: "1.5" gives 1.5
    /// and true, while "1,5", "1.50" and an empty text give 0 and false.
    /// </summary>
    public static bool TryParseSpeed(string text, out float speed)
    {
        speed = text switch
        {
            "1" => 1f,
            "1.5" => 1.5f,
            "2" => 2f,
            _ => 0f,
        };
        // Zero marks text that matched nothing, which works because the accepted speeds are above
        // zero.
        return speed > 0;
    }
}
