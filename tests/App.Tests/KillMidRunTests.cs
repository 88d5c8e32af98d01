using System.Diagnostics;

/// <summary>The app killed at a random moment of play leaves its stored settings whole and its banked progress kept.</summary>
public class KillMidRunTests
{
    private const int Kills = 6;

    // Far more runs than any machine plays before the latest kill moment, so every kill lands mid-play.
    private const string RunsNoMachineFinishes = "1000000";

    private const string PlayBegan = "scene built";
    private const string FirstRunEnded = "simulate: run 1:";

    [Fact]
    public async Task KillingTheAppMidRunNeverLeavesAHalfWrittenFileNorLosesBankedProgress()
    {
        using var app = new AppCopy();
        string data = app.NewDataFolder();
        var random = new Random();
        var moments = new List<int>();
        Dictionary<string, int> banked = PlayerData.BankedOrNothing(data);
        for (int kill = 0; kill < Kills; kill++)
        {
            int milliseconds = random.Next(400, 3000);
            moments.Add(milliseconds);
            string when = $"kills after {string.Join(", ", moments)} ms";
            // Under --debug the console also gets the log's "scene built" line, which marks the start of play.
            using Process process = app.Start("simulate", "--world", "1", "--runs", RunsNoMachineFinishes, "--play-in", data, "--debug");
            // Every other kill is counted from the end of the first run rather than from the first frame,
            // so something is surely banked before those kills, however slow the machine.
            string signal = kill % 2 == 0 ? PlayBegan : FirstRunEnded;
            Task<bool> playing = ErrorLineSeen(process, signal);
            Task drained = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), playing);
            // Counted from a line of the run itself, so a slow start on a busy machine never eats the moment.
            Assert.True(await playing.WaitAsync(TimeSpan.FromSeconds(120)), $"{when}: \"{signal}\" never came");
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < milliseconds)
            {
                banked = AtLeast(banked, PlayerData.BankedOrNothing(data), when + " (read while running)");
                await Task.Delay(20);
            }
            process.Kill();
            await process.WaitForExitAsync();
            await drained;
            Assert.True(process.ExitCode != 0, $"{when}: the run ended before it was killed");
            banked = AtLeast(banked, PlayerData.BankedOrNothing(data), when);
        }
        Assert.True(banked["Gold"] > 0, $"nothing was banked in {Kills} runs killed after {string.Join(", ", moments)} ms");
    }

    /// <summary>Reads the process's error stream to its end; true once a line holding <paramref name="signal"/> came.</summary>
    private static async Task<bool> ErrorLineSeen(Process process, string signal)
    {
        var seen = new TaskCompletionSource<bool>();
        _ = Task.Run(async () =>
        {
            while (await process.StandardError.ReadLineAsync() is string line)
            {
                if (line.Contains(signal, StringComparison.Ordinal))
                {
                    seen.TrySetResult(true);
                }
            }
            seen.TrySetResult(false);
        });
        return await seen.Task;
    }

    /// <summary>The newly read values, after checking that none is below the one read before.</summary>
    private static Dictionary<string, int> AtLeast(Dictionary<string, int> before, Dictionary<string, int> now, string when)
    {
        foreach (string key in PlayerData.BankedKeys)
        {
            Assert.True(now[key] >= before[key], $"{when}: {key} went from {before[key]} back to {now[key]}");
        }
        return now;
    }
}
