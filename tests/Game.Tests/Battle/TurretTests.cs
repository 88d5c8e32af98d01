/*
 * Tests the turret's defence and attack: how shield and hit points take damage and regenerate, and
 * what a volley fires. Upgrade values are written straight into the lines, and the turret takes
 * over maximums and attack values only when its update methods are called, so those calls follow
 * the writes. Many tests use a world that starts after 100 s, which leaves the battle running with
 * only the enemies they place by hand. Shots are counted among the active objects, and sounds in
 * the host's record.
 */
using Engine;

public class TurretTests
{
    [Theory]
    [InlineData(5f, 10f, 5f, 90f)]
    [InlineData(10f, 10f, 0f, 100f)]
    [InlineData(12f, 10f, 2f, 100f)]
    public void TheShieldTakesABlowOnlyWhenItCanTakeAllOfIt(float shield, float blow, float shieldAfter, float hpAfter)
    {
        using var run = GameFixture.Battle();
        run.StartRun();
        run.host.Step();
        TurretController turret = run.turret;
        turret.HP = turret.HPMax = 100;
        // A shield of 5 cannot take a blow of 10, so it stays at 5 and the hit points drop to 90.
        // A shield of exactly 10 takes it all, falls to 0 and its effect stops.
        turret.ShieldHP = turret.ShieldHPMax = shield;
        turret.shieldFx!.Play();
        turret.Damage(blow);
        Assert.Equal((shieldAfter, hpAfter), (turret.ShieldHP, turret.HP));
        Assert.Equal(shieldAfter > 0, turret.shieldFx.isPlaying);
    }

