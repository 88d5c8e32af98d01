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

    public TYPE type;
    public int itemID;
    public Text itemName = null!;
    public Text currentValueTxt = null!;
    public Text nextValueTxt = null!;
    public Text priceUpdateTxt = null!;
    public UpgradeItemModel? currentData;
    public Button upgradeBtn = null!;
    public ITurretValueBar valueBar = null!;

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
        Purchase purchase = PurchaseOf(type);
        upgradeBtn.interactable = GameManager.instance.progress.CanAfford(purchase.currency, purchase.priceOf(currentData));
    }

    public void ProcessUpgradeItem() => Buy(PurchaseOf(type));

    public void UpgradeByCoin() => Buy(PurchaseOf(TYPE.IN_GAME));

    public void UpgradeByGold() => Buy(PurchaseOf(TYPE.FACTORY));

    /// <summary>How a row of each list buys its next level: with what, at which price, and what follows.</summary>
    private sealed record Purchase(
        PlayerProgress.Currency currency,
        Func<UpgradeItemModel, int> priceOf,
        bool asksForAdvert,
        Action<UpgradeItemModel> levelUp,
        Action<GameManager, UpgradeItemModel, ITurretValueBar> after);

    /// <summary>Indexed by the row's type: read by every row on every frame.</summary>
    private static readonly Purchase[] Purchases =
    [
        // In battle every press counts for the adverts, even one the coin does not cover.
        new(PlayerProgress.Currency.Coin, model => model.upgradeCoin, asksForAdvert: true, model => model.UpInGameLevel(), AfterInGamePurchase),
        new(PlayerProgress.Currency.Gold, model => model.upgradeGold, asksForAdvert: false, model => model.UpBaseLevel(), AfterFactoryPurchase),
    ];

    private static Purchase PurchaseOf(TYPE type) => Purchases[(int)type];

    private void Buy(Purchase purchase)
    {
        if (purchase.asksForAdvert)
        {
            Debug.Log("ACTION COUNT +1");
            DorvexSDK.ShowInterstitial(true);
        }
        GameManager game = GameManager.instance;
        if (currentData == null || !game.progress.CanAfford(purchase.currency, purchase.priceOf(currentData)))
        {
            return;
        }
        PlayPurchaseFeedback(game);
        game.progress.TrySpend(purchase.currency, purchase.priceOf(currentData));
        game.upgradeTurretFx?.Play();
        UpgradeItemModel model = UpgradeGroup.ModelsOf(currentData.type)[itemID];
        purchase.levelUp(model);
        InitView(model);
        PlayPurchaseBeat();
        purchase.after(game, model, valueBar);
    }

    private static void AfterInGamePurchase(GameManager game, UpgradeItemModel model, ITurretValueBar bar)
    {
        ApplyInGameUpgrade(game, model.type);
        bar.UpdateTextInBar();
    }

    /// <summary>A factory level is permanent: the gold it cost is saved at once.</summary>
    private static void AfterFactoryPurchase(GameManager game, UpgradeItemModel model, ITurretValueBar bar)
    {
        if (model.type == UpgradeItemModel.TYPE.ATK)
        {
            game.turretController.UpdateAttack();
        }
        bar.UpdateTextInBar();
        game.SaveCurrency();
    }

    /// <summary>
    /// A percent line holding 0.25 is shown as 25 and a percent sign; other values are formatted as
    /// they stand.
    /// </summary>
    private static string ValueText(double value, bool percent) => percent ? Loc.Double(value * 100) + "%" : Loc.Double(value);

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
