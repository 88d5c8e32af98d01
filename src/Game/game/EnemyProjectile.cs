/*
 * Moves the shot by moveDirection * moveSpeed on each Update, so the speed is a distance per
 * frame. On touching a collider tagged "Tower" it passes its attack to the TurretController on
 * that object or a parent, then destroys itself. Initial sets the flight's values.
 */
using Engine;

/// <summary>A ranged enemy's shot: flies straight and damages the turret on contact.</summary>
public class EnemyProjectile : Behaviour
{
    public Vector3 moveDirection;
    public float moveSpeed;
    public GameObject? projectileFx;
    public float attack;

    protected override Type? handCopiedType => typeof(EnemyProjectile);

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        var original = (EnemyProjectile)source;
        moveDirection = original.moveDirection;
        moveSpeed = original.moveSpeed;
        // The effect is a reference, so it goes through the copier; the plain values are assigned
        // directly.
        projectileFx = copier.Copy(original.projectileFx);
        attack = original.attack;
    }

    public void Initial(Vector3 direction, float speed, float damage)
    {
        moveDirection = direction;
        moveSpeed = speed;
        attack = damage;
    }

    protected override void Update() => transform.position += moveDirection * moveSpeed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Tower"))
        {
            return;
        }
        TurretController? turret = other.gameObject.GetComponentInParent<TurretController>();
        if (turret == null)
        {
            return;
        }
        turret.Damage(attack);
        // HP is read after the damage, so a shot that brings the turret to zero leaves no effect.
        if (turret.HP > 0 && projectileFx != null)
        {
            ObjectPool.Spawn(projectileFx, transform.position, Quaternion.identity);
        }
        GameObject.Destroy(gameObject);
    }
}
