/*
 * Checks how an upgrade line combines its two levels: the base level, bought with gold and stored
 * in PlayerPrefs, and the run level, bought with coins and dropped by a refresh. One test works on
 * a model alone, another goes through DataManager to cover storing and refreshing, and the last
 * feeds a type that matches no list. Expected numbers mostly come from the Common formulas, which
 * FormulaTests pins separately.
 */
using Engine;

public class UpgradeItemModelTests
{
    /// <summary>
    /// The coin and gold prices differ by a factor of ten in every part, so a price taken from the
    /// wrong group cannot pass by chance.
    /// </summary>
    private static readonly TurretConfig Config = new()
    {
        ATK = new[]
        {
            new UpgradeItemData
            {
                nameID = "ATK", startValue = 10, levelUpBase = 2, levelUpMulti = 1,
                lvlupStartCoin = 10, lvlupBaseCoinPrice = 5, lvlupMultiCoinPrice = 2,
                lvlupStartGold = 100, lvlupBaseGoldPrice = 50, lvlupMultiGoldPrice = 20,
            },
        },
    };

    [Fact]
    public void TheCoinPriceFollowsTheRunLevelTheGoldPriceTheBaseLevelAndTheValueTheirSum()
    {
        using var host = new HeadlessHost();
        var model = new UpgradeItemModel { itemID = 0, nameID = "ATK", type = UpgradeItemModel.TYPE.ATK, turretConfig = Config, baseLevel = 2 };
        model.UpdateValue();
        // The run level becomes 1 on top of base level 2. The value is therefore taken at level 3
        // and the next value at 4, while the coin price uses level 1 and the gold price level 2.
        model.UpInGameLevel();
        Assert.Equal(Common.CalTurretAttackValue(10, 2, 3, 1), model.currentValue);
        Assert.Equal(Common.CalTurretAttackValue(10, 2, 4, 1), model.nextValue);
        Assert.Equal(Common.CalTurretAttackPrice(10, 5, 1, 2), model.upgradeCoin);
        Assert.Equal(Common.CalTurretAttackPrice(100, 50, 2, 20), model.upgradeGold);
    }

    [Fact]
    public void ABaseLevelIsStoredUnderTheLineNameAndSurvivesTheRefreshThatDropsRunLevels()
    {
        using var host = new HeadlessHost();
        var config = new ConfigManager { turretConfig = WithEveryList(Config) };
        var data = new GameObject("Data").AddComponent<DataManager>();
        data.configManager = config;
        data.LoadTurretLevel();
        UpgradeItemModel attack = data.turretAttackUpgradeData[0];
        Assert.Equal(0, attack.GetBaseLevel());
        attack.UpBaseLevel();
        attack.UpInGameLevel();
        attack.UpInGameLevel();
        // The key is the nameID of the line, so renaming a line in the configuration would lose
        // the stored level. The two run levels leave the stored number at 1.
        Assert.Equal(1, PlayerPrefs.GetInt("ATK"));

        data.Refresh();
        Assert.Equal(0, attack.inGameLevel);
        // Only base level 1 is left, so the value is 10 + 2 + 1 = 13, and the coin price is back
        // at its start of 10.
        Assert.Equal(Common.CalTurretAttackValue(10, 2, 1, 1), attack.currentValue);
        Assert.Equal(10, attack.upgradeCoin);
    }

    [Fact]
    public void ATypeOutsideTheFourListsLeavesTheModelUnchanged()
    {
        // The cast gives a value that the enum does not define, and 42 is a marker that an update
        // would overwrite.
        var model = new UpgradeItemModel { type = (UpgradeItemModel.TYPE)7, turretConfig = Config, currentValue = 42 };
        model.UpdateValue();
        Assert.Equal(42, model.currentValue);
    }

    /// <summary>
    /// Fills the four lists with the same single line, so that loading levels meets no null list.
    /// </summary>
    private static TurretConfig WithEveryList(TurretConfig config) => new() { ATK = config.ATK, HP = config.ATK, COIN = config.ATK, SATELLITE = config.ATK };
}
