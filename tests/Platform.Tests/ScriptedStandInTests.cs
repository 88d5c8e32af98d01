/*
 * Checks the recording analytics SDK that other tests can script: it notes each call and answers
 * dependency checks from a queue of prepared outcomes. The constructor installs it once the host
 * exists, so AnalyticsSdk.Connect hands back this same object instead of building one from the
 * settings.
 */
using Engine;
using Platform.Analytics;
using Platform.StandIns;

public sealed class ScriptedStandInTests : IDisposable
{
    private readonly StandInHost standIns = new();
    private readonly RecordingAnalyticsSdk recording = new();

    public ScriptedStandInTests() => AnalyticsSdk.Install(recording);

    public void Dispose() => standIns.Dispose();

    [Fact]
    public void EveryCallIsRecordedWithItsArgumentsAndTheSdkInstalledIsTheOneConnected()
    {
        IAnalyticsSdk sdk = AnalyticsSdk.Connect(new AnalyticsStandInSettings());
        sdk.SetCrashReportCollectionEnabled(true);
        sdk.SetAnalyticsCollectionEnabled(true);
        sdk.LogEvent("game_start", [new AnalyticsParameter("level", "1")]);
        sdk.LogEvent("cant_retrieve_dorvex_ids");

        Assert.Same(recording, sdk);
        Assert.Equal(
            new StandInCall[]
            {
                new("SetCrashReportCollectionEnabled", true),
                new("SetAnalyticsCollectionEnabled", true),
                new("LogEvent", "game_start", new[] { new AnalyticsParameter("level", "1") }),
                new("LogEvent", "cant_retrieve_dorvex_ids"),
            },
            recording.calls);
        Assert.True(standIns.host.HasLog("Stand-in Analytics : SetAnalyticsCollectionEnabled : True"));
    }

    [Fact]
    public void QueuedOutcomesAreDeliveredInTurnOnTheMainLoopAfterTheirDelays()
    {
        recording.QueueDependencyStatus(2, delaySeconds: 0.5);
        recording.QueueDependencyStatus(0);
        var answers = new List<(int status, long frame)>();

        // Three checks meet two queued outcomes; the third falls back to status 0 without a delay.
        for (int call = 0; call < 3; call++)
        {
            recording.CheckAndFixDependencies(status => answers.Add((status, Time.frameCount)));
        }
        // Even an answer without a delay waits for the main loop rather than arriving inside the
        // call.
        Assert.Empty(answers);
        standIns.host.Step(30);

        // Listed by arrival, not by call: the first check took status 2 with its 0.5 s delay, 30
        // frames, so it is answered last.
        Assert.Equal(new[] { (0, 1L), (0, 1L), (2, 30L) }, answers);
        Assert.Equal(0, recording.QueuedOutcomes("CheckAndFixDependencies"));
        Assert.Equal(3, recording.CallsOf("CheckAndFixDependencies").Count());
    }
}
