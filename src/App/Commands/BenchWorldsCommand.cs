using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using App.Bench;
using App.Simulation;
using Engine;

namespace App.Commands;

/// <summary>
/// <c>bench-worlds</c>: plays each shipped world's run of seed 1 (<c>simulate --world W --seed 1</c>)
/// several times, each in a process of its own launched in turn, and prints per world the simulated
/// seconds per second from the launch, start-up included: the median, the slowest and the fastest.
/// Timed by the launcher, the figure has none of the 10 ms the kernel's start time can add.
/// </summary>
public sealed class BenchWorldsCommand : ICommandDefinition
{
    private const double Goal = 1000;

    public IReadOnlyList<string> parent { get; } = Array.Empty<string>();

    public Command Create(CommonOptions common)
    {
        var runs = new Option<int>("--runs") { Description = "Launches per world", DefaultValueFactory = _ => 10, HelpName = "N" };
        var command = new Command("bench-worlds", "Time each world's simulated run from its process's launch, as times real time") { runs };
        command.SetAction(result => Run(Math.Max(result.GetValue(runs), 1)));
        return command;
    }

    private static int Run(int runs)
    {
        string worldFolder = Path.Combine(AppContext.BaseDirectory, "assets", GameAssets.WorldFolder);
        int worlds = Directory.Exists(worldFolder) ? Directory.GetFiles(worldFolder, "World*.json").Length : 0;
        if (worlds == 0)
        {
            Console.Error.WriteLine($"bench-worlds: no world files in {worldFolder}");
            return ExitCodes.Failure;
        }
        Console.WriteLine($"each world's run of seed 1, {runs} launches each, worlds in turn (machine load average 1, 5, 15 min: {MachineLoad.Read() ?? "unknown"})");
        Console.WriteLine("world  simulated s   median x   slowest x   fastest x   median ms from launch");
        var medians = new List<double>();
        for (int world = 1; world <= worlds; world++)
        {
            if (TimeWorld(world, runs) is not WorldTimes times)
            {
                return ExitCodes.Failure;
            }
            medians.Add(times.medianRatio);
            Console.WriteLine(times.Row(world));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"every world at {Goal:0}x real time or faster from its launch (median): {(medians.All(m => m >= Goal) ? "met" : "missed")}"));
        return ExitCodes.Success;
    }

    /// <summary>The world's run launched <paramref name="runs"/> times; null, with the failure told, when a launch fails.</summary>
    private static WorldTimes? TimeWorld(int world, int runs)
    {
        var ratios = new List<double>();
        var milliseconds = new List<double>();
        double simulatedSeconds = 0;
        for (int i = 0; i < runs; i++)
        {
            TimedLaunch launch = TimedLaunch.Run(ChildProcess.OfThisProgram(["simulate", "--world", Number(world), "--seed", "1"]));
            if (launch.exitCode != ExitCodes.Success || Summary(launch.output) is not var (simulated, timesRealTime))
            {
                Console.Error.WriteLine($"bench-worlds: world {world} failed (exit code {launch.exitCode}): {launch.errors}");
                return null;
            }
            simulatedSeconds = simulated;
            ratios.Add(timesRealTime);
            milliseconds.Add(launch.wholeProcessMs);
        }
        return new WorldTimes(simulatedSeconds, ratios, milliseconds);
    }

    /// <summary>One world's launches: its simulated seconds, and of each launch the times real time and the milliseconds from launch to end.</summary>
    private sealed record WorldTimes(double simulatedSeconds, IReadOnlyList<double> ratios, IReadOnlyList<double> milliseconds)
    {
        public double medianRatio => Percentiles.Median(ratios);

        public string Row(int world) => string.Create(CultureInfo.InvariantCulture,
            $"{world,5}  {simulatedSeconds,11:0.0}  {medianRatio,9:0}  {ratios.Min(),10:0}  {ratios.Max(),10:0}  {Percentiles.Median(milliseconds),22:0.0}");
    }

    /// <summary>The simulated seconds and times real time of simulate's summary line, the last line it prints.</summary>
    private static (double simulated, double timesRealTime)? Summary(string output)
    {
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        if (line == null)
        {
            return null;
        }
        try
        {
            using JsonDocument summary = JsonDocument.Parse(line);
            JsonElement root = summary.RootElement;
            return (root.GetProperty("simulatedSeconds").GetDouble(), root.GetProperty("timesRealTime").GetDouble());
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
