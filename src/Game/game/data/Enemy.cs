/// <summary>One enemy kind: its numbers at wave index 0.</summary>
[Serializable]
public class Enemy
{
    public string enemyName = "";
    public AttackType atkType;
    public float atk;
    public float hp;
    public float moveSpeed;
    public float atkSpeed;
    public float atkRange;
    public int baseKillCoin;
    public int killGold;
    public float killGoldRate;
}
