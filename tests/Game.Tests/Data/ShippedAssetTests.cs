/// <summary>
/// Checks the asset files as they ship, through the same GameScene.LoadAssets call that the broken
/// file tests use. The tests cover the order of the upgrade lines, what the unlock sets sell, and
/// how the worlds grow in length and place their bosses. They read the output folder without
/// changing it, so they need no temporary copy.
/// </summary>
public class ShippedAssetTests
{
    private static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Compared as a sequence, so moving a line in the configuration fails the test just as
    /// removing one does.
    /// </summary>
    private static readonly string[] AttackOrder =
    {
        "ATK", "ATK_RANGE", "ATK_SPEED", "DOUBLE_SHOT_CHANCE", "DOUBLE_SHOT_PER", "MULTI_SHOT_CHANCE", "MULTI_SHOT_TARGET",
        "CRIT_CHANCE", "CRIT_PER", "BOUNCE_CHANCE", "BOUNCE_PER", "BOUNCE_TARGET", "RANGER_BONUS", "STUN_CHANCE", "STUN_TIME",
        "SLOW_CHANCE", "SLOW_PER",
    };

    private static readonly string[] DefenceOrder =
    {
        "HP", "REGEN", "DAMAGE_RESISTANCE", "DODGE", "DAMAGE_RETURN_CHANCE", "DAMAGE_RETURN_PER", "LIFE_LEAK", "SHIELD", "SHIELD_CD",
    };

    [Fact]
    public void EveryShippedAssetLoadsAndHoldsWhatTheRulesRead()
    {
        GameAssets assets = GameScene.LoadAssets(AssetsRoot);

        Assert.Equal(AttackOrder, assets.turretConfig.ATK.Select(line => line.nameID));
        Assert.Equal(DefenceOrder, assets.turretConfig.HP.Select(line => line.nameID));
        Assert.Equal(4, assets.turretConfig.COIN.Length);
        Assert.Equal(3, assets.turretConfig.SATELLITE.Length);
        // Index 2 is the third attack unlock set; both its lines must also exist under the same
        // names in the attack list.
        Assert.Equal(new[] { "SLOW_CHANCE", "SLOW_PER" }, assets.turretLockConfig.ATK[2].attSet);
        Assert.True(assets.enemyConfig.enemyList.Length >= 5);
        Assert.True(assets.worlds.Count >= 5);
        Assert.Equal(Enumerable.Range(1, assets.worlds.Count), assets.worlds.Select(world => world.worldID));
    }

    /// <summary>
    /// Gathers the lines of all sets in the four unlock groups and requires that none of the unread
    /// names is among them, so a player cannot pay for a line without effect. A name should leave
    /// the array once a rule reads it.
    /// </summary>
    [Fact]
    public void NoUnlockSetSellsALineThatNoRuleReads()
    {
        TurretLockConfig locks = GameScene.LoadAssets(AssetsRoot).turretLockConfig;
        string[] unread = { "BOUNCE_CHANCE", "BOUNCE_PER", "BOUNCE_TARGET", "STUN_CHANCE", "STUN_TIME" };
        IEnumerable<string> sold = new[] { locks.ATK, locks.DEFENSE, locks.RESOURCE, locks.ALLIES }.SelectMany(group => group).SelectMany(set => set.attSet);
        Assert.Empty(sold.Intersect(unread));
    }

    [Fact]
    public void LaterWorldsAreLongerAndHaveBossesInLaterWaves()
    {
        GameAssets assets = GameScene.LoadAssets(AssetsRoot);
        // The position of a recipe is also the position of its count in a unit row. Single makes
        // the test fail if there is no boss recipe or more than one.
        int boss = EnemyTemplateRecipe.All.Select((recipe, index) => (recipe, index)).Single(t => t.recipe.isBoss).index;
        for (int i = 0; i < assets.worlds.Count; i++)
        {
            EnemyInWorld world = assets.worlds[i];
            if (i > 0)
            {
                // Equal length is allowed; only a world shorter than the one before it fails.
                Assert.True(world.listEnemyWave.Count >= assets.worlds[i - 1].listEnemyWave.Count);
            }
            // A row may be shorter than the template list, so its length is checked before the
            // index; a missing count means no boss, as "0" does.
            bool hasBoss(Wave wave) => wave.listEnemyTurn.Any(turn => turn.listUnitRow.Count > boss && turn.listUnitRow[boss] != "0");
            Assert.False(hasBoss(world.listEnemyWave[0]));
            Assert.True(hasBoss(world.listEnemyWave[^1]));
        }
    }
}
