/*
 * Runs the turret as a small state machine over the upgrade lines held in the game's data manager.
 * LoadTurretConfig turns those lines into working numbers, so the upgrade lists must be filled
 * before InitTurret is called. While a battle is playing, Update regenerates, refreshes the limits
 * that depend on upgrades, then either looks for a target or fires at the current one through Fire
 * and Shoot. Damage comes in through Damage, which ends in Die when health runs out; Die stops
 * Update by changing both the turret's state and the game's.
 */
using System.Collections;
using Engine;

/// <summary>The player's turret: finds the nearest enemy in range, fires volleys, regenerates and takes damage.</summary>
public class TurretController : Behaviour
{
    private static readonly WaitForSeconds SecondShotDelay = new(0.1f);

    /// <summary>
    /// WAIT searches for a target and ATTACK fires at it, falling back to WAIT once it is gone.
    /// DEFEAT halts Update, and in this class only LoadTurretConfig leads out of it.
    /// </summary>
    public enum STATE
    {
        WAIT = 0,
        ATTACK = 1,
        DEFEAT = 2,
    }

    public Transform? turretCenter;
    public Transform? firePoint;
    public Transform? attackRangeSpr;
    public float attackRange;
    public float shootingRate;
    /// <summary>
    /// The Time.time from which the next shot is allowed; Fire moves it on by shootingRate, which
    /// is a gap in seconds.
    /// </summary>
    public float nextFire;
    public LayerMask enemyMask;
    public STATE currentState;
    public EnemyController? currentTarget;
    public TurretProjectile? turretProjectile;
    public TurretProjectile? turretProjectileCrit;
    public int ATK_LV;
    public int HP_LV;
    public TurretConfig? turretConfig;
    public float HP;
    public float HPMax;
    public float ShieldHP;
    public float ShieldHPMax;
    public float RegenHP;
    public float RegenShield;
    public float regenTimer;
    public float regenShieldTimer;
    public float attack;
    public ParticleSystem? shieldFx;
    public ParticleSystem? dustFx;

    /// <summary>The barrel picture, turned towards the target as the turret fires.</summary>
    public Transform? barrel;

    private static GameManager Game => GameManager.instance;

    private static float AttackLine(int index) => Game.data.Value(UpgradeItemModel.TYPE.ATK, index);

    private static float DefenceLine(int index) => Game.data.Value(UpgradeItemModel.TYPE.HP, index);

    private Vector3 center => (turretCenter ?? transform).position;

    public void InitTurret() => LoadTurretConfig();

    public void LoadTurretConfig()
    {
        currentState = STATE.WAIT;
        ATK_LV = 5;
        HP_LV = 5;
        turretConfig = Game.configManager?.turretConfig;
        HP = HPMax = Mathf.RoundToInt(DefenceLine(0));
        Game.ui.gameView.UpdateTurretHPSlider(HP, HPMax);
        attack = AttackLine(0);
        RegenHP = DefenceLine(1);
        // The line counts shots per second and the field holds seconds between shots, so a line
        // value of 2 gives 0.5. A value of 0 would give an infinite gap.
        shootingRate = 1f / AttackLine(2);
        // A line value of 25 gives a radius of 1.35 world units. UpdateAttackRange repeats this
        // formula, so the two must change together.
        attackRange = AttackLine(1) * 1.35f / 25f;
        ShieldHP = ShieldHPMax = DefenceLine(7);
        if (ShieldHP > 0)
        {
            shieldFx?.Play();
        }
        else
        {
            // A shield bought in the last run's board is gone now; its bubble goes with it.
            shieldFx?.Stop();
        }
    }

    protected override void Update()
    {
        if (currentState == STATE.DEFEAT || Game.currentState != GameManager.GAME_STATE.PLAYING)
        {
            return;
        }
        // The upgrade lines are read again each frame, so a level gained in battle shows at once
        // in regeneration, maximum health and range. Attack, fire rate and shield size change only
        // when UpdateAttack or UpdateShieldHP is called.
        UpdateRegenHP();
        UpdateRegenShield();
        UpdateHP();
        UpdateAttackRange();
        if (currentState == STATE.ATTACK)
        {
            // The target can die or leave play between frames, so it is checked before each shot;
            // Fire relies on this and uses currentTarget without a null check. The new search
            // starts on the next frame.
            if (currentTarget == null || !currentTarget.exists || currentTarget.HP <= 0)
            {
                currentState = STATE.WAIT;
            }
            else if (Time.time >= nextFire)
            {
                Fire();
            }
        }
        else if (currentState == STATE.WAIT && IsFindEnemy())
        {
            currentState = STATE.ATTACK;
        }
    }

