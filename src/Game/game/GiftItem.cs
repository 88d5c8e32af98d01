using Engine;

/// <summary>The coin or gold picture shown where an enemy died; the drop itself is already credited.</summary>
public class GiftItem : Behaviour
{
    public enum TYPE
    {
        COIN = 0,
        GOLD = 1,
    }

    private static readonly WaitForSeconds Shown = new(0.5f);

    public TYPE type;
    public SpriteRenderer? itemSpr;
    public Sprite[] spriteList = Array.Empty<Sprite>();

    public void InitItem()
    {
        itemSpr = GetComponentInChildren<SpriteRenderer>(true);
        if (itemSpr != null && type is TYPE.COIN or TYPE.GOLD && (int)type < spriteList.Length)
        {
            itemSpr.sprite = spriteList[(int)type];
        }
        StartCoroutine(DelayedCall<GiftItem>.Of(this, Shown, static item => ObjectPool.Despawn(item.gameObject)));
    }
}
