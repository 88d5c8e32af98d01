namespace Platform.Analytics;

/// <summary>One parameter of an analytics event: its name and its value as text.</summary>
public readonly record struct AnalyticsParameter(string name, string value)
{
    public override string ToString() => name + ": " + value;
}
