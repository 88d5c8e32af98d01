/*
 * Starts the bare window program and the game alternately as child processes and compares the
 * medians of their timings and memory. Each launch goes through TimedLaunch, which hands the child
 * its launch time and waits for its end; the child's printed startup-split line is then parsed
 * into a dictionary of named values. The reports look values up there by name, with 0 for a name
 * that is missing. One failed launch discards the whole comparison.
 */
using Engine;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using App.Bench;
using Engine.Desktop;

namespace App.Commands;

/// <summary>
/// <c>bench-startup</c>: launches the bare raylib window program and this game (one drawn frame,
/// then quit) in turn, so both see the same load of the machine, and prints for each the median time
/// from the launch to the first drawn frame and to the end of the process, the median peak memory,
/// their ratios, the game's start split into phases, and where each program's resident memory is
/// as its first frame shows (<see cref="ResidentSplit"/>). Run it under a display (xvfb-run), from the
/// folder the game and the bare program were published to.
/// </summary>
public sealed class BenchStartupCommand : ICommandDefinition
{
    /// <summary>
    /// The goals only decide between "met" and "missed" in the report; a missed goal still ends in
    /// success.
    /// </summary>
    private const double FirstFrameGoal = 1.5;
    private const double PeakMemoryGoal = 1.4;

    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var runs = new Option<int>("--runs") { Description = "Launches of each program", DefaultValueFactory = _ => 10, HelpName = "N" };
        var bare = new Option<string?>("--bare") { Description = "The bare window program (default: BareWindow beside the game)", HelpName = "FILE" };
        var command = new Command("bench-startup", "Time the game's start to its first frame against a bare raylib window (needs a display)") { runs, bare };
        // At least one launch of each program is forced, because the report takes its phase names
        // from the first game launch.
        command.SetAction(result => Run(Math.Max(result.GetValue(runs), 1), result.GetValue(bare) ?? Path.Combine(AppContext.BaseDirectory, "BareWindow")));
        return command;
    }

    private static int Run(int runs, string barePath)
    {
        // Held from the first connection on: a check that connected and left would already reset a virtual X server.
        using IDisposable? display = DisplayCheck.Hold();
        // The display stays held until the method returns, so it spans all the launches.
        if (display == null)
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return ExitCodes.NoDisplay;
        }
        // Checked before the first launch, so a wrong path gives a message and the usage code
        // instead of an exception from starting the process.
        if (!File.Exists(barePath))
        {
            Console.Error.WriteLine($"bench-startup: no bare window program at {barePath} (dotnet publish bench/BareWindow -c Release -o the game's folder)");
            return ExitCodes.Usage;
        }
        // All game launches of one run share this folder, so later ones find whatever the first
        // left there. The GUID keeps separate runs apart.
        string dataFolder = Path.Combine(Path.GetTempPath(), "ember-bench-startup", Guid.NewGuid().ToString("N"));
        try
        {
            var bare = new List<Launch>();
            var game = new List<Launch>();
            // Launches alternate and each is waited for, so no two programs run at once and a slow
            // spell of the machine falls on both.
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Launch.Time(ChildProcess.Of(barePath, [])));
                game.Add(Launch.Time(ChildProcess.OfThisProgram(["--frames", "1", "--data-dir", dataFolder])));
            }
            // Looked at only after the loop. Bare launches are searched first: if the game's first
            // and the bare program's third both failed, the bare one is told.
            if (bare.Concat(game).FirstOrDefault(l => !l.succeeded) is Launch failed)
            {
                Console.Error.WriteLine($"bench-startup: a launch failed (exit code {failed.exitCode}): {failed.errors}");
                return ExitCodes.Failure;
            }
            Report(runs, bare, game);
            return ExitCodes.Success;
        }
        finally
        {
            // Runs after a failed launch or an exception too. The folder may not exist if no game
            // launch got far enough to make it.
            if (Directory.Exists(dataFolder))
            {
                Directory.Delete(dataFolder, true);
            }
        }
    }

    private static void Report(int runs, List<Launch> bareLaunches, List<Launch> gameLaunches)
    {
        Summary bare = Summary.Of(bareLaunches);
        Summary game = Summary.Of(gameLaunches);
        Console.WriteLine($"start-up, median of {runs} launches of each, in turn (machine load average 1, 5, 15 min: {MachineLoad.Read() ?? "unknown"})");
        Console.WriteLine("                      first frame ms  whole process ms  peak MiB");
        Console.WriteLine(Row("bare raylib window", bare.firstFrame, bare.wholeProcess, bare.peakMib, "0.0"));
        Console.WriteLine(Row("game", game.firstFrame, game.wholeProcess, game.peakMib, "0.0"));
        // The ratios divide medians of unrounded values: a game median of 300 ms over a bare one
        // of 200 ms gives 1.50.
        double frameRatio = game.firstFrame / bare.firstFrame;
        double processRatio = game.wholeProcess / bare.wholeProcess;
        double memoryRatio = game.peakMib / bare.peakMib;
        Console.WriteLine(Row("game / bare", frameRatio, processRatio, memoryRatio, "0.00"));
        // Memory entries end in -kib and are left out, as only times belong in this line. A phase
        // that a later launch did not print counts as 0 in its median.
        IEnumerable<string> phases = gameLaunches[0].phases.Keys.Where(k => !k.EndsWith("-kib", StringComparison.Ordinal))
            .Select(phase => string.Create(CultureInfo.InvariantCulture, $"{phase} {Median(gameLaunches.Select(l => l.phases.GetValueOrDefault(phase))):0.0}"));
        Console.WriteLine($"game's start, median ms since the launch at the end of each phase: {string.Join(", ", phases)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game's managed heap after its frame: {Median(gameLaunches.Select(l => l.phases.GetValueOrDefault("managed-heap-kib") / 1024)):0.0} MiB committed"));
        ReportResidentSplit(bareLaunches, gameLaunches);
        // The comparison uses the unrounded ratio, so 1.504 prints as 1.50 in the table and still
        // misses the goal of 1.5.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first frame at most {FirstFrameGoal:0.#}x the bare window's: {(frameRatio <= FirstFrameGoal ? "met" : "missed")}; peak memory at most {PeakMemoryGoal:0.#}x: {(memoryRatio <= PeakMemoryGoal ? "met" : "missed")}"));
        // The same results as one JSON line for scripts, in the invariant culture so that decimals
        // keep their point.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"runs\":{runs},\"bareFirstFrameMs\":{bare.firstFrame:0.0},\"gameFirstFrameMs\":{game.firstFrame:0.0},\"firstFrameRatio\":{frameRatio:0.00},\"bareProcessMs\":{bare.wholeProcess:0.0},\"gameProcessMs\":{game.wholeProcess:0.0},\"processRatio\":{processRatio:0.00},\"barePeakMib\":{bare.peakMib:0.0},\"gamePeakMib\":{game.peakMib:0.0},\"peakMemoryRatio\":{memoryRatio:0.00}}}"));
    }

    /// <summary>Where each program's resident memory is as its first frame shows (medians per part), and the game's excess.</summary>
    private static void ReportResidentSplit(List<Launch> bareLaunches, List<Launch> gameLaunches)
    {
        // Both arrays follow the order of ResidentSplit.Parts, as the heading does; the
        // subtraction below pairs them by position.
        double[] bare = ResidentMedians(bareLaunches);
        double[] game = ResidentMedians(gameLaunches);
        Console.WriteLine("resident at the first frame, median MiB: " + string.Join("  ", ResidentSplit.Parts.Select(part => $"{part,11}")));
        Console.WriteLine(SplitRow("bare raylib window", bare));
        Console.WriteLine(SplitRow("game", game));
        // This is the difference of the two medians, not the median of differences between paired
        // launches, and it is negative where the game holds less.
        Console.WriteLine(SplitRow("game - bare", game.Zip(bare, (g, b) => g - b).ToArray()));
    }

    /// <summary>
    /// Builds each key from the prefix, the part and -kib, and divides by 1024 to turn KiB into
    /// MiB. The key has to match the name the programs print, or the part shows as 0.
    /// </summary>
    private static double[] ResidentMedians(List<Launch> launches) =>
        ResidentSplit.Parts.Select(part => Median(launches.Select(l => l.phases.GetValueOrDefault($"{ResidentSplit.Prefix}{part}-kib") / 1024))).ToArray();

    /// <summary>
    /// Values are right-aligned in 11 characters, the width the heading gives each part's name.
    /// </summary>
    private static string SplitRow(string label, double[] mib) =>
        $"{label,-38}  " + string.Join("  ", mib.Select(value => value.ToString("0.0", CultureInfo.InvariantCulture).PadLeft(11)));

    /// <summary>
    /// The widths 14, 16 and 8 are those of the heading's column titles. The format differs by row:
    /// one decimal for measurements, two for ratios.
    /// </summary>
    private static string Row(string label, double firstFrame, double wholeProcess, double peak, string format) =>
        $"{label,-20}  {firstFrame.ToString(format, CultureInfo.InvariantCulture),14}  {wholeProcess.ToString(format, CultureInfo.InvariantCulture),16}  {peak.ToString(format, CultureInfo.InvariantCulture),8}";

    /// <summary>
    /// Takes the element at half the count after sorting, without averaging: 10 values give the
    /// sixth smallest, and 1, 2, 3, 4 give 3. An empty sequence gives 0.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Each figure is a median of its own, so the three need not come from the same launch.
    /// </summary>
    private sealed record Summary(double firstFrame, double wholeProcess, double peakMib)
    {
        public static Summary Of(List<Launch> launches) => new(
            Median(launches.Select(l => l.phases.GetValueOrDefault("first-frame"))),
            Median(launches.Select(l => l.wholeProcessMs)),
            Median(launches.Select(l => l.phases.GetValueOrDefault("peak-kib") / 1024)));
    }

    /// <summary>One launch: its exit, the time to its end, and the phases it printed (ms since the launch, and its peak memory).</summary>
    private sealed record Launch(int exitCode, double wholeProcessMs, Dictionary<string, double> phases, string errors)
    {
        /// <summary>
        /// A clean exit is not enough: without a first-frame mark there is no time to compare, and
        /// it would enter the median as 0.
        /// </summary>
        public bool succeeded => exitCode == 0 && phases.ContainsKey("first-frame");

        public static Launch Time(ProcessStartInfo start)
        {
            TimedLaunch launch = TimedLaunch.Run(start);
            return new Launch(launch.exitCode, launch.wholeProcessMs, Phases(launch.output), launch.errors);
        }

        /// <summary>
        /// Turns "startup-split first-frame=212.4 peak-kib=90112" into first-frame 212.4 and
        /// peak-kib 90112. Output without such a line gives an empty dictionary, which makes the
        /// launch count as failed.
        /// </summary>
        private static Dictionary<string, double> Phases(string output)
        {
            var phases = new Dictionary<string, double>(StringComparer.Ordinal);
            // The space after the prefix is part of the match, so a longer word that merely begins
            // the same way is not taken. The first matching line wins.
            string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith(StartupSplit.LinePrefix + " ", StringComparison.Ordinal));
            foreach (string pair in line?.Split(' ').Skip(1) ?? [])
            {
                string[] parts = pair.Split('=');
                // Anything that is not one name, one equals sign and a number is passed over
                // without an error.
                if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                {
                    // A name printed twice keeps its last value.
                    phases[parts[0]] = value;
                }
            }
            return phases;
        }
    }
}
