/// <summary>One world: its waves in order and its start values.</summary>
[Serializable]
public class EnemyInWorld
{
    public List<Wave> listEnemyWave = new();
    public int worldStartDelay;
    public int startCoin;
    public int loopWave;
    public int worldID;
}
