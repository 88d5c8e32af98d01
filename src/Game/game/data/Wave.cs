/// <summary>One wave: its turns in order.</summary>
[Serializable]
public class Wave
{
    public List<Turn> listEnemyTurn = new();

    public int UnitCount()
    {
        int count = 0;
        foreach (Turn turn in listEnemyTurn)
        {
            count += turn.listUnit.Count;
        }
        return count;
    }
}
