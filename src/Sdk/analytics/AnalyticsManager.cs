namespace Dorvex.Internal.Games;

/// <summary>The production analytics service: the events go to the analytics SDK through its adapter.</summary>
public class AnalyticsManager : AnalyticsManagerBase
{
    private static readonly DXClassLogger log = new("AnalyticsManager");

    public FirebaseManager? firebase;

    public override void Init()
    {
        if (isInitialized)
        {
            return;
        }
        firebase?.Init();
        base.Init();
    }

    public override void SetUserConsent(bool on)
    {
        firebase?.SetUserConsent(on);
        base.SetUserConsent(on);
    }

    protected override void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        base.LogEvent(eventName, parameters);
        Dictionary<string, string>? texts = parameters is { Count: > 0 }
            ? parameters.ToDictionary(parameter => parameter.Key, parameter => TextOf(parameter.Value))
            : null;
        firebase?.LogEvent(eventName, texts);
        log.Log("LogFirebaseEvent", eventName);
    }
}
