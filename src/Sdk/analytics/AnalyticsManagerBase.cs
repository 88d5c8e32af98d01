using System.Globalization;
using System.Text;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>The analytics service's rules: the event names, the level events and the event's log line.</summary>
public abstract class AnalyticsManagerBase : Behaviour
{
    private static readonly DXClassLogger log = new("AnalyticsManagerBase");

    public bool isInitialized { get; protected set; }

    public virtual void Init()
    {
        isInitialized = true;
        log.LogVerbose("Init");
    }

    public virtual void SetUserConsent(bool on) => log.LogVerbose("SetUserConsent", on ? "True" : "False");

    public static string GetEventName(EventType eventType) => eventType switch
    {
        EventType.GAME_START => "game_start",
        EventType.GAME_END => "game_end",
        EventType.SHOW_GAME_CHANGE_POPUP => "show_game_change_popup",
        EventType.CLICK_GAME_CHANGE_POPUP => "click_game_change_popup",
        EventType.CANT_RETRIEVE_DORVEX_IDS => "cant_retrieve_dorvex_ids",
        _ => "undefined_event",
    };

    public void LogEvent(EventType eventType, IReadOnlyDictionary<string, object>? parameters) => LogEvent(GetEventName(eventType), parameters);

    public void LogGameStart(int level) => LogEvent(EventType.GAME_START, new Dictionary<string, object> { ["level"] = level });

    public void LogGameEnd(int level, bool success) =>
        LogEvent(EventType.GAME_END, new Dictionary<string, object> { ["level"] = level, ["success"] = success });

    protected virtual void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
        log.LogExtended("LogEvent", eventName + " | parameters: " + ParameterList(parameters));

    /// <summary>A value's text form: integers in decimal, bools as True or False.</summary>
    protected static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string ParameterList(IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters == null || parameters.Count == 0)
        {
            return "none";
        }
        var list = new StringBuilder();
        foreach ((string name, object value) in parameters)
        {
            list.Append(name).Append(": ").Append(TextOf(value)).Append(" | ");
        }
        return list.ToString();
    }
}
