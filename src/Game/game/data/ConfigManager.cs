using Engine;

/// <summary>Holds the four configuration assets of the game.</summary>
public class ConfigManager : Behaviour
{
    public EnemyConfig enemyConfig = null!;
    public EnemyCommonConfig enemyCommonConfig = null!;
    public TurretConfig turretConfig = null!;
    public TurretLockConfig turretLockConfig = null!;
}
