/// <summary>What the game tells the SDK of its levels: a start at the battle button, an end at the death, the win or leaving the run.</summary>
public sealed class LevelReportTests
{
    /// <summary>
    /// The tests compare whole log lines, so a change in the SDK's wording or in the reported level
    /// number shows up here.
    /// </summary>
    private const string StartLine = "Dorvex : DorvexManager : NotifyGameStart : Start Level 1";
    private const string WinLine = "Dorvex : DorvexManager : NotifyGameEnd : End Level 0 with success: True";
    private const string DeathLine = "Dorvex : DorvexManager : NotifyGameEnd : End Level 0 with success: False";

    private static GameFixture OneTurnWorld() =>
        GameFixture.App(hostApp: SdkLaunch.HostApp, worlds: new[] { GameFixture.World(0, 0.5f, new[] { new[] { 1 } }, new[] { new[] { 1 } }) });

    [Fact]
    public void AWinEndsTheLevelWithSuccessSoThatPlayTimeStopsAndTheNextLevelStarts()
    {
        using GameFixture scene = OneTurnWorld();
        scene.StartRun();
        // The win has to come within 600 steps of the run's start.
        Assert.True(scene.StepUntil(() => scene.game.currentState == GameManager.GAME_STATE.WIN, 60 * 10));

        Assert.Single(scene.sdk.Lines, line => line == WinLine);
        Assert.False(scene.sdk.manager.IsGameStarted);
        Assert.Equal(new[] { "game_start", "game_end" }, scene.sdk.analyticsEvents);
        // The reward can only be tapped once the result view is up, and the wait after the tap
        // lets the game get back to where a run can start.
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.resultView), 120));
        Assert.True(scene.Tap(scene.ui.resultView.receiveRewardTxt));
        scene.Settle(1.2f);
        scene.StartRun();
        // The log is never cleared, so the first run's start is counted as well.
        Assert.Equal(2, scene.sdk.Lines.Count(line => line == StartLine));
        Assert.DoesNotContain(scene.sdk.Lines, line => line.Contains("already ongoing", StringComparison.Ordinal));
    }

    [Fact]
    public void AWinAfterARevivalReportsNothingMoreAndARevivalStartsNoLevel()
    {
        using GameFixture scene = OneTurnWorld();
        scene.StartRun();
        // Dying already ends the level for the SDK. The revival opens no new one, so the win that
        // follows has nothing to end and must not even try, which the last check confirms.
        scene.turret.Die();
        scene.game.Retrive();

        Assert.True(scene.StepUntil(() => scene.game.currentState == GameManager.GAME_STATE.WIN, 60 * 10));

        Assert.Single(scene.sdk.Lines, line => line == StartLine);
        Assert.Single(scene.sdk.Lines, line => line == DeathLine);
        Assert.DoesNotContain(WinLine, scene.sdk.Lines);
        Assert.DoesNotContain(scene.sdk.Lines, line => line.Contains("No game is ongoing", StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingARunFromTheSettingsEndsItsLevelAndPingsStop()
    {
        using GameFixture scene = GameFixture.App(hostApp: SdkLaunch.HostApp);
        scene.StartRun();
        scene.ui.settingView.QuitGame();

        Assert.False(scene.sdk.manager.IsGameStarted);
        // Leaving a run is reported with the same line as a death, success being False.
        Assert.Single(scene.sdk.Lines, line => line == DeathLine);
        // Half a minute and one second pass so that a ping timer left running would have had time
        // to show.
        scene.host.StepFor(31);
        Assert.Equal(0, scene.sdk.pings);
    }
}
