using Engine;

/// <summary>Flashes an enemy's picture red for a moment whenever it loses hit points.</summary>
public class HitFlash : Behaviour
{
    public const float FLASH_SECONDS = 0.08f;

    public EnemyController enemy = null!;
    public SpriteRenderer picture = null!;
    private static readonly Color FlashTint = new(1f, 0.55f, 0.5f);
    private float lastHP = float.NaN;
    private float flashLeft;

    protected override void Update()
    {
        if (!float.IsNaN(lastHP) && enemy.HP < lastHP)
        {
            flashLeft = FLASH_SECONDS;
        }
        lastHP = enemy.HP;
        flashLeft -= Time.deltaTime;
        picture.color = flashLeft > 0 ? FlashTint : Color.white;
    }
}
