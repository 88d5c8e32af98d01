using System.Diagnostics;
using System.Globalization;
using App.Bench;
using Newtonsoft.Json.Linq;

/// <summary>
/// A launcher that hands over its launch (bench-worlds) gets simulate's process time counted from it,
/// instead of from the kernel's start time, which is kept in ticks of 10 ms.
/// </summary>
public sealed class SimulationTimedFromItsLaunchTests
{
    [Fact]
    public void TheProcessTimeCountsFromTheLaunchALauncherHandsOver()
    {
        using var app = new AppCopy();
        long hundredSecondsAgo = Stopwatch.GetTimestamp() - 100 * Stopwatch.Frequency;
        app.environment[StartupSplit.LaunchVariable] = hundredSecondsAgo.ToString(CultureInfo.InvariantCulture);

        AppRun run = app.Run("simulate", "--world", "1", "--seed", "1", "--data-dir", app.NewDataFolder());

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.InRange((double)JObject.Parse(run.output.Trim())["processSeconds"]!, 100, 300);
    }
}
