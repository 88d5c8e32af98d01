/// <summary>What one upgrade group (attack, defence, resource or allies) draws on.</summary>
internal sealed record UpgradeGroup(
    UpgradeItemModel.TYPE type,
    IReadOnlyList<UpgradeItemModel> models,
    UpgradeItemData[] config,
    IReadOnlyList<ItemLock> sets,
    int unlockLevel)
{
    public static UpgradeGroup Of(UpgradeItemModel.TYPE type)
    {
        GameManager game = GameManager.instance;
        TurretConfig turret = game.configManager.turretConfig;
        TurretLockConfig locks = game.configManager.turretLockConfig;
        DataManager data = game.dataManager;
        return type switch
        {
            UpgradeItemModel.TYPE.ATK => new(type, data.turretAttackUpgradeData, turret.ATK, locks.ATK, game.progress.UnlockLevel(type)),
            UpgradeItemModel.TYPE.HP => new(type, data.turretHpUpgradeData, turret.HP, locks.DEFENSE, game.progress.UnlockLevel(type)),
            UpgradeItemModel.TYPE.COIN => new(type, data.turretCoinUpgradeData, turret.COIN, locks.RESOURCE, game.progress.UnlockLevel(type)),
            _ => new(type, data.turretSatelliteUpgradeData, turret.SATELLITE, locks.ALLIES, game.progress.UnlockLevel(type)),
        };
    }

    /// <summary>The upgrade lines of a group, by the group's type.</summary>
    public static IReadOnlyList<UpgradeItemModel> ModelsOf(UpgradeItemModel.TYPE type) => Of(type).models;
}
