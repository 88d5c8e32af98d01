/*
 * Shows one upgrade line and sells its next level, for coins in battle or for gold in the factory.
 * InitView binds a model and writes the texts, and Update sets the button every frame from the
 * matching balance. ProcessUpgradeItem passes a purchase to UpgradeByCoin or UpgradeByGold, which
 * check the balance again, take the price, raise the level, redraw the row and notify the turret
 * where the line's type calls for it.
 */
using Engine;
using Engine.UI;
using Dorvex.Games;

/// <summary>One row of an upgrade list: label, current and next value, price and buy button.</summary>
public sealed class UpgradeItem : Behaviour
{
    public enum TYPE
    {
        IN_GAME = 0,
        FACTORY = 1,
    }

    /// <summary>
    /// Lines whose values are held as fractions and shown as percentages. The match is ordinal, so
    /// case counts; a line missing here would show its bare fraction.
    /// </summary>
    private static readonly HashSet<string> PercentLines = new(StringComparer.Ordinal)
    {
        "DOUBLE_SHOT_CHANCE", "DOUBLE_SHOT_PER", "CRIT_CHANCE", "CRIT_PER", "MULTI_SHOT_CHANCE",
        "BOUNCE_CHANCE", "BOUNCE_PER", "RANGER_BONUS", "SLOW_CHANCE", "SLOW_PER", "DAMAGE_RESISTANCE",
        "DODGE", "DAMAGE_RETURN_CHANCE", "DAMAGE_RETURN_PER", "LIFE_LEAK", "DISCOUNT",
    };

    /// <summary>
    /// Picks the currency for the price text, the button state and the purchase alike, so it must
    /// be set before InitView.
    /// </summary>
    public TYPE type;
    /// <summary>
    /// Index of the line within its group's models, which a purchase uses to find the model;
    /// UpgradeRowList gives row k the value k.
    /// </summary>
    public int itemID;
    public Text itemName = null!;
    public Text currentValueTxt = null!;
    public Text nextValueTxt = null!;
    public Text priceUpdateTxt = null!;
    /// <summary>
    /// Null until InitView has run; until then CheckEnable leaves the button as it is and neither
    /// purchase method charges anything.
    /// </summary>
    public UpgradeItemModel? currentData;
    public Button upgradeBtn = null!;

    protected override void Update() => CheckEnable();

    public void InitView(UpgradeItemModel mData)
    {
        currentData = mData;
        itemName.text = Loc.Text(mData.nameID);
        bool percent = PercentLines.Contains(mData.nameID);
        currentValueTxt.text = ValueText(mData.currentValue, percent);
        nextValueTxt.text = ValueText(mData.nextValue, percent);
        priceUpdateTxt.text = Loc.Number(type == TYPE.FACTORY ? mData.upgradeGold : mData.upgradeCoin);
    }

    public void CheckEnable()
    {
        if (currentData == null)
        {
            return;
        }
        GameManager game = GameManager.instance;
        upgradeBtn.interactable = type == TYPE.FACTORY
            ? game.currentGold >= currentData.upgradeGold
            : game.currentCoin >= currentData.upgradeCoin;
    }

    public void ProcessUpgradeItem()
    {
        if (type == TYPE.FACTORY)
        {
            UpgradeByGold();
        }
        else
        {
            UpgradeByCoin();
        }
    }

    public void UpgradeByCoin()
    {
        Debug.Log("ACTION COUNT +1");
        DorvexSDK.ShowInterstitial(true);
        GameManager game = GameManager.instance;
        // The button state is only as fresh as the last Update, so the balance is tested again
        // here. A balance equal to the price is enough: 50 coins buy a 50-coin level and leave 0.
        if (currentData == null || game.currentCoin < currentData.upgradeCoin)
        {
            return;
        }
        PlayPurchaseFeedback(game);
        // Charged before the level rises, so the sum taken is the price just checked even if the
        // new level has another price.
        game.currentCoin -= currentData.upgradeCoin;
        UpgradeItemModel model = ShowPaidAndFindModel(game, currentData.type);
        model.UpInGameLevel();
        InitView(model);
        PlayPurchaseBeat();
        ApplyInGameUpgrade(game, model.type);
        game.uiManager.gameView.mainBoard.UpdateTextInBar();
    }

    public void UpgradeByGold()
    {
        GameManager game = GameManager.instance;
        if (currentData == null || game.currentGold < currentData.upgradeGold)
        {
            return;
        }
        PlayPurchaseFeedback(game);
        game.currentGold -= currentData.upgradeGold;
        UpgradeItemModel model = ShowPaidAndFindModel(game, currentData.type);
        model.UpBaseLevel();
        InitView(model);
        PlayPurchaseBeat();
        // Of the base levels, only an attack line is reported to the turret here.
        if (model.type == UpgradeItemModel.TYPE.ATK)
        {
            game.turretController.UpdateAttack();
        }
        game.uiManager.factoryView.UpdateTextInBar();
        // The gold path saves the currency once the purchase is complete; the coin path makes no
        // such call.
        game.SaveCurrency();
    }

    /// <summary>
    /// A percent line holding 0.25 is shown as 25 and a percent sign; other values are formatted as
    /// they stand.
    /// </summary>
    private static string ValueText(double value, bool percent) => percent ? Loc.Double(value * 100) + "%" : Loc.Double(value);

    /// <summary>
    /// Call it after the price is taken, so the refreshed counter shows what is left. The model
    /// comes from the group's list, so itemID must lie within that list.
    /// </summary>
    private UpgradeItemModel ShowPaidAndFindModel(GameManager game, UpgradeItemModel.TYPE lineType)
    {
        game.uiManager.gameView.RefreshCurrencyText();
        game.upgradeTurretFx?.Play();
        return UpgradeGroup.ModelsOf(lineType)[itemID];
    }

    /// <summary>
    /// Follows InitView, so the value that beats is already the new one; an object without a Beat
    /// is skipped.
    /// </summary>
    private void PlayPurchaseBeat()
    {
        currentValueTxt.GetComponent<Beat>()?.Play();
        upgradeBtn.GetComponent<Beat>()?.Play();
    }

    private static void PlayPurchaseFeedback(GameManager game)
    {
        if (AudioManager.instance != null && AudioManager.instance.isVibration)
        {
            Haptics.Play(HapticPreset.Light);
        }
        AudioManager.Play(a => a.upgradeSfx);
        game.PlayClickFx();
    }

    private static void ApplyInGameUpgrade(GameManager game, UpgradeItemModel.TYPE lineType)
    {
        switch (lineType)
        {
            case UpgradeItemModel.TYPE.ATK:
                game.turretController.UpdateAttack();
                break;
            case UpgradeItemModel.TYPE.HP:
                game.turretController.UpdateHP();
                game.turretController.UpdateShieldHP();
                break;
            // The number of fireballs is the value of the first satellite line, whichever
            // satellite line was bought.
            case UpgradeItemModel.TYPE.SATELLITE:
                double count = game.dataManager.turretSatelliteUpgradeData[0].currentValue;
                game.fireBallManager.ShowFireBall(Loc.RoundHalfEven(count));
                break;
        }
    }
}
