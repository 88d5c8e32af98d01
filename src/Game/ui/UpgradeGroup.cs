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
        return new(type, game.dataManager.ListOf(type), game.configManager.turretConfig.ListOf(type),
            game.configManager.turretLockConfig.ListOf(type), game.progress.UnlockLevel(type));
    }

    /// <summary>The upgrade lines of a group, by the group's type.</summary>
    public static IReadOnlyList<UpgradeItemModel> ModelsOf(UpgradeItemModel.TYPE type) => Of(type).models;
}
