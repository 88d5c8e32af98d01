namespace Platform.JavaBridge;

/// <summary>What an intent made through the desktop bridge carries; a chooser wraps another intent.</summary>
internal sealed class IntentState
{
    public string action = "";
    public string type = "";
    public readonly Dictionary<string, string> extras = new();
    public IntentState? chosen;
}
