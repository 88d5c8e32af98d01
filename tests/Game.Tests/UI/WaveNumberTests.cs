/*
 * Plays battles of ten small waves and checks how the wave number is shown on each screen. The
 * battle shows the zero-based currentWave plus one, while the result and home screens show how
 * many waves were finished. StartTenWaves builds and starts the run, and the tests step it until
 * the result view opens.
 */
using Engine;
using Engine.UI;

/// <summary>The battle counts the wave being fought; the result and home screens count the waves cleared, and say so.</summary>
public sealed class WaveNumberTests
{
    private const int WAVES = 10;

    private static readonly int[][][] OneUnitWaves = Enumerable.Range(0, WAVES).Select(_ => new[] { new[] { 1 } }).ToArray();

    [Fact]
    public void ADeathInWaveIndexFourShowsWaveFiveInBattleAndFourClearedOnTheResult()
    {
        using GameFixture run = StartTenWaves();
        EnemyGenerator generator = run.game.enemyGenerator;
        // Waiting for a generated enemy as well makes sure wave index 4 is really under way: the
        // battle then shows "5", but only waves 0 to 3 are cleared, so the result says 4.
        Assert.True(run.StepUntil(() => generator.currentWave == 4 && generator.enemyGenInWave > 0, 60 * 300));
        Assert.Equal("5", run.ui.gameView.waveValueTxt.text);

        run.turret.Die();

        Assert.True(run.StepUntil(() => run.ui.resultView.isShow, 60 * 5));
        Assert.Equal("4/10", run.ui.resultView.waveProgressTxt.text);
        Assert.Equal("Most waves cleared: 4", run.ui.resultView.bestWaveTxt.text);
        Assert.Equal("Waves cleared", Caption(run, "Wave Caption"));
    }

    [Fact]
    public void AWinShowsEveryWaveCleared()
    {
        using GameFixture run = StartTenWaves();

        Assert.True(run.StepUntil(() => run.ui.resultView.isShow, 60 * 600));

        Assert.Equal(GameManager.GAME_STATE.WIN, run.game.currentState);
        Assert.Equal("10/10", run.ui.resultView.waveProgressTxt.text);
        Assert.Equal("Most waves cleared: 10", run.ui.resultView.bestWaveTxt.text);
    }

    [Fact]
    public void ANewPlayerHasClearedNoWave()
    {
        using var scene = new GameFixture();

        scene.ui.homeView.InitView();

        Assert.Equal("Most waves cleared: 0", scene.ui.homeView.bestWaveTxt.text);
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static GameFixture StartTenWaves()
    {
        var run = GameFixture.Battle(worlds: new[] { GameFixture.World(0, 0.1f, OneUnitWaves) });
        // Set to 0 before the run starts, so that a death leads on to the result view within the
        // step limit.
        run.game.remainRetrive = 0;
        run.StartRun();
        return run;
    }

    private static string Caption(GameFixture run, string name) =>
        run.ui.resultView.GetComponentsInChildren<Text>(true).Single(text => text.gameObject.name == name).text;
}
