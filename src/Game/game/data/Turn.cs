/// <summary>One turn of a wave: the units spawned in order and the pauses around them.</summary>
[Serializable]
public class Turn
{
    public List<string> listUnitRow = new();
    public List<EnemyController> listUnit = new();
    public float minInterval;
    public float maxInterval;
    public float turnStartDelay;
}
