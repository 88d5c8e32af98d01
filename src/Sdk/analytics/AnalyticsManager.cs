/*
 * Mirrors start-up, consent and events to the adapter in `firebase`, which must be assigned before
 * any of them, and leaves the flag and the log lines to the base class.
 */
namespace Dorvex.Internal.Games;

/// <summary>The production analytics service: every event goes on to the analytics SDK's adapter.</summary>
public class AnalyticsManager : AnalyticsManagerBase
{
    public FirebaseManager firebase = null!;

    public override void Init()
    {
        if (isInitialized)
        {
            return;
        }
        firebase.Init();
        base.Init();
    }

    public override void SetUserConsent(bool on)
    {
        firebase.SetUserConsent(on);
        base.SetUserConsent(on);
    }

    protected override void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
        base.LogEvent(eventName, parameters);
        // Null and empty both become null, so the adapter sends the bare name; level 3 with
        // success true becomes "3" and "True".
        Dictionary<string, string>? texts = parameters == null || parameters.Count == 0
            ? null
            : parameters.ToDictionary(parameter => parameter.Key, parameter => TextOf(parameter.Value));
        firebase.LogEvent(eventName, texts);
        DXLogger.Log("AnalyticsManager : LogFirebaseEvent : " + eventName);
    }
}
