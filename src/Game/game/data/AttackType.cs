/// <summary>How an enemy kind attacks.</summary>
public enum AttackType
{
    MELEE = 0,
    RANGE = 1,
}
