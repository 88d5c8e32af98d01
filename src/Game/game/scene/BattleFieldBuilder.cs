/*
 * Turns the loaded assets and the numbers of BattleLayout into live game objects, and hands the
 * parts the game must reach to the fields of GameManager. Build runs once per scene and fixes the
 * order: the inactive Templates holder comes first, because the turret, generator, satellite and
 * pickup builders hang their templates under it, and the turret comes before the satellites and
 * effects attached to it. WithTemplates and BuildEnemyTemplates can also be called on their own.
 * The small helpers at the end (Child, Picture, Effect and the bursts) create one object or
 * component each. The class keeps no state, so the result lives in the objects and the links
 * between them.
 */
using Engine;
using Engine.Art;

/// <summary>
/// Builds the battle side of the game scene as the editor would have laid it out: maps, the turret with
/// its range marker, spawn points, the map border, the satellites, the enemy, shot, pickup and effect
/// templates, and the sound holder.
/// </summary>
public static class BattleFieldBuilder
{
    /// <summary>
    /// These are tags, compared apart from layers. The layer names below are spelled as their own
    /// literals, so changing a constant here leaves the layer of the same word as it was.
    /// </summary>
    public const string EnemyTag = "Enemy";
    public const string TowerTag = "Tower";
    public const string OutMapTag = "OutMap";

    /// <summary>
    /// Higher orders are drawn over lower ones, so the layers run from ground and range circle up
    /// to turret, shots and effects. The turret's parts take TurretOrder to TurretOrder + 3 (base,
    /// barrel, bubble, satellites), and the wide gap between range and turret leaves room for
    /// enemies, whose order follows their height on the field.
    /// </summary>
    private const int GroundOrder = -30000;
    private const int RangeOrder = -20000;
    private const int TurretOrder = 20000;
    private const int ShotOrder = 25000;
    private const int EffectOrder = 28000;

    /// <summary>Creates every battle object and wires it into <paramref name="game"/>.</summary>
    public static void Build(GameManager game, GameAssets assets)
    {
        var templates = new GameObject("Templates");
        // Switched off before anything is put under it, so components added to the templates are
        // not enabled while they are being built. A PooledEffect, for one, plays and starts its
        // release timer as soon as it is enabled.
        templates.SetActive(false);
        BuildCamera();
        game.mapList = BuildMaps(assets.worlds.Count);
        game.enemyAttackRange = BattleLayout.MeleeReach;
        // Must come before the satellites and the effects below, which read game.turretController
        // for their target or parent.
        game.turretController = BuildTurret(templates.transform);
        game.enemyGenerator = BuildGenerator(assets, templates.transform);
        game.fireBallManager = BuildSatellites(game.turretController.gameObject, templates.transform);
        BuildBorder();
        IgnoreUnreadContacts();
        game.giftItem = BuildPickup(templates.transform);
        game.upgradeTurretFx = Effect("UpgradeFx", game.turretController.transform, Bursts.Upgrade);
        // Has no parent, unlike its two neighbours, so it stays a root object and does not follow
        // the turret.
        game.clickFx = Effect("ClickFx", null, Bursts.Click);
        game.gemsFx = Effect("GemsFx", game.turretController.transform, Bursts.Gems);
        BuildAudio();
    }