    /// <summary>
    /// Sets currentTarget as well as answering whether there is one.
    /// </summary>
    public bool IsFindEnemy()
    {
        Collider2D[] found = Physics2D.OverlapCircleAll(center, attackRange, enemyMask);
        // FindNearestObject reads the first element without checking, so an empty result has to
        // stop here.
        if (found.Length == 0)
        {
            return false;
        }
        currentTarget = Common.FindNearestObject(found, turretCenter ?? transform).GetComponent<EnemyController>();
        return currentTarget != null;
    }

    public void UpdateRegenHP()
    {
        RegenHP = DefenceLine(1);
        if (HP < HPMax)
        {
            regenTimer += Time.deltaTime;
            // Health arrives in one step per full second below the maximum, not smoothly. A step
            // may overshoot, as 98 plus 5 with a maximum of 100, and the branch below cuts it back
            // on the next frame.
            if (regenTimer >= 1f)
            {
                regenTimer = 0;
                HP += RegenHP;
            }
        }
        else
        {
            HP = HPMax;
        }
    }

    public void UpdateRegenShield()
    {
        RegenShield = DefenceLine(8);
        if (ShieldHP < ShieldHPMax)
        {
            regenShieldTimer += Time.deltaTime;
            if (regenShieldTimer >= 1f)
            {
                regenShieldTimer = 0;
                // The shield gets a tenth of its line value per step: a value of 5 restores 0.5.
                ShieldHP += RegenShield * 0.1f;
            }
        }
        else
        {
            ShieldHP = ShieldHPMax;
        }
    }

    /// <summary>
    /// Raising the maximum leaves HP as it is; regeneration or FillHP closes the gap.
    /// </summary>
    public void UpdateHP()
    {
        HPMax = Mathf.RoundToInt(DefenceLine(0));
        Game.ui.gameView.UpdateTurretHPSlider(HP, HPMax);
    }

    public void UpdateAttackRange()
    {
        float range = AttackLine(1);
        attackRange = range * 1.35f / 25f;
        if (attackRangeSpr != null)
        {
            // The picture's scale and the radius come from the same value in a fixed ratio, 0.5 to
            // 1.35, which keeps the drawn circle in step with the real range.
            float scale = range * 0.5f / 25f;
            attackRangeSpr.localScale = new Vector3(scale, scale, scale);
        }
    }

    public void UpdateAttack()
    {
        attack = AttackLine(0);
        shootingRate = 1f / AttackLine(2);
    }

    /// <summary>
    /// Refills the shield to its full size as well as resizing it. The effect is started only when
    /// it is not already playing.
    /// </summary>
    public void UpdateShieldHP()
    {
        ShieldHP = ShieldHPMax = DefenceLine(7);
        if (shieldFx == null)
        {
            return;
        }
        if (ShieldHP <= 0)
        {
            shieldFx.Stop();
        }
        else if (!shieldFx.isPlaying)
        {
            shieldFx.Play();
        }
    }

    public void FillHP(float moreHP) => HP = MathF.Min(HP + moreHP, HPMax);

    /// <summary>
    /// Rolls in a fixed order: a volley first, then a critical shot, then an ordinary one. Only an
    /// ordinary shot can earn a close-range bonus or a second shot, and a volley returns before the
    /// shot sound.
    /// </summary>
    public void Fire()
    {
        nextFire = Time.time + shootingRate;
        if (Common.IsRate(AttackLine(5)))
        {
            MultiFire();
            return;
        }
        if (Common.IsRate(AttackLine(7)))
        {
            Crit();
        }
        else
        {
            EnemyController target = currentTarget!;
            float damage = attack;
            if (PlanarDistance(transform.position, target.transform.position) <= 0.6f)
            {
                // Within 0.6 units the line adds a share of the attack: attack 10 and a line value
                // of 0.5 give 15.
                damage = attack * (1 + AttackLine(12));
            }
            Shoot(target, 0.1f, damage, false);
            if (Common.IsRate(AttackLine(3)))
            {
                SecondFire();
            }
        }
        AudioManager.Play(a => a.turretShotSfx);
    }

    public void Crit() => Shoot(currentTarget!, 0.15f, attack * (1 + AttackLine(8)), true);

    /// <summary>
    /// The delayed call receives the turret as an argument, so the static lambda captures nothing.
    /// </summary>
    public void SecondFire() => StartCoroutine(DelayedCall<TurretController>.Of(this, SecondShotDelay, static turret => turret.SecondShot()));

