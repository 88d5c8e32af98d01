using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using App.Simulation;
using Dorvex.Internal.Games;
using Engine;

namespace App.Commands;

/// <summary>
/// "simulate": plays scripted runs of one world with no window, for balancing, and prints one flat JSON
/// object with what they reached; logs go to standard error.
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
        var sdk = new Option<bool>("--sdk")
        {
            Description = "Run with the SDK as the app runs it (consent answered by --consent, adverts that fill, or the editor's panels with --editor); the player watches every rewarded advert offered, and the JSON adds pings, adverts and rewards",
        };
        var command = new Command("simulate", "Plays scripted runs of a world headless and prints what they reached as JSON")
        {
            world, runs, speed, upgrades, sdk,
        };
        command.SetAction(parse => Run(
            new Request(parse.GetValue(world), parse.GetValue(runs), parse.GetValue(speed)!, parse.GetValue(upgrades)!, parse.GetValue(sdk)),
            common.ReadShared(parse), Console.Out, Console.Error));
        return command;
    }

    /// <summary>What to simulate: the world (from 1), the number of runs, the speed and upgrade policy as typed, and whether the SDK runs.</summary>
    public sealed record Request(int world, int runs, string speedText, string upgradesText, bool sdk);

    public static int Run(Request request, LaunchSettings launch, TextWriter output, TextWriter errors)
    {
        (_, int runs, string speedText, string upgradesText, _) = request;
        int seed = launch.seed ?? 1;
        string? dataDir = launch.dataFolder;
        UpgradePolicy? policy = UpgradePolicy.Parse(upgradesText);
        if (policy == null)
        {
            errors.WriteLine($"simulate: unknown upgrade policy \"{upgradesText}\" ({UpgradePolicy.Help})");
            return 2;
        }
        if (!TryParseSpeed(speedText, out float speed))
        {
            errors.WriteLine($"simulate: the speed must be 1, 1.5 or 2, not \"{speedText}\"");
            return 2;
        }
        if (runs < 1)
        {
            errors.WriteLine("simulate: --runs must be at least 1");
            return 2;
        }
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), "ember-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            return Play(request, launch with { seed = seed }, speed, policy, folder, output, errors);
        }
        finally
        {
            if (dataDir == null && Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    private static int Play(Request request, LaunchSettings launch, float speed, UpgradePolicy policy, string folder, TextWriter output, TextWriter errors)
    {
        (int world, int runs, _, _, bool withSdk) = request;
        int seed = launch.seed!.Value;
        // A batch job with no frames to keep smooth: collections need not run beside the work.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.Batch;
        // Nothing is drawn: the interface is laid out only where a tap needs it.
        using var host = new HeadlessHost(seed) { layoutEveryFrame = false };
        host.runtime.log.written += entry => errors.WriteLine($"[{entry.level}] {entry.message}");
        host.dataFolder = folder;
        GameSettings.UseOverride(launch.sdkSettings);
        var clock = Stopwatch.StartNew();
        Task warming = GameScene.WarmCaches();
        if (!StartupCheck.Run(errors))
        {
            return 1;
        }
        GameAssets assets = GameScene.ShippedAssets();
        if (world < 1 || world > assets.worlds.Count)
        {
            errors.WriteLine($"simulate: --world must be from 1 to {assets.worlds.Count}");
            return 2;
        }
        warming.Wait();
        long startFrame = host.runtime.frameCount;
        SdkSimulation? sdk = null;
        if (withSdk)
        {
            sdk = SdkSimulation.Start(host, launch, assets, errors);
            if (sdk == null)
            {
                return 1;
            }
        }
        else
        {
            GameScene.Build(assets);
        }
        host.Step();
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulate: scene built in {clock.Elapsed.TotalSeconds:0.###} s"));
        var player = new ScriptedPlayer(host, policy) { speed = speed, watchesRewardedAdverts = withSdk };
        var results = new List<RunResult>();
        for (int i = 0; i < runs; i++)
        {
            RunResult result = player.PlayRun(world - 1);
            results.Add(result);
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"simulate: run {i + 1}: {(result.won ? "won" : "lost")} at wave index {result.wave}, {result.kills} kills, {result.bosses} bosses, {result.gold} gold, {result.gems} gems, {result.frames / FramesPerSecond:0.#} s"));
        }
        clock.Stop();
        output.WriteLine(Json(world, seed, runs, results, host.runtime.frameCount - startFrame, clock.Elapsed.TotalSeconds, sdk));
        return 0;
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

    private static string Json(int world, int seed, int runs, List<RunResult> results, long frames, double wallSeconds, SdkSimulation? sdk)
    {
        var fields = new List<(string key, string value)>
        {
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
        };
        if (sdk != null)
        {
            fields.Add(("pings", Number(sdk.pings)));
            fields.Add(("adverts", Number(sdk.adverts)));
            fields.Add(("rewards", Number(sdk.rewards)));
        }
        return "{" + string.Join(",", fields.Select(f => $"\"{f.key}\":{f.value}")) + "}";
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
