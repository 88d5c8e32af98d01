/*
 * Covers what reaches the error stream at three levels: a whole piped run, the filter that decides
 * whether a log entry is shown, and the progress text that ends each line. The last two are called
 * directly with made-up entries and counts, so they play nothing.
 */
using App.Simulation;
using Engine;

/// <summary>What "simulate" says on the error stream when it is piped: one line per run with the progress, and nothing else.</summary>
public sealed class SimulationConsoleTests
{
    [Fact]
    public void APipedRunSaysEachRunWithItsProgressAndNoSdkRefusalsNorSceneLines()
    {
        using var rig = new SimulationRig();

        SimulationResult result = rig.Run(SimulationRig.World1(runs: 2) with { players = 2 });

        Assert.Equal(0, result.exitCode);
        // Two players with two runs each make four lines, and a single extra line from the SDK or
        // a scene would break the count.
        Assert.Equal(4, result.errorLines.Length);
        Assert.All(result.errorLines, line => Assert.Matches(@"^simulate: player \d run \d: .* \([1-4]/4 runs, [\d.]+ runs/s, (\d+ min )?\d+ s left\)$", line));
        Assert.Contains("(4/4 runs, ", result.errorLines[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheSdksRefusalOfACallBeforeItStartedStaysInTheLogAndOffTheConsoleUnlessDebugging(bool debug, bool shown)
    {
        // Both entries are warnings about the same call, and only the one sent before
        // initialisation is hidden. The filter must therefore go by the message, not by level or
        // method name.
        var request = new SimulationRequest { world = 1, policy = UpgradePolicy.Parse("cheapest")!, debug = debug };
        var refused = new LogEntry(LogLevel.Warning, "Dorvex : DorvexSDK : NotifyGameStart : Can't notify game start before Dorvex initilization is done");
        var other = new LogEntry(LogLevel.Warning, "Dorvex : DorvexManager : NotifyGameStart : A game is already ongoing");

        Assert.Equal(shown, SimulatedPlayer.Shows(request, refused));
        Assert.True(SimulatedPlayer.Shows(request, other));
    }

    /// <summary>
    /// Time left is the remaining runs divided by the speed so far: 24 runs in 2 s is 12 a second,
    /// and 216 / 12 = 18 s. With 990 runs left at 10 a second it is 99 s, written as 1 min 39 s.
    /// With nothing done there is no speed to divide by, and a total of 0 gives no text.
    /// </summary>
    [Theory]
    [InlineData(0, 240, 0, " (0/240 runs, 0 runs/s, unknown left)")]
    [InlineData(24, 240, 2, " (24/240 runs, 12 runs/s, 18 s left)")]
    [InlineData(10, 1000, 1, " (10/1000 runs, 10 runs/s, 1 min 39 s left)")]
    [InlineData(3, 0, 1, "")]
    public void TheProgressGivesRunsDoneSpeedAndTimeLeft(int done, int total, double seconds, string expected) =>
        Assert.Equal(expected, SimulationOutput.Progress(done, total, seconds));
}
