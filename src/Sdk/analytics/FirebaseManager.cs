/*
 * Sends, holds or drops each event according to two flags, consent and readiness, both read in
 * LogEvent. Init starts a dependency check, and its callback sets readiness and replays the held
 * events through LogEvent. Consent may be set before or after Init.
 */
using Dorvex.Internal.Games;
using Engine;
using Platform.Analytics;

namespace Dorvex.Internal;

/// <summary>
/// The adapter to the analytics and crash-report SDK. Without the user's consent events are dropped;
/// before the SDK is ready they wait in a buffer, sent once, in order, as soon as it is.
/// </summary>
public class FirebaseManager : Behaviour
{
    public readonly List<EventBufferElement> eventBuffer = new();

    private IAnalyticsSdk? connected;

    public bool hasUserConsent { get; private set; }
    public bool isInitialized { get; private set; }

    /// <summary>
    /// Connects on first use, by Init or SetUserConsent, and then keeps that connection.
    /// </summary>
    private IAnalyticsSdk sdk => connected ??= AnalyticsSdk.Connect(GameSettings.AnalyticsStandIn);

    public void Init()
    {
        if (isInitialized)
        {
            return;
        }
        sdk.CheckAndFixDependencies(OnDependenciesChecked);
    }

    public void SetUserConsent(bool on)
    {
        hasUserConsent = on;
        sdk.SetCrashReportCollectionEnabled(on);
        sdk.SetAnalyticsCollectionEnabled(on);
    }

    public void LogEvent(string key, Dictionary<string, string>? parameters)
    {
        // Tested before readiness, so an event logged without consent is not buffered and a later
        // consent does not bring it back.
        if (!hasUserConsent)
        {
            return;
        }
        if (!isInitialized)
        {
            DXLogger.Log("FirebaseManager : LogEvent : Can't log event before firebase initilization, event saved in buffer");
            eventBuffer.Add(new EventBufferElement(key, parameters));
            return;
        }
        if (parameters != null)
        {
            sdk.LogEvent(key, parameters.Select(parameter => new AnalyticsParameter(parameter.Key, parameter.Value)).ToArray());
        }
        else
        {
            sdk.LogEvent(key);
        }
    }

    private void OnDependenciesChecked(int status)
    {
        // Any status but 0 leaves isInitialized false: events with consent go on collecting in the
        // buffer, and Init may be called again.
        if (status != 0)
        {
            DXLogger.Log("FirebaseManager : Initialization Failed");
            return;
        }
        sdk.SetAnalyticsCollectionEnabled(hasUserConsent);
        DXLogger.Log("FirebaseManager : Initialization Success");
        // Must precede the replay, or LogEvent would put each event back in the buffer.
        isInitialized = true;
        SendEventInBuffer();
    }

    private void SendEventInBuffer()
    {
        if (eventBuffer.Count == 0)
        {
            return;
        }
        DXLogger.Log("FirebaseManager : SendEventInBuffer : Sending " + eventBuffer.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " events");
        // Copied and cleared first, so the loop does not depend on a list that LogEvent can add
        // to. Consent is tested again on replay: if it was withdrawn meanwhile, the held events
        // are dropped.
        EventBufferElement[] buffered = eventBuffer.ToArray();
        eventBuffer.Clear();
        foreach (EventBufferElement element in buffered)
        {
            LogEvent(element.name, element.args);
        }
    }

    /// <summary>An event held back until the SDK is ready.</summary>
    public sealed record EventBufferElement(string name, Dictionary<string, string>? args);
}
