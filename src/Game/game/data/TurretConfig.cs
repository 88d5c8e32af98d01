/// <summary>The turret's upgrade lines, one array per upgrade list.</summary>
[Serializable]
public class TurretConfig
{
    public UpgradeItemData[] ATK = Array.Empty<UpgradeItemData>();
    public UpgradeItemData[] HP = Array.Empty<UpgradeItemData>();
    public UpgradeItemData[] COIN = Array.Empty<UpgradeItemData>();
    public UpgradeItemData[] SATELLITE = Array.Empty<UpgradeItemData>();

    /// <summary>
    /// Looks the field up through UpgradeGroupFields on each call, so a replaced array is seen at
    /// once; a type outside the four groups gives an empty array.
    /// </summary>
    public UpgradeItemData[] ListOf(UpgradeItemModel.TYPE type) => UpgradeGroupFields.Config(this, type);
}
