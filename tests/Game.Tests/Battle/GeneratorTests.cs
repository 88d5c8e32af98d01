/*
 * Drives the enemy generator through whole runs in small hand-built worlds and checks which turn
 * each enemy comes from, when it comes and when the run is won. The tests start a battle, step the
 * host until enough enemies or a final state is reached, then read the generator, the enemy list
 * and the game view. Dead enemies stay in the list, so its count means enemies created so far, not
 * enemies alive.
 */
using Engine;

public class GeneratorTests
{
    [Fact]
    public void TurnsRunInOrderTheFirstWaveWaitsBeforeEachTurnAndTheLastUnitWins()
    {
        // Two waves of three one-unit turns, with a start delay of 2 s and pauses of 0.1 s.
        int[] one = { 1 };
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(2, 0.1f, new[] { one, one, one }, new[] { one, one, one }) });
        run.StartRun();
        EnemyGenerator generator = run.game.enemyGenerator;
        var spawns = new List<(int wave, int turn, float time)>();
        var waveTexts = new HashSet<(int wave, int spawned, string text)>();
        for (int frame = 0; frame < 60 * 20 && run.game.currentState == GameManager.GAME_STATE.PLAYING; frame++)
        {
            // A longer list after the step means an enemy was created in this very frame, so the
            // wave and turn read next belong to it.
            int before = run.game.enemyList.Count;
            run.host.Step();
            if (run.game.enemyList.Count > before)
            {
                spawns.Add((generator.currentWave, generator.currentTurnInWave, Time.time));
            }
            waveTexts.Add((generator.currentWave, generator.enemyGenInWave, run.game.uiManager.gameView.waveValueTxt.text));
        }
        // The second wave's number shows with its first unit, not while its delays run.
        Assert.Contains((1, 0, "1"), waveTexts);
        // The wave index counts from zero and the text from one, so wave 1 must read "2" once it
        // has a unit.
        Assert.DoesNotContain(waveTexts, t => t.wave == 1 && t.spawned > 0 && t.text != "2");
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2) }.Select(t => (t.Item1, t.Item2)), spawns.Select(s => (s.wave, s.turn)).Select(t => (t.wave, t.turn)));
        // The start delay of 2 s separates turns of the first wave, while turns of the second
        // follow within half a second.
        Assert.True(spawns[1].time - spawns[0].time >= 2f);
        Assert.True(spawns[4].time - spawns[3].time < 0.5f);
        Assert.Equal(GameManager.GAME_STATE.WIN, run.game.currentState);
        Assert.Equal(2, generator.currentWave);
        Assert.Equal(6, run.host.logs.Count(entry => entry.message == "MANAGER ADS COFFEE BREAK"));
        run.host.StepFor(1.5f);
        Assert.True(run.game.uiManager.resultView.isShow);
    }

    [Fact]
    public void ATurnWithoutUnitsPassesOnAndAWaveWithoutUnitsShowsAFullBar()
    {
        // The first wave's only turn is empty; the second wave makes one unit of the first
        // template, none, then one of the second, which gives the two enemies counted below.
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(0, 0.1f, new[] { Array.Empty<int>() }, new[] { new[] { 1 }, Array.Empty<int>(), new[] { 0, 1 } }) });
        Assert.True(run.Tap(run.ui.homeView.battleTxt));
        Assert.Equal(1f, run.game.uiManager.gameView.waveProgress.value);
        Assert.True(run.host.StepUntil(() => run.game.currentState == GameManager.GAME_STATE.WIN, 60 * 10));
        Assert.Equal(2, run.game.enemyList.Count);
        Assert.Equal(1f, run.game.uiManager.gameView.waveProgress.value);
    }

    [Fact]
    public void ADeathDropsTheRestOfTheTurnAndTheReviveGoesOnWithTheNextTurn()
    {
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(0, 0.5f, new[] { new[] { 6 }, new[] { 1 } }) });
        run.StartRun();
        run.host.StepUntil(() => run.game.enemyList.Count == 2, 60 * 10);
        run.turret.ShieldHP = 0;
        run.turret.Damage(run.turret.HP + 1);
        // Two seconds at a 0.5 s pause would bring about four more of the six units; at most one
        // may still slip in after the death.
        run.host.StepFor(2f);
        Assert.InRange(run.game.enemyList.Count, 2, 3);
        int created = run.game.enemyList.Count;
        run.game.Retrive();
        Assert.True(run.host.StepUntil(() => run.game.currentState == GameManager.GAME_STATE.WIN, 60 * 10));
        // Only the single unit of the second turn is added, so the units the first turn still owed
        // are not made up.
        Assert.Equal(created + 1, run.game.enemyList.Count);
        Assert.Equal(1, run.game.enemyGenerator.currentWave);
    }
}
