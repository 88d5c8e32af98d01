namespace Engine;

/// <summary>Local wall-clock time: the system clock, or a clock that a test sets and moves.</summary>
public static class WallClock
{
    private static readonly AsyncLocal<DateTime?> FixedNow = new();

    /// <summary>The local date and time now.</summary>
    public static DateTime now => FixedNow.Value ?? DateTime.Now;

    /// <summary>Fixes the clock of this flow of control at <paramref name="value"/> (local time); null returns to the system clock.</summary>
    public static void Set(DateTime? value) => FixedNow.Value = value.HasValue ? DateTime.SpecifyKind(value.Value, DateTimeKind.Local) : null;

    /// <summary>Moves a fixed clock by <paramref name="span"/> (backwards too).</summary>
    public static void Advance(TimeSpan span) => Set(now + span);
}
