using System.Globalization;
using System.Text;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>
/// The analytics service: the events' names, the level events and the event's log line. Parameters
/// keep the order in which they were added.
/// </summary>
public abstract class AnalyticsManagerBase : Behaviour
{
    public bool isInitialized { get; protected set; }

    public static string GetEventName(EventType eventType) => eventType switch
    {
        EventType.GAME_START => "game_start",
        EventType.GAME_END => "game_end",
        EventType.SHOW_GAME_CHANGE_POPUP => "show_game_change_popup",
        EventType.CLICK_GAME_CHANGE_POPUP => "click_game_change_popup",
        EventType.CANT_RETRIEVE_DORVEX_IDS => "cant_retrieve_dorvex_ids",
        _ => "undefined_event",
    };

    /// <summary>A parameter's value as the analytics SDK receives it: an integer in decimal, a bool as True or False.</summary>
    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public virtual void Init()
    {
        isInitialized = true;
        DXLogger.LogVerbose("AnalyticsManagerBase : Init");
    }

    public virtual void SetUserConsent(bool on) => DXLogger.LogVerbose("AnalyticsManagerBase : SetUserConsent : " + (on ? "True" : "False"));

    public void LogEvent(EventType eventType, Dictionary<string, object>? parameters) => LogEvent(GetEventName(eventType), parameters);

    public void LogGameStart(int level) => LogEvent(EventType.GAME_START, new Dictionary<string, object> { ["level"] = level });

    public void LogGameEnd(int level, bool success) =>
        LogEvent(EventType.GAME_END, new Dictionary<string, object> { ["level"] = level, ["success"] = success });

    protected virtual void LogEvent(string eventName, Dictionary<string, object>? parameters) =>
        DXLogger.LogExtended("AnalyticsManagerBase : LogEvent : " + eventName + " | parameters: " + ParameterList(parameters));

    /// <summary>"name: value | " for each parameter in order, or "none".</summary>
    private static string ParameterList(Dictionary<string, object>? parameters)
    {
        if (parameters == null || parameters.Count == 0)
        {
            return "none";
        }
        var list = new StringBuilder();
        foreach ((string name, object value) in parameters)
        {
            list.Append(CultureInfo.InvariantCulture, $"{name}: {TextOf(value)} | ");
        }
        return list.ToString();
    }
}
