/*
 * Tests SavedVariable, a typed value kept in SaveManager under its key, with a default and an
 * optional reset period in hours. The time of the last reset is stored as a separate entry named
 * key plus "lastResetDate". Each test starts with WallClock fixed at Now and moves it by hand,
 * then calls CheckForReset and compares both entries.
 */
using Dorvex.Internal;
using Engine;

public sealed class SavedVariableTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly GameFixture sdk = new();

    public SavedVariableTests() => WallClock.Set(Now);

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void TheFirstReadOfAFreshCounterStartsItsWindow()
    {
        var counter = new SavedVariable<int>("Ads_RewardedWatched", 0).SetReset(24);

        // Merely reading the value stores the start of the window, which the next line looks up.
        Assert.Equal(0, counter.Value);
        Assert.Equal(Now, SaveManager.Get("Ads_RewardedWatchedlastResetDate", DateTime.MinValue));
    }

    /// <summary>
    /// The limit is inclusive: 23.9 hours keep the count and exactly 24.0 reset it. A negative
    /// span, from a clock set back, keeps it too.
    /// </summary>
    [Theory]
    [InlineData(23.9, 3)]
    [InlineData(24.0, 0)]
    [InlineData(30.0, 0)]
    [InlineData(-5.0, 3)]
    public void ACheckResetsOnlyOnceThePeriodHasPassed(double hoursSinceReset, int expected)
    {
        var counter = new SavedVariable<int>("Ads_InterstitialWatched", 0).SetReset(24);
        // The result is discarded; the read fixes the window's start at Now before the clock
        // moves.
        _ = counter.Value;
        counter.Value = 3;

        WallClock.Set(Now.AddHours(hoursSinceReset));
        counter.CheckForReset();

        Assert.Equal(expected, counter.Value);
        // A reset stores the current clock time, so after 30 hours the date is Now plus 30, not
        // plus 24.
        DateTime expectedDate = expected == 0 ? WallClock.now : Now;
        Assert.Equal(expectedDate, SaveManager.Get("Ads_InterstitialWatchedlastResetDate", DateTime.MinValue));
    }

    [Fact]
    public void AClockSetBackNeverResetsUntilItPassesThePeriodAgain()
    {
        var counter = new SavedVariable<int>("c", 0).SetReset(24);
        _ = counter.Value;
        counter.Value = 3;

        WallClock.Set(Now.AddDays(-3));
        counter.CheckForReset();
        Assert.Equal(3, counter.Value);

        // This resets only if the check at the earlier clock left the stored date at Now.
        WallClock.Set(Now.AddHours(24));
        counter.CheckForReset();
        Assert.Equal(0, counter.Value);
    }

    [Fact]
    public void AVariableWithoutAPeriodNeverWritesAResetDate()
    {
        var rated = new SavedVariable<bool>("Rating_IsRated", false);
        rated.Value = true;
        rated.Reset();

        Assert.False(rated.Value);
        // Even an explicit Reset must not add a date entry when no period is set.
        Assert.Equal(new[] { "Rating_IsRated" }, SaveManager.List());
    }

    [Fact]
    public void ToStringShowsKeyValueAndPeriod()
    {
        var counter = new SavedVariable<int>("Ads_InterstitialWatched", 0).SetReset(24);
        _ = counter.Value;
        counter.Value = 2;

        Assert.Equal("Key: Ads_InterstitialWatched | Value: 2 Reset every 24h, Last Reset: 06/01/2026 12:00:00", counter.ToString());
        Assert.Equal("Key: k | Value: x", new SavedVariable<string>("k", "x").ToString());
    }

    [Fact]
    public void AnUnconvertibleValueReadsAsTheDefault()
    {
        SaveManager.Set("k", "many");

        Assert.Equal(4, new SavedVariable<int>("k", 4).Value);
        // The default is only returned, not written over the stored text.
        Assert.Equal("many", SaveManager.Get("k", ""));
    }
}
