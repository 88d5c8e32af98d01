/*
 * Checks that the end of a cool-down does not bring back a satellite which a lower count has
 * meanwhile removed.
 */
using Engine;

public class SatelliteCountTests
{
    [Fact]
    public void ASatelliteCoolingDownWhenTheCountDropsStaysHidden()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        // A value of 1 makes the cool-down one second, so the 1.5 s stepped later run past its
        // end.
        run.SetLine(UpgradeItemModel.TYPE.SATELLITE, 2, 1);
        run.game.fireBallManager.ShowFireBall(6);
        Fireball last = run.game.fireBallManager.fireBallList[5];
        last.target = null;
        enemy.HP = 1000;
        enemy.transform.position = last.transform.position;
        run.host.Step();
        Assert.False(last.mCol!.enabled);
        // Moved away so that it no longer touches the satellite it was placed on.
        enemy.transform.position = new Vector3(2.5f, 2.5f, 0);
        run.game.fireBallManager.ShowFireBall(2);
        run.host.StepFor(1.5f);
        Assert.False(last.mCol.enabled);
        // The second satellite is within the new count of 2 and must still be on, which shows that
        // the count did not hide them all.
        Assert.True(run.game.fireBallManager.fireBallList[1].mCol!.enabled);
    }
}
