namespace Engine;

/// <summary>Local wall-clock time: the system clock, or a clock that a test sets and moves.</summary>
public static class WallClock
{
    private static readonly AsyncLocal<DateTime?> FixedNow = new();
    private static readonly AsyncLocal<HeldTime?> FrameNow = new();

    /// <summary>The local date and time now.</summary>
    public static DateTime now => FrameNow.Value?.time ?? source;

    /// <summary>The clock beneath a replay's: the fixed clock, else the system's.</summary>
    public static DateTime source => FixedNow.Value ?? DateTime.Now;

    /// <summary>
    /// Holds every reading of this flow of control at <paramref name="value"/> (a replay's reading of
    /// the frame, recorded or played back) over the fixed and the system clock; null lets them through.
    /// </summary>
    public static void HoldForReplay(DateTime? value)
    {
        if (value is not DateTime time)
        {
            FrameNow.Value = null;
        }
        else if (FrameNow.Value is HeldTime held)
        {
            // Changing the flow's value would make a new context on every frame; the holder is changed in place.
            held.time = DateTime.SpecifyKind(time, DateTimeKind.Local);
        }
        else
        {
            FrameNow.Value = new HeldTime { time = DateTime.SpecifyKind(time, DateTimeKind.Local) };
        }
    }

    /// <summary>Fixes the clock of this flow of control at <paramref name="value"/> (local time); null returns to the system clock.</summary>
    public static void Set(DateTime? value) => FixedNow.Value = value.HasValue ? DateTime.SpecifyKind(value.Value, DateTimeKind.Local) : null;

    /// <summary>Moves a fixed clock by <paramref name="span"/> (backwards too).</summary>
    public static void Advance(TimeSpan span) => Set(source + span);
}

/// <summary>The reading a replay holds the wall clock at.</summary>
internal sealed class HeldTime
{
    public DateTime time;
}
