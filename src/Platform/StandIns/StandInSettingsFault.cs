namespace Platform.StandIns;

/// <summary>A value of a stand-in's settings that cannot be used: its member name and why.</summary>
public sealed record StandInSettingsFault(string member, string reason)
{
    /// <summary>The fault of a range of seconds: its least negative, or its most below its least; null when it can be used.</summary>
    public static StandInSettingsFault? OfRange(string minMember, double min, string maxMember, double max) =>
        min < 0 ? new StandInSettingsFault(minMember, "negative")
        : max < min ? new StandInSettingsFault(maxMember, "below " + minMember)
        : null;
}
