/// <summary>
/// Pins the number rules of the game to worked values: upgrade values and prices, timer texts,
/// rounding, currency sums and the kill coin bonus. The tests call static helpers of Common and one
/// config object directly, so no engine host is needed.
/// </summary>
public class FormulaTests
{
    /// <summary>
    /// At level 3 the attack curve adds the growth term 1+2+3 = 6 times, giving 5 + 6 + 3 = 14. The
    /// hit point curve lags one level and adds it 1+2 = 3 times, giving 12.5.
    /// </summary>
    [Theory]
    [InlineData(0, 5.0, 5.0)]
    [InlineData(1, 5.0 + 2 + 0.5, 5.0 + 2)]
    [InlineData(3, 5.0 + 6 + 6 * 0.5, 5.0 + 6 + 3 * 0.5)]
    public void ValuesGrowByTheAttackAndTheHitPointCurves(int level, double attack, double hp)
    {
        Assert.Equal(attack, Common.CalTurretAttackValue(5, 2, level, 0.5), 9);
        Assert.Equal(hp, Common.CalTurretHpValue(5, 2, level, 0.5), 9);
    }

    /// <summary>
    /// Prices follow the same two curves: at level 3 attack costs 10 + 15 + 6*2 = 37 and hit points
    /// 10 + 15 + 3*2 = 31.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(3, 37, 31)]
    public void PricesGrowByTheAttackAndTheHitPointCurves(int level, int attack, int hp)
    {
        Assert.Equal(attack, Common.CalTurretAttackPrice(10, 5, level, 2));
        Assert.Equal(hp, Common.CalTurretHpPrice(10, 5, level, 2));
    }

    [Fact]
    public void APriceBeyondThe32BitRangeStaysAtItsLargestValueInsteadOfTurningNegative()
    {
        // The linear part alone is 60 billion here; the next line passes the limit by just 1.
        Assert.Equal(int.MaxValue, Common.CalTurretAttackPrice(2_000_000_000, 1_000_000, 60_000, 1000));
        Assert.Equal(int.MaxValue, Common.CalTurretHpPrice(int.MaxValue, 1, 1, 0));
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded, and minutes do not roll over into hours.
    /// </summary>
    [Theory]
    [InlineData(90.7f, "1m 30s")]
    [InlineData(59.9f, "0m 59s")]
    [InlineData(900f, "15m 0s")]
    public void TimerTextInMinutesAndSeconds(float seconds, string text) => Assert.Equal(text, Common.ConvertTimer(seconds));

    [Theory]
    [InlineData(3725f, "1h 2m")]
    [InlineData(59f, "0h 0m")]
    public void TimerTextInHoursAndMinutes(float seconds, string text) => Assert.Equal(text, Common.ConvertTimerHour(seconds));

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(2.4999, 2)]
    public void LineValuesRoundHalfToEven(double value, int rounded) => Assert.Equal(rounded, Common.RoundValue(value));

    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(100, -30, 70)]
    [InlineData(int.MinValue + 1, -10, int.MinValue)]
    public void CurrencySumsSaturateAtThe32BitLimits(int balance, int amount, int expected) =>
        Assert.Equal(expected, Common.SaturatingAdd(balance, amount));

    /// <summary>
    /// The bonus is the step times the completed groups of waves: wave 8 with a group of 3 gives 8
    /// / 3 = 2 groups, so 4 coins. A group size of 0 turns the bonus off instead of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 0)]
    [InlineData(3, 2, 2, 0)]
    [InlineData(3, 2, 3, 2)]
    [InlineData(3, 2, 8, 4)]
    [InlineData(0, 2, 8, 0)]
    public void TheKillCoinGrowsEveryFewWaves(int everyWaves, int step, int wave, int bonus) =>
        Assert.Equal(bonus, new EnemyCommonConfig { waveCountForUpCoin = everyWaves, waveUpCoin = step }.CoinBonus(wave));
}