    [Theory]
    [InlineData(GameManager.GAME_STATE.GAME_OVER)]
    [InlineData(GameManager.GAME_STATE.WIN)]
    [InlineData(GameManager.GAME_STATE.HOME_MENU)]
    public void OnlyARunningBattleHurtsTheTurret(GameManager.GAME_STATE state)
    {
        using var run = GameFixture.Battle();
        run.game.currentState = state;
        float hp = run.turret.HP;
        // The blow exceeds the hit points by 50, so it would end a running battle; in these states
        // neither hit points nor state may change.
        run.turret.Damage(hp + 50);
        Assert.Equal(hp, run.turret.HP);
        Assert.Equal(state, run.game.currentState);
    }

    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 3, 2)]
    public void AMultiShotFiresAtMostItsTargetCount(int enemies, double targets, int shots)
    {
        using var run = GameFixture.Battle();
        run.StartRun();
        run.host.Step();
        run.SetLine(UpgradeItemModel.TYPE.ATK, 6, targets);
        EnemyController template = run.game.enemyGenerator.levelData[0].listEnemyWave[0].listEnemyTurn[0].listUnit[0];
        for (int i = 0; i < enemies; i++)
        {
            // The enemies stand in a row half a unit apart, so each is a target of its own.
            EnemyController enemy = GameObject.Instantiate(template, new Vector3(-1f + 0.5f * i, 1f, 0), Quaternion.identity);
            enemy.InitEnemy();
            run.game.enemyList.Add(enemy.gameObject);
        }
        run.host.Step();
        // The turret may already have fired by itself during the step, so only the increase is
        // compared.
        int before = LiveShots();
        run.turret.MultiFire();
        Assert.Equal(shots, LiveShots() - before);
    }

    [Fact]
    public void AHitPointUpgradeRaisesTheMaximumButNotTheHitPointsAndAShieldUpgradeRefillsTheShield()
    {
        using var run = GameFixture.Battle();
        run.StartRun();
        run.host.Step();
        TurretController turret = run.turret;
        turret.HP = 40;
        turret.ShieldHP = 1;
        run.SetLine(UpgradeItemModel.TYPE.HP, 0, 250);
        run.SetLine(UpgradeItemModel.TYPE.HP, 7, 30);
        turret.UpdateHP();
        turret.UpdateShieldHP();
        // The maximum follows the line to 250 while the hit points stay at 40; the shield, in
        // contrast, is filled from 1 to its new maximum of 30.
        Assert.Equal((250f, 40f), (turret.HPMax, turret.HP));
        Assert.Equal((30f, 30f), (turret.ShieldHPMax, turret.ShieldHP));
    }

    [Theory]
    [InlineData(50f, 2.0, 0f, 0.0, 1.05f, 52f, 0f)]
    [InlineData(50f, 2.0, 0f, 0.0, 2.1f, 54f, 0f)]
    [InlineData(99.5f, 2.0, 0f, 0.0, 1.1f, 100f, 0f)]
    [InlineData(100f, 2.0, 20f, 5.0, 1.05f, 100f, 0.5f)]
    [InlineData(100f, 2.0, 20f, 5.0, 0.9f, 100f, 0f)]
    public void HitPointsAndShieldRegenerateOncePerSecondOfGameTimeUpToTheirMaximum(
        float hp, double regen, float shieldMax, double shieldRegen, float seconds, float hpAfter, float shieldAfter)
    {
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(100, 1f, new[] { new[] { 1 } }) });
        run.StartRun();
        run.host.Step();
        run.SetLine(UpgradeItemModel.TYPE.HP, 0, 100);
        run.SetLine(UpgradeItemModel.TYPE.HP, 1, regen);
        run.SetLine(UpgradeItemModel.TYPE.HP, 8, shieldRegen);
        TurretController turret = run.turret;
        turret.UpdateHP();
        (turret.HP, turret.ShieldHP, turret.ShieldHPMax) = (hp, 0, shieldMax);
        (turret.regenTimer, turret.regenShieldTimer) = (0, 0);
        // The timers start at 0, so each full second gives one tick: 0.9 s gives none, 1.05 s one
        // (50 to 52) and 2.1 s two (54).
        run.host.StepFor(seconds);
        Assert.Equal((hpAfter, shieldAfter), (turret.HP, turret.ShieldHP));
    }

    [Fact]
    public void VolleysComeOneIntervalOfGameTimeApart()
    {
        using var run = GameFixture.Battle();
        run.StartRun();
        run.host.Step();
        run.SetLine(UpgradeItemModel.TYPE.ATK, 2, 2);
        run.turret.UpdateAttack();
        Assert.Equal(0.5f, run.turret.shootingRate);
    }

    [Theory]
    [InlineData(1.0, 0.0, 0.0, 2f, 0.1f, false, 10f, false)]
    [InlineData(0.0, 1.0, 1.0, 0.5f, 0.15f, true, 15f, true)]
    [InlineData(0.0, 0.0, 0.0, 0.5f, 0.1f, false, 12.5f, true)]
    [InlineData(0.0, 0.0, 1.0, 2f, 0.1f, false, 15f, true)]
    public void AVolleyIsAMultiShotACriticalOrANormalShotWithItsBonuses(
        double multiChance, double critChance, double doubleChance, float distance, float speed, bool critical, float damage, bool sound)
    {
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(100, 1f, new[] { new[] { 1 } }) });
        run.StartRun();
        run.host.Step();
        run.game.fireBallManager.ShowFireBall(0);
        (int line, double value)[] lines =
        {
            (0, 10), (2, 0.01), (3, doubleChance), (4, 0.5), (5, multiChance), (6, 3), (7, critChance), (8, 0.5), (12, 0.25),
        };
        foreach ((int line, double value) in lines)
        {
            run.SetLine(UpgradeItemModel.TYPE.ATK, line, value);
        }
        run.turret.UpdateAttack();
        EnemyController enemy = StandingTarget(run, distance);
        // The host's record keeps sounds from earlier on, so the volley is judged by the
        // difference.
        int shotSounds = ShotSounds(run);

        run.turret.Fire();

        // Only one shot exists right after firing, even with a double shot, whose second part
        // comes later.
        TurretProjectile shot = Assert.Single(LiveProjectiles());
        Assert.Equal((speed, critical), (shot.moveSpeed, shot.isCrit));
        Assert.Equal(sound ? 1 : 0, ShotSounds(run) - shotSounds);
        // One second is enough for the shots to arrive, and for a second shot to follow and hit.
        run.host.StepFor(1f);
        Assert.Equal(10000 - damage, enemy.HP, 3);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void TheSecondShotFollowsATenthOfASecondLaterOnlyWhileTheTargetExists(bool destroyTarget, int shots)
    {
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(100, 1f, new[] { new[] { 1 } }) });
        run.StartRun();
        run.host.Step();
        run.game.fireBallManager.ShowFireBall(0);
        run.SetLine(UpgradeItemModel.TYPE.ATK, 2, 0.01);
        run.SetLine(UpgradeItemModel.TYPE.ATK, 3, 1);
        run.SetLine(UpgradeItemModel.TYPE.ATK, 5, -1);
        run.SetLine(UpgradeItemModel.TYPE.ATK, 7, -1);
        run.turret.UpdateAttack();
        EnemyController enemy = StandingTarget(run, 2f);
        run.turret.Fire();
        if (destroyTarget)
        {
            // Destroyed after the first shot has left but before the second is due, which must
            // then not be fired.
            GameObject.Destroy(enemy.gameObject);
        }
        // Longer than the 0.1 s gap between the shots, yet short enough that neither has reached
        // the target 2 units away and left the count.
        run.host.StepFor(0.15f);
        Assert.Equal(shots, LiveProjectiles().Count());
    }

    /// <summary>An enemy that stands still at <paramref name="distance"/> to the right of the turret, as its target.</summary>
    private static EnemyController StandingTarget(GameFixture run, float distance)
    {
        EnemyController template = run.game.enemyGenerator.levelData[0].listEnemyWave[0].listEnemyTurn[0].listUnit[0];
        EnemyController enemy = GameObject.Instantiate(template, run.turret.transform.position + new Vector3(distance, 0, 0), Quaternion.identity);
        enemy.InitEnemy();
        // Speed and hit points are set after InitEnemy so that it cannot replace them. The 10000
        // hit points let the target survive, and its loss can be read as damage.
        enemy.moveSpeed = 0;
        enemy.HP = 10000;
        run.game.enemyList.Add(enemy.gameObject);
        // Set directly, so that Fire does not depend on the turret having searched for a target
        // first.
        run.turret.currentTarget = enemy;
        return enemy;
    }

    private static int ShotSounds(GameFixture run) => run.host.soundsPlayed.Count(play => play.clipName == GameSounds.Shot().name);

    private static IEnumerable<TurretProjectile> LiveProjectiles() =>
        Runtime.Current.liveObjects.Where(o => o.activeInHierarchy).Select(o => o.GetComponent<TurretProjectile>()).OfType<TurretProjectile>();

    /// <summary>
    /// Shots that have hit are switched off, so counting active objects leaves them out.
    /// </summary>
    private static int LiveShots() =>
        Runtime.Current.liveObjects.Count(o => o.activeInHierarchy && o.GetComponent<TurretProjectile>() != null);
}
