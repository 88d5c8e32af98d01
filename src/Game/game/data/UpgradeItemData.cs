/// <summary>One upgrade line of the turret configuration: value curve and price curves.</summary>
[Serializable]
public class UpgradeItemData
{
    public string nameID = "";
    public double startValue;
    public double levelUpBase;
    public double levelUpMulti;
    public double maxValue;
    public int lvlupStartCoin;
    public int lvlupBaseCoinPrice;
    public int lvlupMultiCoinPrice;
    public int lvlupStartGold;
    public int lvlupBaseGoldPrice;
    public int lvlupMultiGoldPrice;
}
