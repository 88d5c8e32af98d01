using System.Globalization;
using App.Commands;
using Dorvex.Internal.Games;
using Engine;

namespace App.Simulation;

/// <summary>
/// One simulated player: its own engine runtime on the calling thread, its own data folder and seed,
/// the game scene built from one balancing, and its runs played one after the other.
/// </summary>
public sealed class SimulatedPlayer
{
    private readonly SimulationRequest request;
    private readonly CheckedFiles shipped;
    private readonly int number;

    /// <param name="shipped">The shipped files as the command's start-up check read them.</param>
    /// <param name="number">The player's number from 0; it plays on the seed that far after the request's.</param>
    public SimulatedPlayer(SimulationRequest request, CheckedFiles shipped, Balancing balancing, int number)
    {
        this.request = request;
        this.shipped = shipped;
        this.balancing = balancing;
        this.number = number;
    }

    public int seed => request.seed + number;

    public Balancing balancing { get; }

    /// <summary>With --sdk, the SDK that ran beside the player, and what it counted.</summary>
    public SdkSimulation? sdk { get; private set; }

    /// <summary>Replaying a simulation: the replay checked against this play.</summary>
    public Replay.ReplayPlayback? replayed { get; private set; }

    /// <summary>With --soak, what the player kept alive after its first run and after its last.</summary>
    public (SoakReading start, SoakReading end)? soak { get; private set; }

    /// <summary>Whether a log line goes to the error stream: warnings and errors, every line under --debug.</summary>
    /// <summary>
    /// Whether the console shows <paramref name="entry"/>: warnings and errors, every line under --debug.
    /// Without --sdk the game's calls into the SDK are refused as the SDK was never started; their
    /// warnings stay in the log and are kept off the console.
    /// </summary>
    public static bool Shows(SimulationRequest request, LogEntry entry) =>
        request.debug || (entry.level >= LogLevel.Warning && !(request.sdk == null && IsRefusedSdkCall(entry.message)));

    private static bool IsRefusedSdkCall(string message) =>
        message.StartsWith("Dorvex : DorvexSDK : ", StringComparison.Ordinal) && message.EndsWith("before Dorvex initilization is done", StringComparison.Ordinal);

    /// <summary>Plays every run in <paramref name="dataFolder"/>, handing each record to <paramref name="runDone"/> as it ends; the player keeps none.</summary>
    public void Play(string dataFolder, SimulationOutput output, Action<RunRecord> runDone)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Nothing is drawn: the interface is laid out only where a tap needs it.
        // Nor is anything kept for a test to read: over thousands of runs the records would only grow.
        using var host = new HeadlessHost(seed, HostOptions.Headless) { layoutEveryFrame = false, recordsHistory = false };
        host.runtime.log.written += entry =>
        {
            if (Shows(request, entry))
            {
                output.Error($"[{entry.level}] {entry.message}");
            }
        };
        host.dataFolder = dataFolder;
        GameSettings.UseOverride(request.sdkSettings);
        shipped.UseInCurrent();
        GameAssets assets = balancing.Load();
        using Replay.ReplayRecorder? recorder = Record(host);
        if (request.replay != null)
        {
            replayed = new Replay.ReplayPlayback(request.replay, host.runtime, feedsInput: false);
            host.runtime.tap = new Replay.PlaybackTap(replayed);
        }
        BuildScenes(host, assets, output);
        host.Step();
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"simulate: {Who()}scene built in {clock.Elapsed.TotalSeconds:0.###} s"));
        var player = new ScriptedPlayer(host, request.policy) { speed = request.speed, watchesRewardedAdverts = request.sdk != null };
        SoakReading? first = null;
        for (int run = 1; run <= request.runs; run++)
        {
            var record = new RunRecord(balancing.name, number, run, player.PlayRun(request.world - 1));
            output.Run(RunLine(record));
            runDone(record);
            if (request.soak && run == 1)
            {
                first = SoakReading.Take();
            }
        }
        if (request.sdk != null)
        {
            // The play ends once its pings have their answers, however the backend answers (frames
            // never waited for them), and the routines that sent them have seen their answers.
            host.runtime.Service<WebTransfers>().WaitForAll();
            host.Step();
        }
        if (first != null)
        {
            soak = (first, SoakReading.Take());
        }
        replayed?.Finish();
    }

    /// <summary>With --record, the recorder of this player's play, started before its first scene.</summary>
    private Replay.ReplayRecorder? Record(HeadlessHost host)
    {
        if (request.recordPath == null)
        {
            return null;
        }
        var launch = new LaunchSettings(host.dataFolder, null, seed, request.sdk?.editor ?? false, request.debug, false, request.sdk?.consent ?? Platform.Consent.ConsentPromptMode.Accept)
        {
            assetsDir = balancing.folder,
        };
        var settings = new Dictionary<string, string>
        {
            ["world"] = request.world.ToString(CultureInfo.InvariantCulture),
            ["runs"] = request.runs.ToString(CultureInfo.InvariantCulture),
            ["speed"] = request.speed.ToString(CultureInfo.InvariantCulture),
            ["upgrades"] = request.policy.inBattle.ToString().ToLowerInvariant() + (request.policy.factory ? "+factory" : ""),
            ["sdk"] = request.sdk == null ? "false" : "true",
        };
        string sdkText = request.sdkSettings == null ? "" : File.ReadAllText(request.sdkSettings);
        return new Replay.ReplayRecorder(host.runtime, Replay.ReplayStart.Header(host.runtime, "simulate", launch, sdkText, settings, request.commandLine), request.recordPath)
        {
            settingsFile = Replay.ReplayStart.MadeSettingsFile(request.sdkSettings),
        };
    }

    /// <summary>The game's scene; with --sdk, the app's scenes, the game loaded once the SDK is ready.</summary>
    private void BuildScenes(HeadlessHost host, GameAssets assets, SimulationOutput output)
    {
        if (request.sdk == null)
        {
            GameScene.Build(assets);
            return;
        }
        var refusal = new StringWriter();
        sdk = SdkSimulation.Start(host, request.sdk, assets, refusal);
        if (sdk == null)
        {
            output.Error(refusal.ToString().TrimEnd());
            throw new SdkNotReadyException();
        }
    }

    /// <summary>"player 3 (tougher) " when several players or balancings play, else nothing.</summary>
    private string Who()
    {
        string player = request.players > 1 ? $"player {number + 1} " : "";
        string where = request.compareDir == null ? "" : $"({balancing.name}) ";
        return player + where;
    }

    private string RunLine(RunRecord record)
    {
        RunResult result = record.result;
        return string.Create(CultureInfo.InvariantCulture,
            $"simulate: {Who()}run {record.run}: {(result.won ? "won" : "lost")} at wave index {result.wave}, {result.kills} kills, {result.bosses} bosses, {result.gold} gold, {result.gems} gems, {record.simulatedSeconds:0.#} s");
    }
}
