using System.Globalization;
using Engine;

namespace App.Simulation;

/// <summary>
/// One simulated player: its own engine runtime on the calling thread, its own data folder and seed,
/// the game scene built from one balancing, and its runs played one after the other.
/// </summary>
public sealed class SimulatedPlayer
{
    private readonly SimulationRequest request;
    private readonly Balancing balancing;
    private readonly int number;

    /// <param name="number">The player's number from 0; it plays on the seed that far after the request's.</param>
    public SimulatedPlayer(SimulationRequest request, Balancing balancing, int number)
    {
        this.request = request;
        this.balancing = balancing;
        this.number = number;
    }

    public int seed => request.seed + number;

    /// <summary>Plays every run in <paramref name="dataFolder"/>; each record is also handed to <paramref name="runDone"/> as it ends.</summary>
    public List<RunRecord> Play(string dataFolder, SimulationOutput output, Action<RunRecord> runDone)
    {
        // Nothing is drawn: the interface is laid out only where a tap needs it.
        using var host = new HeadlessHost(seed) { layoutEveryFrame = false };
        host.runtime.log.written += entry => output.Error($"[{entry.level}] {entry.message}");
        host.dataFolder = dataFolder;
        GameAssets assets = CheckedAssets(output);
        GameScene.Build(assets);
        host.Step();
        var player = new ScriptedPlayer(host, request.policy) { speed = request.speed };
        var records = new List<RunRecord>(request.runs);
        for (int run = 1; run <= request.runs; run++)
        {
            var record = new RunRecord(balancing.name, number, run, player.PlayRun(request.world - 1));
            records.Add(record);
            output.Run(RunLine(record));
            runDone(record);
        }
        return records;
    }

    /// <summary>The assets as this runtime's start-up check reads them; the command checked them once before any player started.</summary>
    private GameAssets CheckedAssets(SimulationOutput output)
    {
        var refusal = new StringWriter();
        if (!StartupCheck.Run(refusal))
        {
            output.Error(refusal.ToString().TrimEnd());
            throw new AssetsChangedException();
        }
        return balancing.Load();
    }

    private string RunLine(RunRecord record)
    {
        RunResult result = record.result;
        string who = request.players > 1 ? $"player {number + 1} run {record.run}" : $"run {record.run}";
        string where = balancing.folder == null || request.compareDir == null ? "" : $" ({balancing.name})";
        return string.Create(CultureInfo.InvariantCulture,
            $"simulate: {who}{where}: {(result.won ? "won" : "lost")} at wave index {result.wave}, {result.kills} kills, {result.bosses} bosses, {result.gold} gold, {result.gems} gems, {record.simulatedSeconds:0.#} s");
    }
}
