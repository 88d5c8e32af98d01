using System.Diagnostics;
using System.Globalization;
using Dorvex.Internal.Games;
using Engine;

namespace App.Simulation;

/// <summary>
/// Plays a request: checks the shipped assets and the balancing folders once, plays every player of
/// every balancing side by side, then prints a summary line per balancing and writes the records
/// and the report.
/// </summary>
public sealed class SimulationRun
{
    private readonly SimulationRequest request;
    private readonly TextWriter errors;
    private readonly SimulationOutput output;
    private readonly ProgressOutput? progress;
    private readonly List<Balancing> balancings = new();

    /// <summary>The shipped files as <see cref="Check"/> read them, once it passed.</summary>
    private CheckedFiles? shipped;

    /// <summary>The number of waves of the world played, in each balancing.</summary>
    private readonly List<int> worldWaves = new();

    /// <summary>Every balancing's players in turn.</summary>
    private readonly List<SimulatedPlayer> players = new();

    /// <summary>With --out, each player's part of the records file, in the players' order.</summary>
    private readonly List<string> recordParts = new();

    public SimulationRun(SimulationRequest request, TextWriter output, TextWriter errors, bool showProgress)
    {
        this.request = request;
        this.errors = errors;
        progress = showProgress ? new ProgressOutput(output) : null;
        this.output = progress ?? new SimulationOutput(output, errors);
    }

    /// <summary>Every balancing's players, once <see cref="Run"/> has played them.</summary>
    public IReadOnlyList<SimulatedPlayer> playedBy => players;

    /// <summary>Every balancing's records once <see cref="Run"/> has played them, when the request keeps them; else none.</summary>
    public IReadOnlyList<BalancingRecords> played { get; private set; } = [];

