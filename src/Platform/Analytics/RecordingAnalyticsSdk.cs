using Platform.StandIns;

namespace Platform.Analytics;

/// <summary>The analytics SDK for tests: records every call; the dependency check answers with the queued status, else 0.</summary>
public sealed class RecordingAnalyticsSdk : ScriptedStandIn, IAnalyticsSdk
{
    public RecordingAnalyticsSdk()
        : base("Analytics")
    {
    }

    public bool analyticsCollectionEnabled { get; private set; }
    public bool crashReportCollectionEnabled { get; private set; }

    /// <summary>The next dependency check completes with <paramref name="status"/> after <paramref name="delaySeconds"/> of real time.</summary>
    public void QueueDependencyStatus(int status, double delaySeconds = 0) => QueueOutcome(nameof(CheckAndFixDependencies), status, delaySeconds);

    public void CheckAndFixDependencies(Action<int> completed)
    {
        Record(nameof(CheckAndFixDependencies));
        Reply(nameof(CheckAndFixDependencies), 0, completed);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Record(nameof(SetAnalyticsCollectionEnabled), enabled);
        analyticsCollectionEnabled = enabled;
    }

    public void SetCrashReportCollectionEnabled(bool enabled)
    {
        Record(nameof(SetCrashReportCollectionEnabled), enabled);
        crashReportCollectionEnabled = enabled;
    }

    public void LogEvent(string name) => Record(nameof(LogEvent), name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record(nameof(LogEvent), name, parameters.ToArray());
}
