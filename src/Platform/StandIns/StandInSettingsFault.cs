namespace Platform.StandIns;

/// <summary>A value of a stand-in's settings that cannot be used: its member name and why.</summary>
public sealed record StandInSettingsFault(string member, string reason)
{
    /// <summary>The longest any stand-in may take for one thing (an answer, a load, an advert): an hour.</summary>
    public const double MaximumSeconds = 3600;

    /// <summary>The fault of a range of seconds: its least negative, its most below its least or above <see cref="MaximumSeconds"/>; null when it can be used.</summary>
    public static StandInSettingsFault? OfRange(string minMember, double min, string maxMember, double max) =>
        OfSeconds(minMember, min)
        ?? (max < min ? new StandInSettingsFault(maxMember, "below " + minMember) : OfSeconds(maxMember, max));

    /// <summary>The fault of a number of seconds: negative, or above <see cref="MaximumSeconds"/>; null when it can be used.</summary>
    public static StandInSettingsFault? OfSeconds(string member, double seconds) =>
        !(seconds >= 0) ? new StandInSettingsFault(member, "negative")
        : seconds > MaximumSeconds ? new StandInSettingsFault(member, $"above the {MaximumSeconds:0} seconds a stand-in may take")
        : null;
}
