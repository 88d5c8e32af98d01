/// <summary>The unlockable sets of upgrade lines, one list per upgrade group.</summary>
[Serializable]
public class TurretLockConfig
{
    public List<ItemLock> ATK = new();
    public List<ItemLock> DEFENSE = new();
    public List<ItemLock> RESOURCE = new();
    public List<ItemLock> ALLIES = new();

    public List<ItemLock> ListOf(UpgradeItemModel.TYPE type) => UpgradeGroupFields.Sets(this, type);

    /// <summary>True when line <paramref name="nameID"/> is in one of the sets 0 to <paramref name="unlockLevel"/>.</summary>
    public bool IsAvailable(UpgradeItemModel.TYPE type, string nameID, int unlockLevel)
    {
        List<ItemLock> sets = ListOf(type);
        for (int i = 0; i <= unlockLevel && i < sets.Count; i++)
        {
            if (sets[i].attSet.Contains(nameID))
            {
                return true;
            }
        }
        return false;
    }
}
