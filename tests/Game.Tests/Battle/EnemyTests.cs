/*
 * Checks enemies in a running battle: their numbers by wave, their blows against the turret's
 * defences, slowing, standing still, shooting and the healing on a kill. Most tests let the run go
 * on until the first enemy appears, set upgrade lines by type and index, then call the enemy's
 * methods directly. Chances are set to 0, 1 or below 0 so that random rolls cannot change the
 * outcome.
 */
using Engine;

public class EnemyTests
{
    [Fact]
    public void AnEnemyTakesItsNumbersFromItsKindScaledByTheWave()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        run.game.enemyGenerator.currentWave = 5;
        // The enemy was loaded at its own wave, so its numbers must be loaded again after the wave
        // is changed.
        enemy.LoadEnemyConfig();
        Enemy kind = run.game.configManager.enemyConfig.enemyList[enemy.enemyID];
        EnemyCommonConfig common = run.game.configManager.enemyCommonConfig;
        // Growth is linear and not compounded: a waveUpHP of 0.1 would give 1.5 times the kind's
        // hit points at wave 5.
        Assert.Equal(kind.hp * (common.waveUpHP * 5 + 1), enemy.HP, 3);
        Assert.Equal(kind.atk * (common.waveUpAtk * 5 + 1), enemy.attack, 3);
        Assert.Equal(kind.baseKillCoin + common.CoinBonus(5), enemy.baseKillCoin);
    }

    /// <summary>
    /// Resistance 0.5 turns 10 into 5. A return share of 0.2 leaves 8 and costs the enemy 2, while
    /// a share of 1 leaves 0 and costs it nothing. The dodge line is also logged when resistance
    /// alone brings the blow to 0, but not when the return does.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, 0.0, 0.0, 0f, true)]
    [InlineData(0.0, 0.5, 0.0, 0.0, 5f, false)]
    [InlineData(0.0, 1.0, 0.0, 0.0, 0f, true)]
    [InlineData(0.0, 0.0, 1.0, 0.2, 8f, false)]
    [InlineData(0.0, 0.0, 1.0, 1.0, 0f, false)]
    public void TheTurretDefencesChangeTheBlowAndCarryOver(double dodge, double resistance, double returnChance, double returnShare, float blow, bool dodgeLine)
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        run.SetLine(UpgradeItemModel.TYPE.HP, 2, resistance);
        run.SetLine(UpgradeItemModel.TYPE.HP, 3, dodge);
        run.SetLine(UpgradeItemModel.TYPE.HP, 4, returnChance);
        run.SetLine(UpgradeItemModel.TYPE.HP, 5, returnShare);
        enemy.attack = 10;
        enemy.HP = 100;
        // Without a shield the whole blow comes off the hit points, so the difference can be
        // compared directly.
        run.turret.ShieldHP = 0;
        float hp = run.turret.HP = run.turret.HPMax;
        enemy.Attack();
        // The reduced blow is written back to the enemy's attack, so its later blows start from
        // the lower number.
        Assert.Equal(blow, enemy.attack, 3);
        Assert.Equal(hp - blow, run.turret.HP, 3);
        Assert.Equal(returnShare is > 0 and < 1 ? 98f : 100f, enemy.HP, 3);
        Assert.Equal(dodgeLine, run.host.HasLog("Ne don " + dodge.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void SlowActsOnlyFromTheSecondAttackUnlock(int unlockLevel, bool slowed)
    {
        using var run = GameFixture.Battle();
        run.game.turretUnlockAtkLevel = unlockLevel;
        // Both lines are set before the enemy appears, because its speed is read as soon as it
        // does.
        run.SetLine(UpgradeItemModel.TYPE.ATK, 15, 1);
        run.SetLine(UpgradeItemModel.TYPE.ATK, 16, 0.5);
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        float speed = run.game.configManager.enemyConfig.enemyList[enemy.enemyID].moveSpeed;
        Assert.Equal(slowed ? speed * 0.5f : speed, enemy.moveSpeed, 3);
    }

    [Fact]
    public void EnemiesStandStillWhileTheTurretIsDownAndWalkOnAfterARevive()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        run.game.currentState = GameManager.GAME_STATE.GAME_OVER;
        // Gives the enemy one frame to react to the new state before its resting place is noted.
        run.host.Step();
        Vector3 standing = enemy.transform.position;
        run.host.StepFor(1f);
        Assert.Equal(EnemyController.STATE.IDLE, enemy.currentState);
        Assert.Equal(standing, enemy.transform.position);
        run.game.currentState = GameManager.GAME_STATE.PLAYING;
        run.host.StepFor(0.5f);
        Assert.NotEqual(standing, enemy.transform.position);
    }

    [Fact]
    public void ARangedEnemyShootsFromItsFirePointAtTheTurret()
    {
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(100, 1f, new[] { new[] { 1 } }) });
        run.StartRun();
        run.host.Step();
        run.SetLine(UpgradeItemModel.TYPE.HP, 3, -1);
        run.SetLine(UpgradeItemModel.TYPE.HP, 4, -1);
        EnemyController template = Runtime.Current.liveObjects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .First(e => e.currentType == EnemyController.TYPE.RANGE);
        EnemyController archer = GameObject.Instantiate(template, run.turret.transform.position + new Vector3(1.5f, 1f, 0), Quaternion.identity);
        archer.InitEnemy();
        // Set after InitEnemy, so that the shot is checked against this number and not one from
        // the config.
        archer.attack = 7;
        archer.Attack();
        // Only active objects count, which leaves out inactive templates, and Single fails unless
        // there is exactly one shot. No frame has passed since the attack, so the shot is still
        // exactly at the fire point.
        EnemyProjectile shot = Runtime.Current.liveObjects.Where(o => o.activeInHierarchy).Select(o => o.GetComponent<EnemyProjectile>()).OfType<EnemyProjectile>().Single();
        Vector3 from = archer.firePos!.position;
        Assert.Equal(from, shot.transform.position);
        Assert.Equal(TurretController.Aim(from, run.turret.transform.position), shot.moveDirection);
        Assert.Equal((0.035f, 7f), (shot.moveSpeed, shot.attack));
    }

    [Fact]
    public void AKillHealsTheTurretByTheLifeLeakShareOfTheKindSHitPoints()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        // A share of 0.1 heals a tenth of the hit points in the config: a kind with 20 would bring
        // the turret from 10 to 12.
        run.SetLine(UpgradeItemModel.TYPE.HP, 6, 0.1);
        run.turret.HP = 10;
        enemy.Die();
        Assert.Equal(10 + run.game.configManager.enemyConfig.enemyList[enemy.enemyID].hp * 0.1f, run.turret.HP, 3);
    }
}