    public void MultiFire()
    {
        int count = Common.RoundValue(Game.data.turretAttackUpgradeData[6].currentValue);
        Collider2D[] found = Physics2D.OverlapCircleAll(transform.position, attackRange, enemyMask);
        // Takes colliders in the order the physics query returns them, not by distance. One
        // without an EnemyController still uses up a place in the count.
        for (int i = 0; i < found.Length && i < count; i++)
        {
            EnemyController? enemy = found[i].GetComponent<EnemyController>();
            if (enemy == null)
            {
                continue;
            }
            float damage = PlanarDistance(transform.position, enemy.transform.position) <= 0.6f ? attack * (1 + AttackLine(12)) : attack;
            Shoot(enemy, 0.1f, damage, false);
        }
    }

    public void Damage(float damage)
    {
        // Only a running battle hurts the turret: a shot still flying when the player went home must not
        // end a run that is over (a death at home would open the revive screen there).
        if (Game.currentState != GameManager.GAME_STATE.PLAYING)
        {
            return;
        }
        // The shield pays only for a hit it can cover whole. With a shield of 10, a hit of 10
        // empties it, while a hit of 12 takes all 12 from HP and leaves the shield at 10.
        if (ShieldHP - damage >= 0)
        {
            ShieldHP -= damage;
            if (ShieldHP <= 0)
            {
                shieldFx?.Stop();
            }
            return;
        }
        if (HP - damage > 0)
        {
            HP -= damage;
        }
        else
        {
            HP = 0;
            Die();
        }
        if (HP <= HPMax * 0.3f && Engine.Random.Range(0, 3) == 1)
        {
            dustFx?.Play();
        }
        UpdateHP();
    }

    /// <summary>
    /// Leaving PLAYING makes Damage ignore later hits, so a defeat is handled once. A remaining
    /// revive leads to the revive screen, otherwise the result screen opens.
    /// </summary>
    public void Die()
    {
        currentState = STATE.DEFEAT;
        Game.currentState = GameManager.GAME_STATE.GAME_OVER;
        Game.NotifyLevelEnd(false);
        StartCoroutine(Game.remainRetrive >= 1 ? ReviveRoutine() : GameOverRoutine());
    }

    public void RemoveAllEnemiesInRange()
    {
        foreach (Collider2D found in Physics2D.OverlapCircleAll(transform.position, 3 * attackRange, enemyMask))
        {
            EnemyController? enemy = found.GetComponent<EnemyController>();
            // Enemies already dying are passed over so that their death does not run twice.
            if (enemy != null && enemy.currentState != EnemyController.STATE.DIE)
            {
                enemy.Die();
            }
        }
    }

    private void SecondShot()
    {
        // The target may have gone during the delay. If the turret has switched targets meanwhile,
        // the shot goes to the new one.
        if (currentTarget != null && currentTarget.exists)
        {
            Shoot(currentTarget, 0.1f, attack * AttackLine(4), false);
        }
    }

    private IEnumerator ReviveRoutine()
    {
        yield return new WaitForSeconds(1f);
        AudioManager.Play(a => a.gameOverSfx);
        Game.ui.retriveView.InitView();
        Game.ui.retriveView.ShowView();
    }

    private IEnumerator GameOverRoutine()
    {
        yield return new WaitForSeconds(1f);
        AudioManager.Play(a => a.gameOverSfx);
        Game.ui.resultView.ShowView();
    }

    private void Shoot(EnemyController target, float speed, float damage, bool isCrit)
    {
        if (turretProjectile == null)
        {
            return;
        }
        Vector3 from = (firePoint ?? transform).position;
        Vector3 direction = Aim(from, target.transform.position);
        // Projectiles come from a pool, so direction, speed, damage and the critical flag are all
        // set on each shot; one left out could keep its value from an earlier flight.
        TurretProjectile projectile = ObjectPool.Spawn(turretProjectile, from, Quaternion.identity);
        projectile.transform.right = direction;
        projectile.moveDirection = new Vector3(direction.x, direction.y, 0);
        projectile.moveSpeed = speed;
        projectile.attack = damage;
        projectile.isCrit = isCrit;
        // A zero direction means the target sits on the muzzle, so the barrel keeps its last
        // heading.
        if (barrel != null && direction != Vector3.zero)
        {
            barrel.right = direction;
        }
    }

    /// <summary>The unit direction from one point to another; zero when they are closer than 0.00001.</summary>
    public static Vector3 Aim(Vector3 from, Vector3 to)
    {
        Vector3 delta = to - from;
        float length = delta.magnitude;
        return length < 0.00001f ? Vector3.zero : delta / length;
    }

    /// <summary>
    /// Ignores z, so a difference in depth does not affect the close-range test.
    /// </summary>
    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x;
        float dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
