using Engine;

/// <summary>Paints a world's ground the first time its map is shown, so start-up paints only the current one.</summary>
public class MapGround : Behaviour
{
    public int world = 1;
    public SpriteRenderer picture = null!;

    protected override void OnEnable()
    {
        if (picture.sprite != null)
        {
            return;
        }
        Sprite ground = GameArt.Ground(world);
        picture.sprite = ground;
        transform.localScale = new Vector3(BattleLayout.FieldWidth / ground.size.x, BattleLayout.FieldHeight / ground.size.y, 1);
    }
}
