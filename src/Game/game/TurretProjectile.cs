/*
 * Moves a pooled shot in a straight line and settles its first contact. Initial has to run for
 * each new flight, because nothing else here resets direction, speed, damage or the crit flag.
 * Update then moves the shot until OnTriggerEnter2D meets an enemy or an OutMap collider, and
 * either one hands the object back to ObjectPool.
 */
using Engine;

/// <summary>A pooled turret shot: flies straight and damages the first live enemy it touches.</summary>
public class TurretProjectile : Behaviour
{
    public Vector3 moveDirection;
    public float moveSpeed;
    public GameObject? projectileFx;
    public float attack;
    public bool isCrit;
    public List<EnemyController> nextTargetList = new();

    public void Initial(Vector3 direction, float speed, float damage, bool crit)
    {
        moveDirection = direction;
        moveSpeed = speed;
        attack = damage;
        isCrit = crit;
    }

    protected override void Update() => transform.position += moveDirection * moveSpeed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A contact reported after the object was put away is ignored, so one shot cannot deal its
        // damage twice.
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        if (other.CompareTag("Enemy"))
        {
            EnemyController? enemy = other.GetComponent<EnemyController>();
            if (enemy == null)
            {
                return;
            }
            if (enemy.currentState != EnemyController.STATE.DIE)
            {
                // A hit that leaves exactly 0 kills: with HP 10 and attack 10 the difference is
                // not above 0, so HP is set to 0 and Die runs.
                if (enemy.HP - attack > 0)
                {
                    enemy.HP -= attack;
                }
                else
                {
                    enemy.HP = 0;
                    enemy.Die();
                }
            }
            if (enemy.HP > 0 && projectileFx != null)
            {
                ObjectPool.Spawn(projectileFx, transform.position, Quaternion.identity);
            }
            if (isCrit)
            {
                GameManager.instance.SpawnEffectTxt(LocalizationManager.GetText("LAB_CRIT_PER"), (int)FloatingText.TYPE.CRIT, enemy.transform.position);
            }
            ObjectPool.Despawn(gameObject);
        }
        else if (other.CompareTag("OutMap"))
        {
            ObjectPool.Despawn(gameObject);
        }
    }
}
