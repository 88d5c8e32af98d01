/*
 * Covers the smaller parts around a battle: satellites, shots and their effects, layer contacts,
 * pickups, sprite sorting, the boost timer and the sound holder. Tests that need game objects from
 * the scene build a full battle, while the sorting and boost tests attach one component to an
 * empty object on a bare host. Most act on a part directly and then step the host for the exact
 * time in which its visible state should change. Effects are looked up by name among the live
 * objects.
 */
using Engine;

public class PiecesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 6)]
    public void TheSatelliteCountShowsThatManySatellitesAtMostAll(int count, int shown)
    {
        using var run = GameFixture.Battle();
        // Asking for 10 shows 6, since the list holds no more; a satellite counts as shown only
        // with both its collider and its renderer enabled.
        run.game.fireBallManager.ShowFireBall(count);
        Assert.Equal(shown, run.game.fireBallManager.fireBallList.Count(f => f.mCol!.enabled && f.mRen!.enabled));
    }

    [Fact]
    public void ASatelliteHitHurtsTheEnemyAndHidesTheSatelliteForItsCoolDown()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        run.SetLine(UpgradeItemModel.TYPE.SATELLITE, 1, 250);
        // This line acts as a rate: 0.5 gives a cool-down of 1 / 0.5 = 2 s, which the checks at
        // 1.9 s and 2.1 s enclose.
        run.SetLine(UpgradeItemModel.TYPE.SATELLITE, 2, 0.5);
        run.game.fireBallManager.ShowFireBall(6);
        Fireball satellite = run.game.fireBallManager.fireBallList[0];
        satellite.target = null;
        enemy.HP = 100;
        // Placing the enemy on the satellite makes them touch in the next step, where the hit
        // takes 2.5 of the 100 hit points.
        enemy.transform.position = satellite.transform.position;
        run.host.Step();
        Assert.Equal(97.5f, enemy.HP, 3);
        Assert.False(satellite.mCol!.enabled);
        run.host.StepFor(1.9f);
        Assert.False(satellite.mCol.enabled);
        run.host.StepFor(0.2f);
        Assert.True(satellite.mCol.enabled);
    }

    [Theory]
    [InlineData(true, 50f, false, true)]
    [InlineData(false, 5f, true, false)]
    [InlineData(true, 5f, true, true)]
    public void AShotThatHitsShowsTheHitEffectOnlyOnASurvivorAndTheCriticalTextOnEveryCriticalHit(bool critical, float damage, bool hitEffect, bool criticalText)
    {
        // The start delay of 100 s keeps the generator's own enemies away, so the enemy placed by
        // hand is the only one that can be hit.
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(100, 1f, new[] { new[] { 1 } }) });
        run.StartRun();
        run.host.Step();
        // With no satellites shown, only the shot can take hit points from the enemy.
        run.game.fireBallManager.ShowFireBall(0);
        EnemyController template = run.game.enemyGenerator.levelData[0].listEnemyWave[0].listEnemyTurn[0].listUnit[0];
        EnemyController enemy = GameObject.Instantiate(template, run.turret.transform.position + new Vector3(1.5f, 0, 0), Quaternion.identity);
        enemy.InitEnemy();
        enemy.moveSpeed = 0;
        // Set against the damage of the cases: 50 kills, so no hit effect shows, while 5 leaves 15
        // and the effect appears.
        enemy.HP = 20;
        run.game.enemyList.Add(enemy.gameObject);
        TurretProjectile shot = ObjectPool.Spawn(run.turret.turretProjectile!, enemy.transform.position, Quaternion.identity);
        // Speed 0 at the enemy's own position leaves the shot in place, so one step is enough for
        // the hit.
        shot.Initial(Vector3.zero, 0, damage, critical);
        run.host.Step();
        Assert.False(shot.gameObject.activeSelf);
        Assert.Equal(damage < 20, enemy.exists);
        Assert.Equal(hitEffect, Active("HitFx"));
        Assert.Equal(criticalText, Active("EffectFloatingText"));
    }

    [Theory]
    [InlineData("Enemy", "Enemy", false)]
    [InlineData("Enemy", "Tower", false)]
    [InlineData("Enemy", "OutMap", false)]
    [InlineData("Bullet", "Bullet", false)]
    [InlineData("Bullet", "Enemy", true)]
    [InlineData("Bullet", "Tower", true)]
    [InlineData("Bullet", "OutMap", true)]
    [InlineData("Default", "Enemy", true)]
    public void ShotsAndSatellitesStillMeetWhatTheyHitWhileACrowdMakesNoContacts(string first, string second, bool meet)
    {
        using var run = GameFixture.Battle();
        // The engine reports whether a pair is ignored, the opposite of whether it meets, hence
        // the negation.
        Assert.Equal(!meet, Physics2D.GetIgnoreLayerCollision(LayerMask.NameToLayer(first), LayerMask.NameToLayer(second)));
    }

    [Fact]
    public void AGoldPickupShowsTheGoldPictureAndIsGoneHalfASecondLater()
    {
        using var run = GameFixture.Battle();
        GiftItem gift = ObjectPool.Spawn(run.game.giftItem!, Vector3.zero, Quaternion.identity);
        // The type has to be set before InitItem, which picks the picture by it.
        gift.type = GiftItem.TYPE.GOLD;
        gift.InitItem();
        Assert.Same(gift.spriteList[1], gift.itemSpr!.sprite);
        // The checks at 0.45 s and 0.55 s enclose the half second after which the pickup is
        // switched off.
        run.host.StepFor(0.45f);
        Assert.True(gift.gameObject.activeSelf);
        run.host.StepFor(0.1f);
        Assert.False(gift.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0.5f, 10000, 3, -4997)]
    [InlineData(-0.25f, 10000, 0, 2500)]
    [InlineData(0.7f, 10000, 0, -7000)]
    [InlineData(1e9f, 10000, 0, int.MinValue)]
    public void SpritesSortByHeight(float height, int offset, int defaultOrder, int order)
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Sorted");
        // The renderer's order is set before sorting starts because it is the base of the result:
        // 3 - 0.5 * 10000 = -4997. The float 0.7 lies slightly below 0.7 and must still give
        // -7000, not -6999, and a product beyond the int range must end at int.MinValue.
        holder.AddComponent<SpriteRenderer>().sortingOrder = defaultOrder;
        SortingLayerBaseOnYAxis sorting = holder.AddComponent<SortingLayerBaseOnYAxis>();
        sorting.offset = offset;
        sorting.Initial(height, SortingLayerBaseOnYAxis.TypeSorting.Initial);
        Assert.Equal(order, holder.GetComponent<SpriteRenderer>()!.sortingOrder);
    }

    [Fact]
    public void AnUpdateSortedObjectFollowsItsHeightButNotTinyMoves()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Sorted");
        SpriteRenderer picture = holder.AddComponent<SpriteRenderer>();
        SortingLayerBaseOnYAxis sorting = holder.AddComponent<SortingLayerBaseOnYAxis>();
        sorting.Initial(0, SortingLayerBaseOnYAxis.TypeSorting.Update);
        holder.transform.position = new Vector3(0, 0.5f, 0);
        host.Step();
        Assert.Equal(-5000, picture.sortingOrder);
        // A rise of 0.0005 would shift the order by 5 to -5005; so small a move is skipped and the
        // order stays.
        holder.transform.position = new Vector3(0, 0.5005f, 0);
        host.Step();
        Assert.Equal(-5000, picture.sortingOrder);
    }

    [Fact]
    public void PressingTheBoostTwiceAddsFiveMinutesToAFreshBoost()
    {
        using var host = new HeadlessHost();
        BoostButton boost = new GameObject("Boost").AddComponent<BoostButton>();
        boost.cowntDownTimer = 60;
        boost.ActiveTimer();
        boost.ActiveTimer();
        // The first press starts the timer at 60 s and the second adds 300. No step runs in
        // between, so no time is lost from the sum.
        Assert.Equal(360f, boost.timer);
        // 361.5 s is 6 * 60 + 1.5, and the half second is dropped.
        Assert.Equal("6m 1s", boost.ConvertTimer(361.5f));
    }

    [Fact]
    public void ASecondSoundHolderRemovesItself()
    {
        using var run = GameFixture.Battle();
        AudioManager first = AudioManager.instance!;
        var second = new GameObject("Second").AddComponent<AudioManager>();
        run.host.Step();
        Assert.False(second.exists);
        Assert.Same(first, AudioManager.instance);
    }

    /// <summary>
    /// Inactive objects are passed over, so an effect resting in the pool does not count as shown.
    /// Matching the start of the name allows for a suffix on copies.
    /// </summary>
    private static bool Active(string namePrefix) =>
        Runtime.Current.liveObjects.Any(o => o.activeInHierarchy && o.name.StartsWith(namePrefix, StringComparison.Ordinal));
}
