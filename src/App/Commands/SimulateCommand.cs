using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace App.Commands;

/// <summary>
/// "simulate": plays scripted runs of one world with no window, for balancing, and prints one flat JSON
/// object with what they reached; its progress and the log's warnings and errors (every line under
/// --debug) go to standard error. It plays on a throw-away copy of the data folder given (or on a
/// fresh one) and never writes the player's own folder.
/// </summary>
public sealed class SimulateCommand : ICommandDefinition
{
    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public const float FramesPerSecond = 60f;

    public Command Create(CommonOptions common)
    {
        var world = new Option<int>("--world") { Description = "World to play, counted from 1 as on the home screen", Required = true };
        var runs = new Option<int>("--runs") { Description = "Number of runs", DefaultValueFactory = _ => 1 };
        var speed = new Option<string>("--speed") { Description = "Battle speed: 1, 1.5 or 2", DefaultValueFactory = _ => "1" };
        var upgrades = new Option<string>("--upgrades") { Description = "Upgrade policy: " + UpgradePolicy.Help, DefaultValueFactory = _ => "cheapest" };
        var playIn = new Option<string?>("--play-in")
        {
            Description = "Play in this folder's data itself and keep the results there (a test or balancing folder, never a player's)",
            HelpName = "DIR",
        };
        var soak = new Option<bool>("--soak")
        {
            Description = "Also report the managed heap after a full collection, the live objects and the object pool's instances after the first run (fields ending in Start) and after the last (ending in End)",
        };
        var command = new Command("simulate",
            "Plays scripted runs of a world headless and prints what they reached as JSON. It starts from a copy of the "
            + "player data in --data-dir (else from a new player) and throws the copy away: the player's folder is never written")
        {
            world, runs, speed, upgrades, playIn, soak,
        };
        command.SetAction(parse => Run(
            parse.GetValue(world), parse.GetValue(common.seed) ?? 1, parse.GetValue(runs), parse.GetValue(speed)!, parse.GetValue(upgrades)!,
            new SimulateFolders(parse.GetValue(common.dataDir), parse.GetValue(playIn)), Console.Out, Console.Error,
            parse.GetValue(soak), parse.GetValue(common.debug)));
        return command;
    }

    public static int Run(int world, int seed, int runs, string speedText, string upgradesText, SimulateFolders folders, TextWriter output, TextWriter errors, bool soak = false, bool debug = false)
    {
        UpgradePolicy? policy = UpgradePolicy.Parse(upgradesText);
        if (policy == null)
        {
            errors.WriteLine($"simulate: unknown upgrade policy \"{upgradesText}\" ({UpgradePolicy.Help})");
            return ExitCodes.Usage;
        }
        if (!TryParseSpeed(speedText, out float speed))
        {
            errors.WriteLine($"simulate: the speed must be 1, 1.5 or 2, not \"{speedText}\"");
            return ExitCodes.Usage;
        }
        if (runs < 1)
        {
            errors.WriteLine("simulate: --runs must be at least 1");
            return ExitCodes.Usage;
        }
        if (folders.playerData != null && folders.playIn != null)
        {
            errors.WriteLine("simulate: --data-dir and --play-in exclude each other");
            return ExitCodes.Usage;
        }
        if (folders.playIn != null)
        {
            return Play(world, seed, runs, speed, policy, folders.playIn, output, errors, soak, debug);
        }
        string copy = Path.Combine(Path.GetTempPath(), "ember-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            if (folders.playerData != null)
            {
                CopyPlayerData(folders.playerData, copy);
            }
            return Play(world, seed, runs, speed, policy, copy, output, errors, soak, debug);
        }
        finally
        {
            if (Directory.Exists(copy))
            {
                Directory.Delete(copy, true);
            }
        }
    }

