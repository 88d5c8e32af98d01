namespace Dorvex.Internal.Games;

/// <summary>The editor's analytics service: events are only written to the log.</summary>
public class AnalyticsManagerDummy : AnalyticsManagerBase
{
}
