/// <summary>The enemy kinds, indexed by an enemy template's enemy id.</summary>
[Serializable]
public class EnemyConfig
{
    public Enemy[] enemyList = Array.Empty<Enemy>();
}
