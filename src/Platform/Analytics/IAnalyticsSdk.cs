using Engine;

namespace Platform.Analytics;

/// <summary>The analytics and crash-report SDK, as the SDK's analytics adapter drives it.</summary>
public interface IAnalyticsSdk : IEngineService
{
    /// <summary>Checks the SDK's dependencies; <paramref name="completed"/> runs later on the main loop with the status (0: available).</summary>
    void CheckAndFixDependencies(Action<int> completed);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetCrashReportCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
