using System.Globalization;
using Dorvex.Internal.Games;
using Engine;
using Platform.Analytics;

namespace Dorvex.Internal;

/// <summary>
/// The adapter to the analytics and crash-report SDK: honours the analytics consent and holds back
/// events that arrive before the SDK has reported itself ready.
/// </summary>
public class FirebaseManager : Behaviour
{
    private static readonly DXClassLogger log = new("FirebaseManager");

    public const string PRODUCT_NAME = "Firebase";

    [NotCopied] private readonly List<EventBufferElement> eventBuffer = new();
    [NotCopied] private bool hasUserConsent;
    [NotCopied] private IAnalyticsSdk? sdk;

    public bool isInitialized { get; private set; }

    public int bufferedEventCount => eventBuffer.Count;

    private IAnalyticsSdk Sdk => sdk ??= AnalyticsSdk.Connect(GameSettings.AnalyticsStandIn);

    public void Init()
    {
        if (isInitialized)
        {
            return;
        }
        Sdk.CheckAndFixDependencies(OnDependenciesChecked);
    }

    public void SetUserConsent(bool on)
    {
        hasUserConsent = on;
        Sdk.SetCrashReportCollectionEnabled(on);
        Sdk.SetAnalyticsCollectionEnabled(on);
    }

    /// <summary>Without consent the event is dropped; before the SDK is ready it waits in the buffer.</summary>
    public void LogEvent(string key, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!hasUserConsent)
        {
            return;
        }
        if (!isInitialized)
        {
            log.Log("LogEvent", "Can't log event before " + PRODUCT_NAME.ToLowerInvariant() + " initilization, event saved in buffer");
            eventBuffer.Add(new EventBufferElement(key, parameters));
            return;
        }
        if (parameters == null)
        {
            Sdk.LogEvent(key);
            return;
        }
        Sdk.LogEvent(key, parameters.Select(parameter => new AnalyticsParameter(parameter.Key, parameter.Value)).ToArray());
    }

    private void OnDependenciesChecked(int status)
    {
        if (status != 0)
        {
            log.Log("Initialization Failed");
            return;
        }
        Sdk.SetAnalyticsCollectionEnabled(hasUserConsent);
        log.Log("Initialization Success");
        isInitialized = true;
        SendEventInBuffer();
    }

    private void SendEventInBuffer()
    {
        if (eventBuffer.Count == 0)
        {
            return;
        }
        log.Log("SendEventInBuffer", string.Format(CultureInfo.InvariantCulture, "Sending {0} events", eventBuffer.Count));
        EventBufferElement[] buffered = eventBuffer.ToArray();
        eventBuffer.Clear();
        foreach (EventBufferElement element in buffered)
        {
            LogEvent(element.name, element.args);
        }
    }

    public sealed record EventBufferElement(string name, IReadOnlyDictionary<string, string>? args);
}
