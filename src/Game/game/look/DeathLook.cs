using Engine;

/// <summary>Leaves a fading picture where an enemy fell (not when a run's end clears the map).</summary>
public class DeathLook : Behaviour
{
    public EnemyController enemy = null!;
    public SpriteRenderer body = null!;
    public CorpseFade corpse = null!;

    protected override void OnDestroy()
    {
        if (enemy.currentState == EnemyController.STATE.DIE && body.sprite != null)
        {
            ObjectPool.Spawn(corpse, transform.position, Quaternion.identity).Show(body);
        }
    }
}
