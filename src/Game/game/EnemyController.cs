/*
 * Runs one enemy as a small state machine that Update steps each frame. InitEnemy prepares it: it
 * loads the stats for the wave, fixes the walking direction and enters MOVE. Within attackRange
 * the state turns to ATTACK, where StartToAttack starts a StrikeRoutine at each interval; Attack
 * applies the turret's defence upgrades and Deliver passes on what is left. Health is lost through
 * LoseHP, which calls Die at zero. A win or game over idles the enemy, and play resumes it.
 */
using System.Collections;
using Engine;

/// <summary>One enemy: walks straight at the turret, stops within reach and strikes or shoots on an interval.</summary>
public class EnemyController : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        ATTACK = 1,
        MOVE = 2,
        /// <summary>
        /// Update has no case for this state, so an enemy in it neither moves nor starts a strike.
        /// </summary>
        DIE = 3,
    }

    public enum TYPE
    {
        MELEE = 0,
        RANGE = 1,
    }

    public int enemyID;
    public float HP;
    public STATE currentState;
    public bool isBoss;
    public TYPE currentType;
    public float moveSpeed;
    public float attackSpeed = 1f;
    public float attack;
    public float attackRange;
    public float nextFire;
    public EnemyProjectile? enemyProjectile;
    public Animator? mAnimator;
    public Vector2 moveDir;
    public Transform? firePos;
    public GameObject? bloodFx;
    public GiftItem? giftItem;
    public FloatingText? giftFLoatingTxt;
    public float originalScaleX;
    public int baseKillCoin;
    public int killGold;
    public float killGoldRate;
    public float leakHPTimer;
    public BoxCollider2D? col;
    public EnemyConfig? enemyConfig;

    private static GameManager Game => GameManager.instance;

    /// <summary>
    /// Needs enemyConfig, which LoadEnemyConfig sets, and an enemyID that is a valid index into its
    /// list.
    /// </summary>
    private Enemy Kind => enemyConfig!.enemyList[enemyID];

    private static float AttackLine(int index) => Game.data.Value(UpgradeItemModel.TYPE.ATK, index);

    private static float DefenceLine(int index) => Game.data.Value(UpgradeItemModel.TYPE.HP, index);

    /// <summary>
    /// Reads enemyID and currentType, so both must be set beforehand.
    /// </summary>
    public void LoadEnemyConfig()
    {
        enemyConfig = Game.configManager.enemyConfig;
        EnemyCommonConfig common = Game.configManager.enemyCommonConfig;
        int wave = Game.generator.currentWave;
        Enemy kind = Kind;
        // Health grows linearly with the wave: hp 100 with waveUpHP 0.1 gives 100 at wave 0 and
        // 150 at wave 5. Attack follows the same formula.
        HP = kind.hp * (common.waveUpHP * wave + 1);
        moveSpeed = SlowedSpeed(kind.moveSpeed);
        nextFire = 1f / kind.atkSpeed;
        attack = kind.atk * (common.waveUpAtk * wave + 1);
        // Ranged enemies take their reach from their own entry, so atkRange 100 becomes 100 * 1.35
        // / 25 = 5.4; melee ones share the game's common reach.
        attackRange = currentType == TYPE.RANGE ? kind.atkRange * 1.35f / 25f : Game.enemyAttackRange;
        baseKillCoin = Common.SaturatingAdd(kind.baseKillCoin, common.CoinBonus(wave));
        killGold = kind.killGold;
        killGoldRate = kind.killGoldRate;
    }

    public void InitEnemy()
    {
        LoadEnemyConfig();
        mAnimator = GetComponentInChildren<Animator>(true);
        col = GetComponent<BoxCollider2D>();
        if (col != null)
        {
            col.enabled = true;
        }
        currentState = STATE.MOVE;
        SetAnimation(walk: true, attacking: false);
        // The direction is taken once, from the position at this call; Update does not aim again.
        Vector3 toTurret = TurretController.Aim(transform.position, Game.turret.transform.position);
        moveDir = new Vector2(toTurret.x, toTurret.y);
        Vector3 scale = transform.localScale;
        // Dropping the sign keeps originalScaleX from being negative, which FaceToTurret relies on
        // when it negates x for a turret to the left.
        transform.localScale = new Vector3(MathF.Abs(scale.x), MathF.Abs(scale.y), 0);
        originalScaleX = transform.localScale.x;
        FaceToTurret();
    }

    public void FaceToTurret()
    {
        float s = originalScaleX;
        transform.localScale = Game.turret.transform.position.x >= transform.position.x ? new Vector3(s, s, 0) : new Vector3(-s, s, 0);
    }

    protected override void Update()
    {
        GameManager.GAME_STATE state = Game.currentState;
        if (state == GameManager.GAME_STATE.HOME_MENU)
        {
            return;
        }
        if (state == GameManager.GAME_STATE.WIN)
        {
            Idle();
            return;
        }
        // Unlike a win, this goes on to the switch, but the IDLE case resumes only while PLAYING,
        // so the enemy stays still.
        if (state == GameManager.GAME_STATE.GAME_OVER)
        {
            Idle();
        }
        switch (currentState)
        {
            case STATE.MOVE:
                // A moveSpeed of 20 covers 20 * 0.05 = 1 unit per second.
                transform.position += new Vector3(moveDir.x, moveDir.y, 0) * (moveSpeed * Time.deltaTime * 0.05f);
                if (Vector3.Distance(transform.position, Game.turret.transform.position) <= attackRange)
                {
                    currentState = STATE.ATTACK;
                }
                break;
            case STATE.ATTACK:
                if (Time.time >= nextFire)
                {
                    StartToAttack();
                }
                break;
            case STATE.IDLE:
                if (state == GameManager.GAME_STATE.PLAYING)
                {
                    Resume();
                }
                break;
        }
    }

    public void Idle()
    {
        currentState = STATE.IDLE;
        moveSpeed = 0;
        SetAnimation(walk: false, attacking: false);
    }

    /// <summary>
    /// Idle zeroed moveSpeed, so it is worked out again, with a new roll for the slowdown; moveDir
    /// is kept. An enemy already in reach takes a step in MOVE before Update returns it to ATTACK.
    /// </summary>
    public void Resume()
    {
        currentState = STATE.MOVE;
        moveSpeed = SlowedSpeed(Kind.moveSpeed);
        SetAnimation(walk: true, attacking: false);
    }

    public void StartToAttack()
    {
        nextFire = Time.time + attackSpeed;
        mAnimator?.SetBool("Attack", true);
        StartCoroutine(StrikeRoutine.Of(this));
    }

    public void Attack()
    {
        if (Common.IsRate(DefenceLine(3)))
        {
            attack = 0;
            Debug.Log("Ne don " + DefenceLine(3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            attack -= attack * DefenceLine(2);
            if (attack == 0)
            {
                Debug.Log("Ne don " + DefenceLine(3).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        if (Common.IsRate(DefenceLine(4)))
        {
            // The share is taken after the reduction above: with attack 8 and DefenceLine(5) at
            // 0.25, the enemy loses 2 and delivers 6. A share as large as the attack leaves
            // nothing to deliver and costs the enemy no health.
            float returned = attack * DefenceLine(5);
            if (returned > 0)
            {
                if (attack - returned > 0)
                {
                    attack -= returned;
                    if (currentState != STATE.DIE)
                    {
                        LoseHP(returned);
                    }
                }
                else
                {
                    attack = 0;
                }
            }
        }
        Deliver();
        if (AudioManager.instance != null && AudioManager.instance.isVibration)
        {
            Haptics.Play(HapticPreset.Medium);
        }
        if (Engine.Random.Range(0, 10) == 5)
        {
            AudioManager.Play(a => a.swordAtkSfx);
        }
    }

    public void Damage(float damage)
    {
        if (currentState != STATE.DIE)
        {
            LoseHP(damage);
        }
    }

    public void Die()
    {
        // Damage and Attack check this state before taking health, which keeps them from entering
        // Die again and paying out twice.
        currentState = STATE.DIE;
        if (col != null)
        {
            col.enabled = false;
        }
        if (Engine.Random.Range(0, 10) == 5)
        {
            AudioManager.Play(a => a.enemyDeathSfx);
        }
        GameManager game = Game;
        game.currentKilledEnemy = Common.SaturatingAdd(game.currentKilledEnemy, 1);
        if (isBoss)
        {
            game.currentKilledBoss = Common.SaturatingAdd(game.currentKilledBoss, 1);
        }
        if (bloodFx != null)
        {
            ObjectPool.Spawn(bloodFx, transform.position, Quaternion.identity);
        }
        // Gold is all or nothing on one roll, while baseKillCoin is passed on regardless.
        int gold = Common.IsRate(killGoldRate) ? killGold : 0;
        game.GenGift(baseKillCoin, gold, transform.position);
        HPLeak();
        GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// Heals the turret by a share of the enemy's base hp, not its health for the wave: base 50
    /// with DefenceLine(6) at 0.1 adds 5, or only 2 when the turret is 2 short of HPMax.
    /// </summary>
    public void HPLeak()
    {
        TurretController turret = Game.turret;
        turret.HP = MathF.Min(turret.HP + Kind.hp * DefenceLine(6), turret.HPMax);
    }

    /// <summary>
    /// Removes the enemy after a second without Die's kill count, gift or healing.
    /// </summary>
    public IEnumerator RemoveObj()
    {
        yield return new WaitForSeconds(1f);
        GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// Does not check for DIE itself, so callers must. Exactly zero health counts as death.
    /// </summary>
    private void LoseHP(float amount)
    {
        HP -= amount;
        if (HP <= 0)
        {
            HP = 0;
            Die();
        }
    }

    /// <summary>
    /// A ranged enemy with no projectile set delivers nothing.
    /// </summary>
    private void Deliver()
    {
        if (currentType == TYPE.RANGE)
        {
            if (enemyProjectile == null)
            {
                return;
            }
            Vector3 from = (firePos ?? transform).position;
            Vector3 direction = TurretController.Aim(from, Game.turret.transform.position);
            EnemyProjectile projectile = GameObject.Instantiate(enemyProjectile, from, Quaternion.identity);
            projectile.transform.right = direction;
            projectile.moveDirection = new Vector3(direction.x, direction.y, 0);
            projectile.moveSpeed = 0.035f;
            projectile.attack = attack;
        }
        else
        {
            Game.turret.Damage(attack);
        }
    }

    /// <summary>The end of an attack's recovery: the enemy stands still until its next attack.</summary>
    internal void Recover() => SetAnimation(walk: false, attacking: false);

    /// <summary>
    /// Each call rolls anew, but only from unlock level 2 up. With speed 20 and AttackLine(16) at
    /// 0.3, a successful roll gives 20 * 0.7 = 14.
    /// </summary>
    private float SlowedSpeed(float speed) =>
        Game.turretUnlockAtkLevel >= 2 && Common.IsRate(AttackLine(15)) ? speed * (1 - AttackLine(16)) : speed;

    private void SetAnimation(bool walk, bool attacking)
    {
        if (mAnimator == null)
        {
            return;
        }
        mAnimator.SetBool("Walk", walk);
        mAnimator.SetBool("Attack", attacking);
    }
}
