using System.Text.Json;
using Engine;
using Platform.Analytics;

public sealed class AnalyticsSinkTests : IDisposable
{
    private readonly StandInHost standIns = new();

    public void Dispose() => standIns.Dispose();

    [Fact]
    public void EventsAreWrittenAsJsonLinesOnlyWhileAnalyticsCollectionIsOn()
    {
        WallClock.Set(new DateTime(2026, 3, 14, 9, 26, 53, 589));
        IAnalyticsSdk sdk = AnalyticsSdk.Connect(new AnalyticsStandInSettings());

        sdk.LogEvent("before_consent");
        // Crash reporting is a separate switch: the event logged after it must still be missing
        // from the file.
        sdk.SetCrashReportCollectionEnabled(true);
        sdk.LogEvent("crash_reports_only");
        sdk.SetAnalyticsCollectionEnabled(true);
        sdk.LogEvent("game_end", [new AnalyticsParameter("level", "0"), new AnalyticsParameter("success", "False")]);
        sdk.LogEvent("show_game_change_popup");
        sdk.SetAnalyticsCollectionEnabled(false);
        sdk.LogEvent("after_consent_withdrawn");

        string[] lines = File.ReadAllLines(Path.Combine(Application.persistentDataPath, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-03-14T09:26:53.589", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("game_end", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(new[] { ("level", "0"), ("success", "False") },
            first.RootElement.GetProperty("parameters").EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)));
        Assert.Equal("""{"time":"2026-03-14T09:26:53.589","name":"show_game_change_popup","parameters":{}}""", lines[1]);
        Assert.True(standIns.host.HasLog("Stand-in Analytics : LogEvent : game_end, [level: 0, success: False]"));
    }

    [Fact]
    public void AnUnwritableDataFolderLosesTheEventWithAWarning()
    {
        // A directory that already holds the log's name makes the file write fail without touching
        // permissions.
        Directory.CreateDirectory(Path.Combine(Application.persistentDataPath, "analytics.jsonl"));
        IAnalyticsSdk sdk = AnalyticsSdk.Connect(new AnalyticsStandInSettings());
        sdk.SetAnalyticsCollectionEnabled(true);

        sdk.LogEvent("game_start", [new AnalyticsParameter("level", "1")]);

        Assert.Contains(standIns.host.logs, entry => entry.level == LogLevel.Warning && entry.message.StartsWith("Analytics : LogEvent : analytics.jsonl can't be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheDependencyCheckCompletesOnTheMainLoopAfterItsDelayWithTheConfiguredStatus(int status)
    {
        // Equal bounds leave the random delay only one value. At 60 frames a second 0.25 s is 15
        // frames, so 14 steps bring no answer and the next two bring it at frame 15.
        IAnalyticsSdk sdk = AnalyticsSdk.Connect(new AnalyticsStandInSettings { DependencyCheckMinSeconds = 0.25, DependencyCheckMaxSeconds = 0.25, DependencyStatus = status });
        var completions = new List<(int status, long frame)>();

        sdk.CheckAndFixDependencies(result => completions.Add((result, Time.frameCount)));
        standIns.host.Step(14);
        Assert.Empty(completions);
        standIns.host.Step(2);

        Assert.Equal(new[] { (status, 15L) }, completions);
    }

    [Fact]
    public void TheCheckDelayDependsOnTheRunSeedAloneNotOnOtherRandomDraws()
    {
        long CompletionFrame(StandInHost host, int otherDraws)
        {
            for (int i = 0; i < otherDraws; i++)
            {
                // These draws advance the engine's random sequence; if the check took its delay
                // from there, 50 of them would move the completion frame.
                _ = Engine.Random.value;
            }
            IAnalyticsSdk sdk = AnalyticsSdk.Connect(new AnalyticsStandInSettings { DependencyCheckMinSeconds = 0.1, DependencyCheckMaxSeconds = 3 });
            long frame = -1;
            sdk.CheckAndFixDependencies(_ => frame = Time.frameCount);
            host.host.StepUntil(() => frame >= 0);
            return frame;
        }

        long quiet = CompletionFrame(standIns, otherDraws: 0);
        // Seed 1 is also StandInHost's default, so the two runs differ only in the number of extra
        // draws.
        using var busy = new StandInHost(seed: 1);

        Assert.Equal(quiet, CompletionFrame(busy, otherDraws: 50));
    }
}
