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

    /// <summary>Indexed by the type's number: read on every frame, where an enum-keyed dictionary costs a hash and a comparer call.</summary>
    private static readonly Fields[] Table =
    [
        new(d => d.turretAttackUpgradeData, c => c.ATK, l => l.ATK),
        new(d => d.turretHpUpgradeData, c => c.HP, l => l.DEFENSE),
        new(d => d.turretCoinUpgradeData, c => c.COIN, l => l.RESOURCE),
        new(d => d.turretSatelliteUpgradeData, c => c.SATELLITE, l => l.ALLIES),
    ];

    private static readonly UpgradeItemModel.TYPE[] Groups =
        [UpgradeItemModel.TYPE.ATK, UpgradeItemModel.TYPE.HP, UpgradeItemModel.TYPE.COIN, UpgradeItemModel.TYPE.SATELLITE];

    public static IEnumerable<UpgradeItemModel.TYPE> Types => Groups;

    public static List<UpgradeItemModel> Models(DataManager data, UpgradeItemModel.TYPE type) => OrAllies(type).models(data);

    /// <summary>A type outside the four groups has no configured lines.</summary>
    public static UpgradeItemData[] Config(TurretConfig config, UpgradeItemModel.TYPE type) =>
        Of(type) is Fields fields ? fields.config(config) : Array.Empty<UpgradeItemData>();

    public static List<ItemLock> Sets(TurretLockConfig locks, UpgradeItemModel.TYPE type) => OrAllies(type).sets(locks);

    /// <summary>The lines and the sets of a type outside the four groups are the allies' ones.</summary>
    private static Fields OrAllies(UpgradeItemModel.TYPE type) => Of(type) ?? Table[(int)UpgradeItemModel.TYPE.SATELLITE];

    private static Fields? Of(UpgradeItemModel.TYPE type) => (uint)type < (uint)Table.Length ? Table[(int)type] : null;
}
