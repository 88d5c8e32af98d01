/// <summary>
/// Which field holds each upgrade group's lines, configuration and unlockable sets. The fields are
/// read through on every use, because loading replaces the lists they hold.
/// </summary>
internal static class UpgradeGroupFields
{
    private sealed record Fields(
        Func<DataManager, List<UpgradeItemModel>> models,
        Func<TurretConfig, UpgradeItemData[]> config,
        Func<TurretLockConfig, List<ItemLock>> sets);

    private static readonly Dictionary<UpgradeItemModel.TYPE, Fields> Table = new()
    {
        [UpgradeItemModel.TYPE.ATK] = new(d => d.turretAttackUpgradeData, c => c.ATK, l => l.ATK),
        [UpgradeItemModel.TYPE.HP] = new(d => d.turretHpUpgradeData, c => c.HP, l => l.DEFENSE),
        [UpgradeItemModel.TYPE.COIN] = new(d => d.turretCoinUpgradeData, c => c.COIN, l => l.RESOURCE),
        [UpgradeItemModel.TYPE.SATELLITE] = new(d => d.turretSatelliteUpgradeData, c => c.SATELLITE, l => l.ALLIES),
    };

    public static IEnumerable<UpgradeItemModel.TYPE> Types => Table.Keys;

    public static List<UpgradeItemModel> Models(DataManager data, UpgradeItemModel.TYPE type) => OrAllies(type).models(data);

    /// <summary>A type outside the four groups has no configured lines.</summary>
    public static UpgradeItemData[] Config(TurretConfig config, UpgradeItemModel.TYPE type) =>
        Table.TryGetValue(type, out Fields? fields) ? fields.config(config) : Array.Empty<UpgradeItemData>();

    public static List<ItemLock> Sets(TurretLockConfig locks, UpgradeItemModel.TYPE type) => OrAllies(type).sets(locks);

    /// <summary>The lines and the sets of a type outside the four groups are the allies' ones.</summary>
    private static Fields OrAllies(UpgradeItemModel.TYPE type) => Table.GetValueOrDefault(type) ?? Table[UpgradeItemModel.TYPE.SATELLITE];
}
