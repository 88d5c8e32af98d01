using System.Diagnostics;
using System.Globalization;
using App.Commands;
using App.Simulation;
using Engine;

namespace App.Tuning;

/// <summary>
/// One try of a tuning played as shards: this program started once per share, side by side, each
/// on its share of the players, and their records merged as "simulate merge" merges them.
/// </summary>
public static class ShardedTry
{
    /// <summary>The exit code and, on success, the merged records; what went wrong is on <paramref name="said"/>.</summary>
    public static (int exitCode, BalancingRecords? records) Play(SimulateOptions options, int shards, string folder, TextWriter said)
    {
        string results = Path.Combine(folder, "shards");
        Directory.CreateDirectory(results);
        var started = new List<(Process process, Task<string> errors)>();
        for (int shard = 0; shard < shards; shard++)
        {
            Process process = Process.Start(StartOf(options, $"{shard}/{shards}", Path.Combine(results, $"shard-{shard}.jsonl"), Math.Max(1, options.jobs / shards)))!;
            _ = process.StandardOutput.ReadToEndAsync();
            started.Add((process, process.StandardError.ReadToEndAsync()));
        }
        int exitCode = ExitCodes.Success;
        foreach ((Process process, Task<string> errors) in started)
        {
            process.WaitForExit();
            if (process.ExitCode != ExitCodes.Success && exitCode == ExitCodes.Success)
            {
                exitCode = process.ExitCode;
                said.Write(errors.Result);
            }
            process.Dispose();
        }
        if (exitCode != ExitCodes.Success)
        {
            return (exitCode, null);
        }
        ShardMerge? merged = ShardMerge.Read([results], said);
        return merged == null ? (ExitCodes.Failure, null) : (ExitCodes.Success, merged.balancings[0]);
    }

    private static ProcessStartInfo StartOf(SimulateOptions options, string shard, string outFile, int jobs)
    {
        string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        string[] arguments =
        [
            "simulate", "--world", Number(options.world), "--seed", Number(options.seed), "--runs", Number(options.runs), "--speed", options.speed,
            "--upgrades", options.upgrades, "--players", Number(options.players), "--jobs", Number(jobs), "--quiet",
            "--shard", shard, "--out", outFile,
        ];
        return ChildProcess.OfThisProgram(options.assetsDir == null ? arguments : [.. arguments, "--assets", options.assetsDir]);
    }
}
