/*
 * Keeps two levels for an upgrade line and derives its value and prices from them. UpInGameLevel
 * and UpBaseLevel raise one level and call UpdateValue, which finds the line's coefficients
 * through turretConfig, type and itemID. Code that sets levels or configuration directly must call
 * UpdateValue itself, or the derived fields stay stale. Only the base level is stored, in
 * PlayerPrefs under nameID.
 */
using Engine;

/// <summary>One upgrade line: its permanent and in-run levels, the value they give and the next prices.</summary>
[Serializable]
public class UpgradeItemModel
{
    public enum TYPE
    {
        ATK = 0,
        HP = 1,
        COIN = 2,
        SATELLITE = 3,
    }

    public int itemID;
    public string nameID = "";
    public TYPE type;
    public int baseLevel;
    public int inGameLevel;
    public double currentValue;
    public double nextValue;
    public int upgradeGold;
    public int upgradeCoin;

    /// <summary>The configuration the line reads its coefficients from.</summary>
    public TurretConfig? turretConfig;

    public void UpdateValue()
    {
        UpgradeItemData[]? list = turretConfig?.ListOf(type);
        // Without a matching entry the value and price fields keep what they held before.
        if (list == null || itemID < 0 || itemID >= list.Length)
        {
            return;
        }
        UpgradeItemData d = list[itemID];
        // Values follow the sum of both levels, prices only their own: with base 3 and in-run 2,
        // the value is for level 5, the coin price for 2 and the gold price for 3.
        int level = baseLevel + inGameLevel;
        if (type == TYPE.ATK)
        {
            currentValue = Common.CalTurretAttackValue(d.startValue, d.levelUpBase, level, d.levelUpMulti);
            nextValue = Common.CalTurretAttackValue(d.startValue, d.levelUpBase, level + 1, d.levelUpMulti);
            upgradeCoin = Common.CalTurretAttackPrice(d.lvlupStartCoin, d.lvlupBaseCoinPrice, inGameLevel, d.lvlupMultiCoinPrice);
            upgradeGold = Common.CalTurretAttackPrice(d.lvlupStartGold, d.lvlupBaseGoldPrice, baseLevel, d.lvlupMultiGoldPrice);
        }
        else
        {
            currentValue = Common.CalTurretHpValue(d.startValue, d.levelUpBase, level, d.levelUpMulti);
            nextValue = Common.CalTurretHpValue(d.startValue, d.levelUpBase, level + 1, d.levelUpMulti);
            upgradeCoin = Common.CalTurretHpPrice(d.lvlupStartCoin, d.lvlupBaseCoinPrice, inGameLevel, d.lvlupMultiCoinPrice);
            upgradeGold = Common.CalTurretHpPrice(d.lvlupStartGold, d.lvlupBaseGoldPrice, baseLevel, d.lvlupMultiGoldPrice);
        }
    }

    public void UpInGameLevel()
    {
        inGameLevel += 1;
        UpdateValue();
    }

    public void UpBaseLevel()
    {
        baseLevel += 1;
        PlayerPrefs.SetInt(nameID, baseLevel);
        UpdateValue();
    }

    /// <summary>
    /// Returns the stored level, or 0 if none was saved, without assigning baseLevel.
    /// </summary>
    public int GetBaseLevel() => PlayerPrefs.GetInt(nameID, 0);
}
