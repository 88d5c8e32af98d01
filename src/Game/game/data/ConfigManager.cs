using Engine;

/// <summary>Holds the four configuration assets of the game.</summary>
public class ConfigManager : Behaviour
{
    public EnemyConfig? enemyConfig;
    public EnemyCommonConfig? enemyCommonConfig;
    public TurretConfig? turretConfig;
    public TurretLockConfig? turretLockConfig;
}