    /// <summary>
    /// The view reaches 4.8 up and down from y = -1.8, that is from -6.6 to 3.0. The field's top
    /// edge is 0.36 + 5.28 / 2 = 3.0, so the field touches the top of the view, and changing one of
    /// these numbers alone breaks that fit.
    /// </summary>
    private static void BuildCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, BattleLayout.CameraY, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = BattleLayout.CameraSize;
        camera.backgroundColor = Palette.background;
    }

    private static GameObject[] BuildMaps(int worldCount)
    {
        var maps = new GameObject[worldCount];
        for (int i = 0; i < worldCount; i++)
        {
            var map = new GameObject($"Map{i + 1}");
            // Off while it is wired: MapGround paints in OnEnable and needs both its world and its
            // picture by then.
            map.SetActive(false);
            map.transform.position = new Vector3(0, BattleLayout.FieldCenterY, 0);
            MapGround ground = map.AddComponent<MapGround>();
            // Worlds beyond the last palette entry reuse that entry's ground: with three grounds,
            // the fifth map gets Min(5, 3) = 3. World numbers start at 1, the index at 0.
            ground.world = Math.Min(i + 1, Palette.worldGround.Length);
            ground.picture = map.AddComponent<SpriteRenderer>();
            ground.picture.sortingOrder = GroundOrder;
            // Switching on the first map runs its MapGround.OnEnable and paints it here; the
            // others are painted when they are first activated.
            map.SetActive(i == 0);
            maps[i] = map;
        }
        return maps;
    }

    /// <summary>
    /// The turret stays at the world origin, where the spawn points, satellites and border expect
    /// it. Its pictures sit on child objects, so each can have its own scale, rotation and drawing
    /// order without changing the turret's collider.
    /// </summary>
    private static TurretController BuildTurret(Transform templates)
    {
        var turretObject = new GameObject("Turret") { tag = TowerTag, layer = LayerMask.NameToLayer("Tower") };
        TriggerCircle(turretObject, 0.4f);
        TurretController turret = turretObject.AddComponent<TurretController>();
        turret.turretCenter = turretObject.transform;
        turret.enemyMask = LayerMask.GetMask("Enemy");

        var rangeMarker = Child(turretObject.transform, "AttackRange");
        Sprite rangeSprite = GameArt.RangeCircle();
        var rangePicture = Child(rangeMarker, "Circle");
        // Makes the circle exactly as wide as the field while AttackRange has scale 1: a sprite 2
        // units wide gets 5.4 / 2 = 2.7. The fit sits on the inner Circle object, so a scale set
        // on AttackRange, which the turret receives, multiplies it instead of overwriting it.
        float fullScale = BattleLayout.FieldWidth / rangeSprite.size.x;
        rangePicture.localScale = new Vector3(fullScale, fullScale, 1);
        Picture(rangePicture.gameObject, rangeSprite, RangeOrder);
        turret.attackRangeSpr = rangeMarker;

        Picture(Child(turretObject.transform, "Base").gameObject, GameArt.Turret(), TurretOrder);
        Transform barrel = Child(turretObject.transform, "Barrel");
        barrel.localRotation = new Quaternion(90);
        Picture(barrel.gameObject, GameArt.TurretBarrel(), TurretOrder + 1);
        turret.barrel = barrel;
        turret.firePoint = Child(turretObject.transform, "FirePoint");

        // The same particle system goes to the bubble and to the turret. When the turret plays it,
        // ShieldBubble sees isPlaying and shows the bubble; with two separate systems the bubble
        // would not follow the shield.
        ParticleSystem shieldFx = Effect("ShieldFx", turretObject.transform, Bursts.Shield);
        Transform bubbleObject = Child(turretObject.transform, "ShieldBubble");
        bubbleObject.localScale = new Vector3(1.1f, 1.1f, 1);
        ShieldBubble bubble = turretObject.AddComponent<ShieldBubble>();
        bubble.shieldFx = shieldFx;
        bubble.bubble = Picture(bubbleObject.gameObject, GameArt.ShieldBubble(), TurretOrder + 2);
        turret.shieldFx = shieldFx;
        turret.dustFx = Effect("DustFx", turretObject.transform, Bursts.Dust);
        TurretSmoke smoke = turretObject.AddComponent<TurretSmoke>();
        smoke.turret = turret;
        smoke.smoke = Effect("SmokeFx", turretObject.transform, Bursts.Smoke);

        turret.turretProjectile = BuildTurretShot(templates);
        return turret;
    }

    /// <summary>
    /// The hit burst is a template beside the shot, not a child of it, so it does not share the
    /// shot's life. Picture starts with the normal bolt, and ProjectileLook then picks the sprite
    /// from isCrit at each update.
    /// </summary>
    private static TurretProjectile BuildTurretShot(Transform templates)
    {
        GameObject shot = ShotTemplate("TurretProjectile", templates, 0.08f);
        TurretProjectile projectile = shot.AddComponent<TurretProjectile>();
        projectile.projectileFx = PooledBurst("HitFx", templates, Bursts.Hit, 0.4f);
        ProjectileLook look = shot.AddComponent<ProjectileLook>();
        look.projectile = projectile;
        look.normal = GameArt.Projectile(false);
        look.critical = GameArt.Projectile(true);
        look.picture = Picture(shot, look.normal, ShotOrder);
        return projectile;
    }

    private static EnemyGenerator BuildGenerator(GameAssets assets, Transform templates)
    {
        var generatorObject = new GameObject("EnemyGenerator");
        EnemyGenerator generator = generatorObject.AddComponent<EnemyGenerator>();
        Transform spawnRoot = Child(generatorObject.transform, "SpawnPoints");
        IReadOnlyList<Vector3> points = BattleLayout.SpawnPoints();
        // Generator and root both sit at the origin, so these local positions are also world
        // positions. Spawn0 is at the top (0, 2.75), Spawn3 at the right (2.55, 0) and Spawn6 at
        // the bottom (0, -2.15).
        for (int i = 0; i < points.Count; i++)
        {
            Child(spawnRoot, $"Spawn{i}").localPosition = points[i];
        }
        // One set of templates serves all worlds, so a change to a template object shows in each
        // world that spawns it.
        List<EnemyController> enemyTemplates = BuildEnemyTemplates(templates);
        generator.levelData = assets.worlds.Select(world => WithTemplates(world, enemyTemplates)).ToArray();
        return generator;
    }

    /// <summary>
    /// A copy of a loaded world whose turns hold their units as enemy templates, grouped by template.
    /// A copy, because the loaded worlds are kept for every later build of the scene: filled in place,
    /// each build would add its units again.
    /// </summary>
    public static EnemyInWorld WithTemplates(EnemyInWorld world, IReadOnlyList<EnemyController> templates)
    {
        var copy = new EnemyInWorld
        {
            worldStartDelay = world.worldStartDelay,
            startCoin = world.startCoin,
            loopWave = world.loopWave,
            worldID = world.worldID,
        };
        foreach (Wave wave in world.listEnemyWave)
        {
            var waveCopy = new Wave();
            foreach (Turn turn in wave.listEnemyTurn)
            {
                // The row of counts is copied into a new list, while the source's listUnit is not
                // read: the units are worked out again from the counts below.
                var turnCopy = new Turn
                {
                    listUnitRow = new List<string>(turn.listUnitRow),
                    minInterval = turn.minInterval,
                    maxInterval = turn.maxInterval,
                    turnStartDelay = turn.turnStartDelay,
                };
                // Position k in the row is the count for templates[k], so the row and the template
                // list must keep the same order. A row of "2", "0", "1" gives template 0 twice,
                // then template 2 once.
                for (int k = 0; k < turn.listUnitRow.Count; k++)
                {
                    // Text that is not a whole number, the empty string included, throws here. A
                    // zero adds nothing, and a positive count at a position past the last template
                    // throws at the lookup.
                    int count = int.Parse(turn.listUnitRow[k], System.Globalization.CultureInfo.InvariantCulture);
                    for (int c = 0; c < count; c++)
                    {
                        turnCopy.listUnit.Add(templates[k]);
                    }
                }
                waveCopy.listEnemyTurn.Add(turnCopy);
            }
            copy.listEnemyWave.Add(waveCopy);
        }
        return copy;
    }

    /// <summary>Builds the enemy templates (for the world tool, which counts units by template).</summary>
    public static List<EnemyController> BuildEnemyTemplates(Transform templates)
    {
        EnemyProjectile arrow = BuildArrow(templates);
        GameObject blood = PooledBurst("BloodFx", templates, Bursts.Blood, 0.7f);
        CorpseFade corpse = BuildCorpse(templates);
        // ToList builds the enemies now and once; a lazy sequence would create new objects each
        // time it was read. The list keeps the recipe order that WithTemplates indexes by, and all
        // templates share one arrow, blood burst and corpse.
        return EnemyTemplateRecipe.All.Select(recipe => BuildEnemy(recipe, templates, arrow, blood, corpse)).ToList();
    }

    /// <summary>
    /// The renderer gets no sprite here; the corpse is handed to each enemy's DeathLook together
    /// with that enemy's body renderer.
    /// </summary>
    private static CorpseFade BuildCorpse(Transform templates)
    {
        var corpseObject = new GameObject("Corpse");
        corpseObject.transform.SetParent(templates, false);
        CorpseFade corpse = corpseObject.AddComponent<CorpseFade>();
        corpse.picture = corpseObject.AddComponent<SpriteRenderer>();
        return corpse;
    }

    private static EnemyController BuildEnemy(EnemyTemplateRecipe recipe, Transform templates, EnemyProjectile arrow, GameObject blood, CorpseFade corpse)
    {
        var enemyObject = new GameObject(recipe.name) { tag = EnemyTag, layer = LayerMask.NameToLayer("Enemy") };
        enemyObject.transform.SetParent(templates, false);
        enemyObject.transform.localScale = new Vector3(recipe.scale, recipe.scale, 1);
        BoxCollider2D box = enemyObject.AddComponent<BoxCollider2D>();
        // The object's scale also scales its collider, so the size is divided by it first. The
        // Walker's 0.42 / 0.7 = 0.6 becomes 0.42 world units again, which keeps the recipe's
        // collider size independent of its picture scale.
        box.size = new Vector2(recipe.colliderSize / recipe.scale, recipe.colliderSize / recipe.scale);
        box.isTrigger = true;
        EnemyController enemy = enemyObject.AddComponent<EnemyController>();
        enemy.enemyID = recipe.enemyID;
        enemy.isBoss = recipe.isBoss;
        enemy.currentType = recipe.type;
        enemy.attackSpeed = recipe.attackSpeed;
        enemy.bloodFx = blood;
        // Melee recipes get neither an arrow nor a firing point. The offset is in the enemy's
        // local space, so at scale 0.7 it lies 0.14 to the side and 0.035 up in world units.
        if (recipe.type == EnemyController.TYPE.RANGE)
        {
            enemy.enemyProjectile = arrow;
            enemy.firePos = Child(enemyObject.transform, "FirePos");
            enemy.firePos.localPosition = new Vector3(0.2f, 0.05f, 0);
        }
        Transform bodyObject = Child(enemyObject.transform, "Body");
        Sprite[] walk = GameArt.EnemyFrames(recipe.look, EnemyPose.Walk);
        Sprite[] strike = GameArt.EnemyFrames(recipe.look, EnemyPose.Attack);
        SpriteRenderer body = Picture(bodyObject.gameObject, walk[0], 0);
        Animator animator = bodyObject.gameObject.AddComponent<Animator>();
        // The boss test comes first, so a boss walks at 5 whatever its look. Runner gets 12, Heavy
        // 5, and the remaining looks 8.
        float pace = recipe.isBoss ? 5f : recipe.look == EnemyKind.Runner ? 12f : recipe.look == EnemyKind.Heavy ? 5f : 8f;
        animator.AddState("Idle", 1f, true, walk[0]);
        animator.AddState("Walk", pace, true, walk);
        animator.AddState("Attack", 12f, false, strike);
        // The three conditions exclude each other and cover each mix of the two flags: Attack wins
        // whatever Walk says, Walk counts when Attack is false, and Idle needs both false. Keep
        // them so when adding a state, or two transitions could compete.
        animator.AddTransition(null, "Attack", ("Attack", true));
        animator.AddTransition(null, "Walk", ("Attack", false), ("Walk", true));
        animator.AddTransition(null, "Idle", ("Attack", false), ("Walk", false));
        SortingLayerBaseOnYAxis sorting = enemyObject.AddComponent<SortingLayerBaseOnYAxis>();
        sorting.type = SortingLayerBaseOnYAxis.TypeSorting.Update;
        sorting.offset = 1000;
        HitFlash flash = enemyObject.AddComponent<HitFlash>();
        flash.enemy = enemy;
        flash.picture = body;
        DeathLook death = enemyObject.AddComponent<DeathLook>();
        death.enemy = enemy;
        death.body = body;
        death.corpse = corpse;
        return enemy;
    }

    private static EnemyProjectile BuildArrow(Transform templates)
    {
        GameObject arrowObject = ShotTemplate("EnemyProjectile", templates, 0.06f);
        EnemyProjectile projectile = arrowObject.AddComponent<EnemyProjectile>();
        projectile.projectileFx = PooledBurst("ArrowHitFx", templates, Bursts.Hit, 0.4f);
        Picture(arrowObject, GameArt.Arrow(), ShotOrder);
        return projectile;
    }

    private static FireballManager BuildSatellites(GameObject turret, Transform templates)
    {
        var managerObject = new GameObject("FireballManager");
        FireballManager manager = managerObject.AddComponent<FireballManager>();
        GameObject hitFx = TimedBurst("FireballHitFx", templates, Bursts.Fire, 0.5f);
        for (int i = 0; i < BattleLayout.SatelliteCount; i++)
        {
            // Spaces the satellites evenly, 360 / 6 = 60 degrees apart: the first stands at (0.85,
            // 0), the second at about (0.43, 0.74). List order is therefore also the order around
            // the circle.
            float angle = i * MathF.Tau / BattleLayout.SatelliteCount;
            var satellite = new GameObject($"Fireball{i}");
            satellite.transform.SetParent(managerObject.transform, false);
            satellite.transform.position = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * BattleLayout.SatelliteOrbit;
            Picture(satellite, GameArt.Fireball(), TurretOrder + 3);
            TriggerCircle(satellite, 0.16f);
            Fireball fireball = satellite.AddComponent<Fireball>();
            fireball.target = turret;
            // One full turn in four seconds. The satellites keep their even spacing only while
            // they share the same speed.
            fireball.degreesPerSecond = 90f;
            fireball.projectileFx = hitFx;
            manager.fireBallList.Add(fireball);
        }
        return manager;
    }

    /// <summary>
    /// Turret shots and enemy arrows both get the Bullet layer here, so the rule that bullets
    /// ignore bullets covers the two kinds against each other as well.
    /// </summary>
    private static GameObject ShotTemplate(string name, Transform templates, float radius)
    {
        var shot = new GameObject(name) { layer = LayerMask.NameToLayer("Bullet") };
        shot.transform.SetParent(templates, false);
        TriggerCircle(shot, radius);
        return shot;
    }

    /// <summary>
    /// A trigger reports overlaps without pushing the objects apart.
    /// </summary>
    private static void TriggerCircle(GameObject owner, float radius)
    {
        CircleCollider2D collider = owner.AddComponent<CircleCollider2D>();
        collider.radius = radius;
        collider.isTrigger = true;
    }

    /// <summary>
    /// The bars' centres lie 0.5 outside the field: x = -3.2 and 3.2, y = 3.5 and -2.78. Being 0.4
    /// thick, they begin 0.3 beyond the field's edge, clear of the spawn points. The side bars
    /// reach from -7 to 7 and the others from -4 to 4, so they cross at the corners and leave no
    /// gap.
    /// </summary>
    private static void BuildBorder()
    {
        var border = new GameObject("OutMap");
        float halfWidth = BattleLayout.FieldWidth / 2 + 0.5f;
        float top = BattleLayout.FieldCenterY + BattleLayout.FieldHeight / 2 + 0.5f;
        float bottom = BattleLayout.FieldCenterY - BattleLayout.FieldHeight / 2 - 0.5f;
        Side(border.transform, "Left", new Vector3(-halfWidth, 0, 0), new Vector2(0.4f, 14f));
        Side(border.transform, "Right", new Vector3(halfWidth, 0, 0), new Vector2(0.4f, 14f));
        Side(border.transform, "Top", new Vector3(0, top, 0), new Vector2(8f, 0.4f));
        Side(border.transform, "Bottom", new Vector3(0, bottom, 0), new Vector2(8f, 0.4f));
    }

    /// <summary>
    /// The contacts no handler reads are not tracked: enemies among themselves and with the turret or
    /// the border, shots among themselves. A crowd of enemies at the turret would otherwise make
    /// thousands of pairs a frame.
    /// </summary>
    private static void IgnoreUnreadContacts()
    {
        // Pairs not named here stay tracked, among them bullets with enemies, the tower and the
        // border. A new handler for a pair ignored here would not be called until its line is
        // removed. Among enemies the pairs grow with the square of the crowd: 100 overlapping ones
        // make 4950.
        int enemy = LayerMask.NameToLayer("Enemy");
        int bullet = LayerMask.NameToLayer("Bullet");
        Physics2D.IgnoreLayerCollision(enemy, enemy);
        Physics2D.IgnoreLayerCollision(enemy, LayerMask.NameToLayer("Tower"));
        Physics2D.IgnoreLayerCollision(enemy, LayerMask.NameToLayer("OutMap"));
        Physics2D.IgnoreLayerCollision(bullet, bullet);
    }

    private static void Side(Transform parent, string name, Vector3 position, Vector2 size)
    {
        Transform side = Child(parent, name);
        // The tag and the layer do different work: the tag tells a handler what was touched, the
        // layer lets IgnoreUnreadContacts drop the contacts with enemies.
        side.gameObject.tag = OutMapTag;
        side.gameObject.layer = LayerMask.NameToLayer("OutMap");
        side.localPosition = position;
        BoxCollider2D box = side.gameObject.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    private static GiftItem BuildPickup(Transform templates)
    {
        var pickup = new GameObject("GiftItem");
        pickup.transform.SetParent(templates, false);
        GiftItem gift = pickup.AddComponent<GiftItem>();
        // Index 0 is the coin and index 1 the gold; code that picks by index depends on this
        // order. The coin is also the picture the template starts with.
        gift.spriteList = new[] { GameArt.Coin(28), GameArt.Gold(32) };
        PickupPop pop = pickup.AddComponent<PickupPop>();
        pop.picture = Picture(pickup, gift.spriteList[0], EffectOrder);
        return gift;
    }

    private static void BuildAudio()
    {
        // The search includes inactive objects (true). A manager that already exists is kept with
        // its sources, so building the scene again does not add a second set of sounds.
        if (GameObject.FindObjectOfType<AudioManager>(true) != null)
        {
            return;
        }
        var holder = new GameObject("AudioManager");
        AudioManager audio = holder.AddComponent<AudioManager>();
        audio.turretShotSfx = Source(holder, GameSounds.Shot(), 0.35f);
        audio.enemyDeathSfx = Source(holder, GameSounds.Squelch(), 0.6f);
        audio.enemyAppearSfx = Source(holder, GameSounds.Hit(), 0.4f);
        audio.btnClickSfx = Source(holder, GameSounds.Click(), 0.6f);
        audio.upgradeSfx = Source(holder, GameSounds.Upgrade(), 0.6f);
        audio.gameOverSfx = Source(holder, GameSounds.Lose(), 0.7f);
        audio.goldRWSfx = Source(holder, GameSounds.Reward(), 0.6f);
        audio.tickSfx = Source(holder, GameSounds.Tick(), 0.5f);
        audio.rwPopupSfx = Source(holder, GameSounds.Win(), 0.6f);
        audio.flyingCoinSfx = Source(holder, GameSounds.Coin(), 0.6f);
        audio.swordAtkSfx = Source(holder, GameSounds.Hit(), 0.5f);
        // Lists the effect sources but leaves out the music, so work done over soundList does not
        // touch backgroundMusic. A new effect must be added here as well as given its field above.
        audio.soundList = new[]
        {
            audio.turretShotSfx, audio.enemyDeathSfx, audio.enemyAppearSfx, audio.btnClickSfx, audio.upgradeSfx, audio.gameOverSfx,
            audio.goldRWSfx, audio.tickSfx, audio.rwPopupSfx, audio.flyingCoinSfx, audio.swordAtkSfx,
        };
        audio.backgroundMusic = Source(holder, GameSounds.BackgroundTune(), 0.35f);
        audio.backgroundMusic.loop = true;
        audio.backgroundMusic.playOnAwake = true;
    }

    /// <summary>
    /// Each sound has its own child object and source, so one clip can serve two uses at different
    /// volumes, as GameSounds.Hit does at 0.4 and 0.5.
    /// </summary>
    private static AudioSource Source(GameObject holder, AudioClip clip, float volume)
    {
        var sourceObject = new GameObject(clip.name);
        sourceObject.transform.SetParent(holder.transform, false);
        AudioSource source = sourceObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        return source;
    }

    /// <summary>
    /// A null parent leaves the effect at the root. With a parent it sits at the parent's origin
    /// and moves with it.
    /// </summary>
    private static ParticleSystem Effect(string name, Transform? parent, ParticleEmitter emitter)
    {
        var effect = new GameObject(name);
        effect.transform.SetParent(parent, false);
        ParticleSystem particles = effect.AddComponent<ParticleSystem>();
        particles.emitter = emitter;
        particles.sprite = SpriteFactory.SoftDot();
        particles.sortingOrder = EffectOrder;
        return particles;
    }

    /// <summary>
    /// The lifetime is set after the component is added, which works because templates is inactive:
    /// under an active parent OnEnable would already have started the timer with the default 0.8.
    /// </summary>
    private static GameObject PooledBurst(string name, Transform templates, ParticleEmitter emitter, float lifetime)
    {
        ParticleSystem particles = Effect(name, templates, emitter);
        particles.gameObject.AddComponent<PooledEffect>().lifetime = lifetime;
        return particles.gameObject;
    }

    /// <summary>
    /// For effects that are created anew at each use: a copy plays at its Start and destroys itself
    /// after the lifetime. The template must stay under an inactive parent, or it would run the
    /// same course and be gone.
    /// </summary>
    private static GameObject TimedBurst(string name, Transform templates, ParticleEmitter emitter, float lifetime)
    {
        ParticleSystem particles = Effect(name, templates, emitter);
        particles.gameObject.AddComponent<TimedEffect>().lifetime = lifetime;
        return particles.gameObject;
    }

    /// <summary>
    /// Passing false keeps the local values, so the child starts at the parent's origin and takes
    /// on its scale and rotation.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        return child.transform;
    }

    private static SpriteRenderer Picture(GameObject owner, Sprite sprite, int order)
    {
        SpriteRenderer renderer = owner.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }
}
