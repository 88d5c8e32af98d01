/*
 * Circles the target and takes health from an enemy on contact, then starts a cool-down coroutine.
 * Stunt switches the renderer and collider off for the wait and Live switches them on again.
 * FireballManager uses the same pair to choose which satellites show, after stopping running
 * cool-downs.
 */
using Engine;

/// <summary>A fireball satellite: circles the turret, hurts every enemy it touches and cools down after each hit.</summary>
public class Fireball : Behaviour
{
    public GameObject? target;
    public float degreesPerSecond = 45f;
    public GameObject? projectileFx;
    public SpriteRenderer? mRen;
    public CircleCollider2D? mCol;

    /// <summary>The cool-down wait, made again only when its length changes: a satellite cools down after every hit.</summary>
    [NotCopied] private WaitForSeconds? pauseWait;

    protected override void Awake()
    {
        mRen = GetComponentInChildren<SpriteRenderer>(true);
        mCol = GetComponent<CircleCollider2D>();
    }

    protected override void Update()
    {
        if (target != null)
        {
            // Scaled by frame time: at 45 degrees per second a full circle takes 8 seconds.
            transform.RotateAround(target.transform.position, new Vector3(0, 0, 1), degreesPerSecond * Time.deltaTime);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A disabled collider marks a cool-down, so a touch reported during it does nothing.
        if (!other.CompareTag("Enemy") || mCol == null || !mCol.enabled)
        {
            return;
        }
        EnemyController? enemy = other.GetComponent<EnemyController>();
        if (enemy == null)
        {
            return;
        }
        // An enemy already dying takes no damage and Die is not called again from here, but the
        // touch still starts a cool-down.
        if (enemy.currentState != EnemyController.STATE.DIE)
        {
            // The upgrade value counts hundredths of a health point: 250 takes 2.5 HP.
            enemy.HP -= GameManager.instance.data.Value(UpgradeItemModel.TYPE.SATELLITE, 1) * 0.01f;
            if (enemy.HP <= 0)
            {
                enemy.HP = 0;
                enemy.Die();
            }
        }
        if (enemy.HP > 0 && projectileFx != null)
        {
            GameObject.Instantiate(projectileFx, transform.position, Quaternion.identity);
        }
        // The value is a rate per second: 4 gives a pause of 0.25 s.
        float pause = 1f / GameManager.instance.data.Value(UpgradeItemModel.TYPE.SATELLITE, 2);
        if (pauseWait == null || pauseWait.seconds != pause)
        {
            pauseWait = new WaitForSeconds(pause);
        }
        StartCoroutine(DelayedCall<Fireball>.Of(this, pauseWait, static satellite => satellite.Live(), static satellite => satellite.Stunt()));
    }

    /// <summary>
    /// The object itself stays active, so Update keeps it circling while hidden.
    /// </summary>
    public void Stunt()
    {
        if (mRen != null)
        {
            mRen.enabled = false;
        }
        if (mCol != null)
        {
            mCol.enabled = false;
        }
    }

    public void Live()
    {
        if (mRen != null)
        {
            mRen.enabled = true;
        }
        if (mCol != null)
        {
            mCol.enabled = true;
        }
    }
}
