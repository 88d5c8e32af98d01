/// <summary>One unlockable set of upgrade lines; its first name also names the set.</summary>
[Serializable]
public class ItemLock
{
    public List<string> attSet = new();
    public int unlockPrice;
}
