/*
 * Steps two game fixtures alternately on one thread and checks that gold, stored settings, log
 * level and the registered analytics service stay apart. The first game gets a debug key press,
 * the second a posted action that changes its log level and a setting. AssertOwnState then makes
 * each runtime current in turn and reads the state back through the static entry points.
 */
using Dorvex.Internal;
using Engine;
using Platform.Analytics;

/// <summary>Two games on one thread, each stepped in turn by its own host: nothing one does reaches the other.</summary>
public sealed class TwoRuntimesTests
{
    [Fact]
    public void TwoGamesSteppedInTurnKeepTheirOwnGoldLogLevelSettingsAndStandIns()
    {
        using var first = new GameFixture(debugKeys: true);
        using var second = new GameFixture(seed: 2);
        int secondGold = second.game.currentGold;

        first.host.PressKey(KeyCode.G);
        // Posted to the second game's main loop instead of run here, so that the static calls take
        // effect while that runtime is being stepped.
        second.host.runtime.mainLoop.Post(() =>
        {
            DXLogger.logLevel = DXLogger.LogLevel.NONE;
            PlayerPrefs.SetString("Who", "second");
        });
        for (int frame = 0; frame < 120; frame++)
        {
            first.host.Step();
            second.host.Step();
        }

        Assert.Equal(10000, first.game.currentGold);
        Assert.Equal(secondGold, second.game.currentGold);
        AssertOwnState(first, gold: 10000, who: "", DXLogger.LogLevel.VERBOSE);
        AssertOwnState(second, gold: secondGold, who: "second", DXLogger.LogLevel.NONE);
    }

    private static void AssertOwnState(GameFixture fixture, int gold, string who, DXLogger.LogLevel level)
    {
        // PlayerPrefs and DXLogger answer for the current runtime. Without this switch both checks
        // would read the same game.
        fixture.host.runtime.MakeCurrent();
        Assert.Equal(gold, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(who, PlayerPrefs.GetString("Who"));
        Assert.Equal(level, DXLogger.logLevel);
        Assert.True(fixture.host.runtime.TryGetService(out IAnalyticsSdk analytics));
        Assert.Same(fixture.analytics, analytics);
    }
}