    /// <summary>The player's files of the folder (not its logs nor the files kept aside), copied into the throw-away one.</summary>
    private static void CopyPlayerData(string playerFolder, string copy)
    {
        Directory.CreateDirectory(copy);
        if (!Directory.Exists(playerFolder))
        {
            return;
        }
        foreach (string file in Directory.GetFiles(playerFolder))
        {
            string name = Path.GetFileName(file);
            if (!name.EndsWith(".log", StringComparison.Ordinal) && !name.Contains(".damaged-", StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(copy, name));
            }
        }
    }

    private static int Play(int world, int seed, int runs, float speed, UpgradePolicy policy, string folder, TextWriter output, TextWriter errors, bool soak, bool debug)
    {
        // A batch job with no frames to keep smooth: collections need not run beside the work.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.Batch;
        // Nothing is drawn: the interface is laid out only where a tap needs it.
        // Nor is anything kept for a test to read: over thousands of runs the records would only grow.
        using var host = new HeadlessHost(seed) { layoutEveryFrame = false, recordsHistory = false };
        host.runtime.log.written += entry =>
        {
            if (debug || entry.level >= LogLevel.Warning)
            {
                errors.WriteLine($"[{entry.level}] {entry.message}");
            }
        };
        host.dataFolder = folder;
        var clock = Stopwatch.StartNew();
        Task warming = GameScene.WarmCaches();
        if (!StartupCheck.Run(errors))
        {
            return ExitCodes.BrokenAsset;
        }
        GameAssets assets = GameScene.ShippedAssets();
        if (world < 1 || world > assets.worlds.Count)
        {
            errors.WriteLine($"simulate: --world must be from 1 to {assets.worlds.Count}");
            return ExitCodes.Usage;
        }
        warming.Wait();
        long startFrame = host.runtime.frameCount;
        GameScene.Build(assets);
        host.Step();
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: scene built in {clock.Elapsed.TotalSeconds:0.###} s"));
        var player = new ScriptedPlayer(host, policy) { speed = speed };
        var results = new List<RunResult>();
        SoakReading? first = null;
        for (int i = 0; i < runs; i++)
        {
            RunResult result = player.PlayRun(world - 1);
            results.Add(result);
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"simulate: run {i + 1}: {(result.won ? "won" : "lost")} at wave index {result.wave}, {result.kills} kills, {result.bosses} bosses, {result.gold} gold, {result.gems} gems, {result.frames / FramesPerSecond:0.#} s"));
            if (soak && i == 0)
            {
                first = SoakReading.Take();
            }
        }
        clock.Stop();
        var fields = Summary(world, seed, runs, results, host.runtime.frameCount - startFrame, clock.Elapsed.TotalSeconds);
        if (first != null)
        {
            fields.AddRange(first.Fields("Start"));
            fields.AddRange(SoakReading.Take().Fields("End"));
        }
        output.WriteLine("{" + string.Join(",", fields.Select(f => $"\"{f.key}\":{f.value}")) + "}");
        return ExitCodes.Success;
    }

    public static bool TryParseSpeed(string text, out float speed)
    {
        speed = text switch
        {
            "1" => 1f,
            "1.5" => 1.5f,
            "2" => 2f,
            _ => 0f,
        };
        return speed > 0;
    }

    private static List<(string key, string value)> Summary(int world, int seed, int runs, List<RunResult> results, long frames, double wallSeconds) =>
        [
            ("world", Number(world)),
            ("seed", Number(seed)),
            ("runs", Number(runs)),
            ("waves", Number(results.Max(r => r.wave))),
            ("kills", Number(results.Sum(r => (long)r.kills))),
            ("bosses", Number(results.Sum(r => (long)r.bosses))),
            ("gold", Number(results.Sum(r => (long)r.gold))),
            ("gems", Number(results.Sum(r => (long)r.gems))),
            ("simulatedSeconds", (frames / FramesPerSecond).ToString("0.###", CultureInfo.InvariantCulture)),
            ("wallSeconds", wallSeconds.ToString("0.###", CultureInfo.InvariantCulture)),
        ];

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
