/*
 * Logs each call, answers the dependency check after a delay and stores events in a file. Both
 * LogEvent overloads end in Collect, which appends only while analyticsCollectionEnabled is true.
 * That flag starts false, so collection must be enabled before the first event that is to be kept;
 * earlier ones are not stored afterwards.
 */
using Engine;
using Platform.StandIns;

namespace Platform.Analytics;

/// <summary>
/// The analytics SDK on the desktop: its dependency check completes on the main loop after a short
/// delay, and while analytics collection is on every event is appended to the analytics file.
/// </summary>
public sealed class DesktopAnalyticsSdk : DesktopStandIn<AnalyticsStandInSettings>, IAnalyticsSdk
{
    public DesktopAnalyticsSdk()
        : base("Analytics")
    {
    }

    public bool analyticsCollectionEnabled { get; private set; }
    /// <summary>
    /// Holds the last value set; Collect does not consult it.
    /// </summary>
    public bool crashReportCollectionEnabled { get; private set; }

    public AnalyticsEventFile file { get; } = new();

    public void CheckAndFixDependencies(Action<int> completed)
    {
        LogCall(new StandInCall(nameof(CheckAndFixDependencies)));
        // Read before the delay, so the answer carries the status in force at the time of the
        // call. With default settings it is 0 and arrives after 0.2 to 0.6 seconds.
        int status = settings.DependencyStatus;
        Answer(Between(settings.DependencyCheckMinSeconds, settings.DependencyCheckMaxSeconds), () => completed(status));
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        LogCall(new StandInCall(nameof(SetAnalyticsCollectionEnabled), enabled));
        analyticsCollectionEnabled = enabled;
    }

    public void SetCrashReportCollectionEnabled(bool enabled)
    {
        LogCall(new StandInCall(nameof(SetCrashReportCollectionEnabled), enabled));
        crashReportCollectionEnabled = enabled;
    }

    public void LogEvent(string name)
    {
        LogCall(new StandInCall(nameof(LogEvent), name));
        Collect(name, Array.Empty<AnalyticsParameter>());
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        LogCall(new StandInCall(nameof(LogEvent), name, parameters));
        Collect(name, parameters);
    }

    private void Collect(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (analyticsCollectionEnabled)
        {
            file.Append(name, parameters);
        }
    }
}