    public int Run()
    {
        // A batch job with no frames to keep smooth: collections need not run beside the work.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.Batch;
        // Ready by the time the players copy their templates, instead of in the first copy.
        _ = Task.Run(ObjectCopier.PrepareDelegateRebinding);
        var clock = Stopwatch.StartNew();
        int? refusal = Check() ?? PrepareOutputs();
        if (refusal != null)
        {
            return refusal.Value;
        }
        string folder = Path.Combine(Path.GetTempPath(), "ember-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            List<BalancingRuns> all = PlayAll(folder);
            clock.Stop();
            played = request.recordsKept ? all.Select(balancing => balancing.records).ToList() : [];
            Finish(all, clock.Elapsed.TotalSeconds);
            return ExitCodes.Success;
        }
        catch (SdkNotReadyException)
        {
            // The player has said why.
            return ExitCodes.Failure;
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    /// <summary>The exit code when the assets or the request cannot be played, after one line on the error stream; null when they can.</summary>
    private int? Check()
    {
        using var host = new HeadlessHost(request.seed);
        host.runtime.log.written += entry =>
        {
            if (SimulatedPlayer.Shows(request, entry))
            {
                errors.WriteLine($"[{entry.level}] {entry.message}");
            }
        };
        GameSettings.UseOverride(request.sdkSettings);
        if (StartupCheck.Refusal(errors) is int refusal)
        {
            return refusal;
        }
        shipped = CheckedFiles.OfCurrent();
        balancings.Add(request.assetsDir == null ? Balancing.Shipped : Balancing.From(request.assetsDir));
        if (request.compareDir != null)
        {
            balancings.Add(Balancing.From(request.compareDir));
        }
        foreach (Balancing balancing in balancings)
        {
            GameAssets assets;
            try
            {
                assets = balancing.Load();
            }
            catch (AssetFileException broken)
            {
                errors.WriteLine(broken.Message);
                // A folder the user named is part of the command line; only the shipped files are assets.
                return balancing.folder == null ? ExitCodes.BrokenAsset : ExitCodes.Usage;
            }
            if (request.world > assets.worlds.Count)
            {
                errors.WriteLine($"simulate: --world must be from 1 to {assets.worlds.Count}{(balancing.folder == null ? "" : " in " + balancing.folder)}");
                return ExitCodes.Usage;
            }
            worldWaves.Add(assets.worlds[request.world - 1].listEnemyWave.Count);
        }
        return null;
    }

    /// <summary>
    /// Makes the records file and the report folder before anything plays, so that a path that cannot
    /// be written is told at once (exit code 2) rather than after the runs.
    /// </summary>
    private int? PrepareOutputs()
    {
        try
        {
            if (request.outFile != null)
            {
                File.WriteAllText(request.outFile, "");
            }
            if (request.reportDir != null)
            {
                Directory.CreateDirectory(request.reportDir);
            }
            return null;
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"simulate: cannot write {request.outFile ?? request.reportDir}: {unwritable.Message}");
            return ExitCodes.Usage;
        }
    }

    private List<BalancingRuns> PlayAll(string folder)
    {
        if (request.outFile != null)
        {
            // The players' parts of the records file go there, beside their data.
            Directory.CreateDirectory(folder);
        }
        var jobs = new List<Func<PlayerRuns>>();
        (int first, int count) = request.playerNumbers.GetOffsetAndLength(request.players);
        PlayerDataCopy playerData = PlayerDataCopy.Of(request.playIn == null ? request.playerData : null);
        if (playerData.refused.Count > 0)
        {
            errors.WriteLine($"simulate: not copied from {request.playerData} (no file to read): {string.Join(", ", playerData.refused)}");
        }
        foreach ((Balancing balancing, int index) in balancings.Select((b, i) => (b, i)))
        {
            for (int number = first; number < first + count; number++)
            {
                var player = new SimulatedPlayer(request, shipped!, balancing, number);
                players.Add(player);
                string copy = Path.Combine(folder, $"{index}-{number}");
                string? part = request.outFile == null ? null : copy + ".jsonl";
                if (part != null)
                {
                    recordParts.Add(part);
                }
                jobs.Add(() =>
                {
                    if (request.playIn == null)
                    {
                        playerData.MakeIn(copy);
                    }
                    using var runs = new PlayerRuns(part, request.recordsKept);
                    player.Play(request.playIn ?? copy, output, record =>
                    {
                        runs.Add(record);
                        progress?.RunDone();
                    });
                    return runs;
                });
            }
        }
        output.Expect(jobs.Count * request.runs);
        PlayerRuns[] played = progress == null
            ? PlayerPool.Run(jobs, request.jobs)
            : progress.Show(jobs.Count * request.runs, () => PlayerPool.Run(jobs, request.jobs));
        return balancings.Select((balancing, index) => new BalancingRuns(balancing, worldWaves[index],
            played.Skip(index * count).Take(count).ToArray())).ToList();
    }

    /// <summary>The records file: the players' parts one after the other, as one process writes them.</summary>
    private void JoinRecordParts()
    {
        using FileStream records = File.Create(request.outFile!);
        foreach (string part in recordParts)
        {
            using FileStream lines = File.OpenRead(part);
            lines.CopyTo(records);
        }
    }

    private void WriteManifest(Shard shard, List<BalancingRuns> played, double wallSeconds) =>
        new ShardManifest(shard.index, shard.count, request.world, request.seed, request.runs, request.players,
            played.Select(runs => new ShardBalancing(runs.balancing.name, runs.worldWaves)).ToArray())
        {
            wallSeconds = wallSeconds,
        }.Write(request.outFile!);

    private void Finish(List<BalancingRuns> played, double wallSeconds)
    {
        foreach (BalancingRuns runs in played)
        {
            output.Line(SimulationSummary.Line(request, runs.balancing, runs.totals, wallSeconds, request.soak ? players[0].soak : null,
                request.sdk == null ? null : players.Where(player => player.balancing == runs.balancing).Select(player => player.sdk!).ToArray()));
        }
        if (request.outFile != null)
        {
            JoinRecordParts();
            if (request.shard != null)
            {
                WriteManifest(request.shard, played, wallSeconds);
            }
        }
        if (request.reportDir != null)
        {
            var drawing = Stopwatch.StartNew();
            BalancingReport.Write(request.reportDir, request.commandLine, this.played);
            output.Error(string.Create(CultureInfo.InvariantCulture,
                $"simulate: {played.Sum(runs => runs.totals.runs)} runs in {wallSeconds:0.###} s; report written to {request.reportDir} in {drawing.Elapsed.TotalSeconds:0.###} s"));
        }
    }

    /// <summary>One balancing's players as they played, in the order of their numbers.</summary>
    private sealed record BalancingRuns(Balancing balancing, int worldWaves, PlayerRuns[] players)
    {
        public RunTotals totals => RunTotals.Of(players.Select(player => player.totals));

        public BalancingRecords records => new(balancing, players.Select(player => player.records).ToArray(), worldWaves);
    }
}
