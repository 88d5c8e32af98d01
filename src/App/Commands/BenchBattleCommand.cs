/*
 * Measures a crowded battle in three ways: whole window frames, a bare loop that redraws one
 * recorded battle frame, and the engine's step without drawing. Run prepares the runtime, the
 * asset check, the display check, the scene and the session in that order, warms up, records the
 * frame for the bare loop, then times window and bare loop together before the step alone. The
 * passes share one battle, so a later pass goes on from the state an earlier one left. Figures are
 * printed only if the battle is still going at the end.
 */
using System.CommandLine;
using System.Globalization;
using App.Bench;
using BareBattle;
using Engine;
using Engine.Desktop;

namespace App.Commands;

/// <summary>
/// <c>bench-battle</c>: frame times of the window during a crowded battle. On a fresh temporary data
/// folder it builds the game scene, starts a run from the home screen's battle button at speed 2, shows
/// every satellite, makes the turret unbreakable and keeps a fixed number of enemies of every kind
/// alive (their shots included), then times whole frames (step and draw) and, for comparison, the
/// engine's step alone. Run it under a display (xvfb-run).
/// </summary>
public sealed class BenchBattleCommand : ICommandDefinition
{
    /// <summary>
    /// An empty path puts the command directly under the root, without a group.
    /// </summary>
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var enemies = new Option<int>("--enemies") { Description = "Live enemies kept on the field", DefaultValueFactory = _ => 300, HelpName = "N" };
        var warmup = new Option<int>("--warmup") { Description = "Frames run before measuring", DefaultValueFactory = _ => 600, HelpName = "N" };
        var measure = new Option<int>("--measure") { Description = "Frames measured", DefaultValueFactory = _ => 1200, HelpName = "N" };
        var picture = new Option<string?>("--picture") { Description = "Save the canvas of the last window frame as a PNG at this path", HelpName = "FILE" };
        var record = new Option<string?>("--record")
        {
            Description = "Record the benchmark's play as a replay in this file, to measure what recording costs (the crowd is made by hand, so it does not play back)",
            HelpName = "FILE",
        };
        var command = new Command("bench-battle", "Measure the window's frame times in a battle with many enemies at speed 2 (needs a display)")
        {
            enemies, warmup, measure, picture, record,
        };
        // Out-of-range numbers are raised instead of refused: at least 1 enemy, 0 warm-up frames
        // and 10 measured frames, so --measure 3 measures 10. The record path is set on a copy of
        // the shared settings before the recording is prepared.
        command.SetAction(result => Run(Replay.WindowRecording.Prepare(common.ReadShared(result) with { recordPath = result.GetValue(record) }),
            Math.Max(result.GetValue(enemies), 1), Math.Max(result.GetValue(warmup), 0), Math.Max(result.GetValue(measure), 10), result.GetValue(picture)));
        return command;
    }

    private static int Run(LaunchSettings settings, int enemyCount, int warmupFrames, int measuredFrames, string? picturePath)
    {
        // Without a given data folder, a new GUID names one under the temporary folder, so no
        // earlier save can change the battle. The seed falls back to 1, here and for the crowd, to
        // make runs comparable.
        string dataFolder = settings.dataFolder ?? Path.Combine(Path.GetTempPath(), "ember-bench", Guid.NewGuid().ToString("N"));
        // The check keeps what it read in the runtime, so the runtime comes first.
        Runtime runtime = GameLauncher.CreateRuntime(settings with { dataFolder = dataFolder, seed = settings.seed ?? 1 }, logToConsole: false);
        if (!GameScene.CheckShippedAssets(Path.Combine(AppContext.BaseDirectory, "assets"), Console.Error))
        {
            return ExitCodes.BrokenAsset;
        }
        // Has to come before the session below, which opens the window; a missing display then
        // ends in its own exit code.
        if (!DisplayCheck.CanOpenWindowOrSay(Console.Error))
        {
            return ExitCodes.NoDisplay;
        }
        using Replay.ReplayRecorder? recorder = settings.recordPath == null ? null : Replay.WindowRecording.Start(runtime, settings, null);
        GameManager game = GameScene.Build(settings.debug);
        using var session = new DesktopSession(runtime, GameWindow.Options("Ember Turret - battle benchmark"));
        var battle = new CrowdedBattle(game, enemyCount, settings.seed ?? 1);
        // The battle drives its own start but draws through this callback. Each call advances a
        // fixed 1/60 s, however long the frame really took, so slow and fast machines simulate the
        // same steps.
        if (!battle.Start(() => session.Frame(1f / 60f)))
        {
            Console.Error.WriteLine("bench-battle: the battle did not start");
            return 1;
        }
        // Set before the warm-up, so that warm-up and measured frames run under the same
        // frame-rate setting.
        runtime.time.targetFrameRate = -1;
        for (int i = 0; i < warmupFrames; i++)
        {
            battle.Frame(() => session.Frame(1f / 60f));
        }
        using BareBattleLoop bare = RecordFloor(session, battle);
        // Filled by the window callback alone; the bare loop reports its own counts, so the two
        // rows of the report stay apart.
        var counts = new DrawTally();
        (FrameTimes window, FrameTimes floor) = battle.Measure(measuredFrames,
            () =>
            {
                session.Frame(1f / 60f);
                counts.Add(session.draws.lastFrame);
            },
            () =>
            {
                // Draws the recorded frame on the session's own canvas and presents it the same
                // way, but steps no game. The gap between the two timings is therefore the cost of
                // the step plus the engine's own drawing work.
                bare.Draw(session.canvas);
                session.Present();
            });
        // The bare loop drew last on the canvas: the picture is of one more battle frame.
        if (picturePath != null)
        {
            battle.Frame(() => session.Frame(1f / 60f));
        }
        // A picture that cannot be saved is only reported: the measurements still hold, so the run
        // goes on and can end with 0.
        if (picturePath != null && !session.SaveCanvas(Path.GetFullPath(picturePath)))
        {
            Console.Error.WriteLine($"bench-battle: could not save {picturePath}");
        }
        (FrameTimes stepOnly, _) = battle.Measure(measuredFrames, () => runtime.Step(1f / 60f));
        // Checked once after both measurements, since a battle that ended in either would have
        // mixed other frames into the times. Nothing is reported then.
        if (!battle.stillPlaying)
        {
            Console.Error.WriteLine("bench-battle: the battle ended while measuring");
            return 1;
        }
        Report(battle, enemyCount, measuredFrames, window, stepOnly);
        ReportFloor(window, floor, counts, bare);
        // Sent while the session and the recorder still exist. The using declarations dispose them
        // on return in reverse order: bare loop, session, then recorder.
        runtime.DispatchApplicationEventNow(new ApplicationEvent(ApplicationEventKind.Quit, true));
        return 0;
    }

    /// <summary>The bare loop drawing what one battle frame draws: its quads' places, sizes and turns, and its texts.</summary>
    private static BareBattleLoop RecordFloor(DesktopSession session, CrowdedBattle battle)
    {
        // The recording is attached first and filled by the next frame drawn, so exactly one
        // battle frame has to run before its lists are read. That frame also moves the battle on
        // by one step.
        var recording = new FrameRecording();
        session.draws.RecordNextFrame(recording);
        battle.Frame(() => session.Frame(1f / 60f));
        return new BareBattleLoop(new BareFrame(
            recording.quads.Select(Bare).ToArray(),
            recording.ninePatches.Select(p => new BareNinePatch(Bare(p.whole), p.left, p.top, p.right, p.bottom)).ToArray(),
            recording.cornerQuads.ToArray(),
            recording.texts.Select(t => new BareText(t.font, t.text, t.position, t.size, t.spacing)).ToArray()));
    }

    /// <summary>
    /// Keeps only the geometry of a quad: where it lands, its origin, its turn and the size of its
    /// source.
    /// </summary>
    private static BareQuad Bare(RecordedQuad quad) => new(quad.destination, quad.origin, quad.rotation, quad.sourceSize);

    private static void ReportFloor(FrameTimes window, FrameTimes floor, DrawTally counts, BareBattleLoop bare)
    {
        Console.WriteLine();
        Console.WriteLine("against a bare raylib loop drawing the same quads and texts, frame by frame in turn:");
        Console.WriteLine(FrameTimes.Header);
        Console.WriteLine(window.Row("battle window"));
        Console.WriteLine(floor.Row("bare loop"));
        // Each ratio divides figures of the same kind: medians of 6.5 ms and 5.0 ms give 1.30. The
        // goal is printed for the reader and does not affect the exit code.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio battle / bare: median {window.median / floor.median:0.00}, p99 {window.p99 / floor.p99:0.00} (goal 1.3)"));
        Console.WriteLine("per frame            quads  glyphs  draw calls  flushes  texture switches  scissor changes");
        Console.WriteLine(counts.Row("battle window"));
        // The column widths repeat those of the heading above. The scissor column is a fixed 0,
        // not a count taken from the bare loop.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"bare loop",-20} {bare.quadCount,6}  {bare.glyphs,6}  {bare.drawCalls,10}  {bare.flushes,7}  {bare.textureSwitches,16}  {0,15}"));
    }

    private static void Report(CrowdedBattle battle, int enemyCount, int measuredFrames, FrameTimes window, FrameTimes stepOnly)
    {
        // The enemy count is the lowest seen after a frame, when some may have died since the
        // top-up, so it can be below the number asked for.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle at speed {Time.timeScale:0.#}, {measuredFrames} frames each: at least {battle.fewestLiveEnemies} live enemies after every frame (topped up to {enemyCount} before it), {battle.meanEnemyShots:0} enemy shots and {battle.meanTurretShots:0} turret shots flying and {battle.meanShownSatellites:0.#} of {battle.satellites} satellites out of their cool-down on average"));
        // The load line is left out where the load cannot be read.
        if (MachineLoad.Read() is string load)
        {
            Console.WriteLine($"machine load average (1, 5, 15 min): {load}");
        }
        Console.WriteLine(FrameTimes.Header);
        Console.WriteLine(window.Row("window (step + draw)"));
        Console.WriteLine(stepOnly.Row("engine step alone"));
        // The verdict uses the 99th percentile, so a median well inside the budget still reads as
        // missed when the slowest frames exceed it.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"60 FPS budget 16.7 ms: {(window.p99 <= FrameTimes.BudgetMs ? "met" : "missed")} at the 99th percentile"));
        // One JSON line for scripts; doubled braces print as single ones, and the invariant
        // culture keeps the decimal point a point in every locale. Its enemies field is the lowest
        // live count, not the number asked for.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"enemies\":{battle.fewestLiveEnemies},\"speed\":{Time.timeScale:0.#},\"frames\":{measuredFrames},\"medianMs\":{window.median:0.00},\"p99Ms\":{window.p99:0.00},\"meanMs\":{window.mean:0.00},\"stepMedianMs\":{stepOnly.median:0.00},\"budgetMs\":16.67}}"));
    }
}
