/*
 * Tests trigger contacts, overlap queries and layer rules of the 2D physics. Helpers place circles
 * and boxes, HeadlessHost.Step moves the world on, and small behaviours log the OnTriggerEnter2D
 * calls they get. Contacts appear only through a step, while Physics2D queries are also checked
 * between steps. Shapes are tested just inside and just outside worked distances, and the faster
 * searches are compared with plain scans over the same random world.
 */
using Engine;

public class PhysicsTests
{
    /// <summary>
    /// Keeps only the other collider's name, so a list entry tells who touched this object, and the
    /// count tells how often.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> entered = new();

        protected override void OnTriggerEnter2D(Collider2D other) => entered.Add(other.name);
    }

    /// <summary>
    /// The collider is a trigger unless told otherwise. It is active at once and on the default
    /// layer, so a test that needs another state must set it before the next step.
    /// </summary>
    private static CircleCollider2D Circle(string name, Vector2 position, float radius, bool trigger = true)
    {
        var body = new GameObject(name);
        body.transform.position = position;
        var collider = body.AddComponent<CircleCollider2D>();
        collider.radius = radius;
        collider.isTrigger = trigger;
        return collider;
    }

    /// <summary>
    /// Names what happens to the bullet and enemy pair in the test below. The two "Then" values
    /// first take the bullet out and later bring it back while the enemy already overlaps it.
    /// </summary>
    public enum Change
    {
        StayTogether,
        SeparateAndReturn,
        DisableCollider,
        DeactivateObject,
        NeitherIsTrigger,
        DisableThenEnable,
        DeactivateThenActivate,
    }

    [Theory]
    [InlineData(Change.StayTogether, 1)]
    [InlineData(Change.SeparateAndReturn, 2)]
    [InlineData(Change.DisableCollider, 0)]
    [InlineData(Change.DeactivateObject, 0)]
    [InlineData(Change.NeitherIsTrigger, 0)]
    [InlineData(Change.DisableThenEnable, 1)]
    [InlineData(Change.DeactivateThenActivate, 1)]
    public void TriggerEnterFiresOncePerNewOverlapOfEnabledCollidersOfActiveObjects(Change change, int expectedEnters)
    {
        using var host = new HeadlessHost();
        // The enemy is not a trigger, so the bullet's flag alone decides: one trigger in the pair
        // is enough, none gives no enter.
        CircleCollider2D bullet = Circle("bullet", new Vector2(0, 0), 0.5f, trigger: change != Change.NeitherIsTrigger);
        CircleCollider2D enemy = Circle("enemy", new Vector2(5, 0), 0.5f, trigger: false);
        var log = enemy.gameObject.AddComponent<ContactLog>();
        // Done before the first step, so the bullet is already out of play when the enemy arrives.
        if (change is Change.DisableCollider or Change.DisableThenEnable)
        {
            bullet.enabled = false;
        }
        if (change is Change.DeactivateObject or Change.DeactivateThenActivate)
        {
            bullet.gameObject.SetActive(false);
        }
        host.Step();
        // The radii add up to 1.0, so centres 0.8 apart overlap while those 5 apart do not.
        enemy.transform.position = new Vector2(0.8f, 0);
        // The overlap lasts three steps but may be reported once, since an enter belongs to the
        // step where it begins.
        host.Step(3);
        if (change == Change.SeparateAndReturn)
        {
            enemy.transform.position = new Vector2(5, 0);
            // A step must see the pair apart; without it the return would look like the same
            // unbroken overlap and give no second enter.
            host.Step();
            enemy.transform.position = new Vector2(0.8f, 0);
            host.Step(2);
        }
        if (change == Change.DisableThenEnable)
        {
            // Nothing moves here: coming back into play inside an existing overlap counts as a new
            // one.
            bullet.enabled = true;
            host.Step(2);
        }
        if (change == Change.DeactivateThenActivate)
        {
            bullet.gameObject.SetActive(true);
            host.Step(2);
        }
        Assert.Equal(expectedEnters, log.entered.Count);
        Assert.All(log.entered, name => Assert.Equal("bullet", name));
    }

    [Fact]
    public void EnterReachesEveryEnabledBehaviourOfBothObjects()
    {
        using var host = new HeadlessHost();
        CircleCollider2D bullet = Circle("bullet", Vector2.zero, 0.5f);
        var box = new GameObject("tower").AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 1);
        // The box spans x 0.4 to 1.4 and the bullet reaches x 0.5, so they overlap by 0.1.
        box.transform.position = new Vector2(0.9f, 0);
        var bulletLog = bullet.gameObject.AddComponent<ContactLog>();
        var towerFirst = box.gameObject.AddComponent<ContactLog>();
        var towerSecond = box.gameObject.AddComponent<ContactLog>();
        var towerDisabled = box.gameObject.AddComponent<ContactLog>();
        // Only the behaviour is disabled, not the collider, so the contact takes place and this
        // one log must stay empty.
        towerDisabled.enabled = false;

        host.Step();

        Assert.Equal(new[] { "tower" }, bulletLog.entered);
        Assert.Equal(new[] { "bullet" }, towerFirst.entered);
        Assert.Equal(new[] { "bullet" }, towerSecond.entered);
        Assert.Empty(towerDisabled.entered);
    }

    [Fact]
    public void CollidersFollowWorldPositionRotationAndLossyScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0);
        parent.transform.localScale = new Vector3(4, 4, 1);
        var box = new GameObject("wall").AddComponent<BoxCollider2D>();
        // With false the box keeps its local position of zero, so it sits at the parent's (10, 0)
        // and takes on its scale of 4.
        box.transform.SetParent(parent.transform, false);
        box.size = new Vector2(1, 0.25f);
        box.transform.localRotation = new Quaternion(90);
        host.Step();

        // The box is 4 wide and 1 tall, turned upright: it spans x 9.5..10.5 and y -2..2.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(10, 1.9f), 0.05f));
        // The wall's right face is at x 10.5, which is 0.7 from the query centre at 11.2: a radius
        // of 0.5 falls short and 0.75 reaches it.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(11.2f, 0), 0.5f));
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(11.2f, 0), 0.75f));
        // The top is at y 2, so a circle around y 2.3 with radius 0.2 stops at 2.1. Without the
        // turn the box would end at y 0.5, and the query at y 1.9 would find nothing.
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(10, 2.3f), 0.2f));
        Assert.True(box.OverlapPoint(new Vector2(9.6f, -1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(10.6f, 0)));
        Assert.Equal(new Rect(9.5f, -2f, 1f, 4f), box.bounds);
    }

    /// <summary>
    /// Takes full side lengths and a turn in degrees. Whether it is a trigger is left to the
    /// caller.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 position, Vector2 size, float degrees)
    {
        var body = new GameObject(name);
        body.transform.position = position;
        body.transform.localRotation = new Quaternion(degrees);
        var box = body.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// Worked by hand: a 2 by 2 square turned 45 degrees reaches 1.414 from its centre along x and y;
    /// two such diamonds offset along a diagonal by (d, d) are apart once d * 1.414 > 2 (d > 1.414),
    /// though their bounds still overlap up to d = 2.83; a 4 by 1 bar turned 45 degrees holds a small
    /// square at (1.2, 1.2) on its long axis but not at (1.2, -1.2) across it.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 2, 45, 2.35f, 0f, true)]
    [InlineData(2, 2, 0, 2, 45, 2.48f, 0f, false)]
    [InlineData(2, 2, 0, 2, 45, -2.35f, 0f, true)]
    [InlineData(2, 2, 0, 2, 45, 0f, -2.48f, false)]
    [InlineData(2, 2, 45, 2, 45, 1.35f, 1.35f, true)]
    [InlineData(2, 2, 45, 2, 45, 1.5f, 1.5f, false)]
    [InlineData(2, 2, 45, 2, 45, -1.5f, -1.5f, false)]
    [InlineData(2, 2, 45, 2, 45, -1.35f, 1.35f, true)]
    [InlineData(2, 2, 45, 2, 45, 1.5f, -1.5f, false)]
    [InlineData(4, 1, 45, 0.2f, 0, 1.2f, 1.2f, true)]
    [InlineData(4, 1, 45, 0.2f, 0, 1.2f, -1.2f, false)]
    [InlineData(4, 1, -45, 0.2f, 0, 1.2f, -1.2f, true)]
    [InlineData(4, 1, -45, 0.2f, 0, -1.2f, -1.2f, false)]
    public void TurnedBoxesTouchExactlyWhereTheirShapesMeet(float widthA, float heightA, float degreesA, float sideB, float degreesB, float offsetX, float offsetY, bool touch)
    {
        using var host = new HeadlessHost();
        var centre = new Vector2(6, -3);
        // For the upright square against a diamond, the reach along an axis is 1 + 1.414 = 2.414,
        // so offsets of 2.35 touch and 2.48 do not. The mirrored signs check the same limit from
        // other sides.
        BoxCollider2D a = Box("a", centre, new Vector2(widthA, heightA), degreesA);
        a.isTrigger = true;
        BoxCollider2D b = Box("b", centre + new Vector2(offsetX, offsetY), new Vector2(sideB, sideB), degreesB);
        var log = b.gameObject.AddComponent<ContactLog>();

        host.Step();

        // One step decides it, and b must log a exactly once or not at all.
        Assert.Equal(touch ? new[] { "a" } : Array.Empty<string>(), log.entered);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, 0.5f)]
    public void AStretchedCircleStaysACircleOfItsLargerScale(float scaleX, float scaleY)
    {
        using var host = new HeadlessHost();
        CircleCollider2D circle = Circle("stretched", new Vector2(6, -3), 0.5f);
        // The larger scale is taken by size without its sign, so -3 counts as 3 and every case
        // ends with the same radius of 1.5.
        circle.transform.localScale = new Vector3(scaleX, scaleY, 1);
        host.Step();

        // A radius of 0.5 at a larger scale of 3 reaches 1.5 in every direction.
        foreach (Vector2 direction in new[] { new Vector2(1, 0), new Vector2(0, 1), new Vector2(-1, 0), new Vector2(0, -1) })
        {
            Assert.True(circle.OverlapPoint(new Vector2(6, -3) + direction * 1.45f));
            Assert.False(circle.OverlapPoint(new Vector2(6, -3) + direction * 1.55f));
            // From 1.6 out, a query radius of 0.15 reaches in to 1.45 and finds the circle, while
            // 0.05 stops at 1.55 and misses it.
            Assert.Single(Physics2D.OverlapCircleAll(new Vector2(6, -3) + direction * 1.6f, 0.15f));
            Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(6, -3) + direction * 1.6f, 0.05f));
        }
    }

    /// <summary>
    /// Boxes far from the origin, each queried 0.3 from its nearest point, where its bounds alone would
    /// say otherwise: beside the corner and a face of a 2 by 2 square turned 45 degrees at (10, -5) (corner
    /// at x = 11.414, faces 0.707 from the centre along the diagonals), out along the diagonal of a corner
    /// of that square turned 10 degrees (0.246 above its bounds), and above and below the long faces of a
    /// 3 by 1 bar turned 30 degrees at (-8, 4).
    /// </summary>
    [Theory]
    [InlineData(10f, -5f, 2f, 2f, 45f, 11.7142f, -5f)]
    [InlineData(10f, -5f, 2f, 2f, 45f, 10.9192f, -4.0808f)]
    [InlineData(10f, -5f, 2f, 2f, 45f, 9.0808f, -5.9192f)]
    [InlineData(10f, -5f, 2f, 2f, 10f, 10.9832f, -3.5958f)]
    [InlineData(-8f, 4f, 3f, 1f, 30f, -8.4f, 4.6928f)]
    [InlineData(-8f, 4f, 3f, 1f, 30f, -7.6f, 3.3072f)]
    public void ACircleQueryFindsABoxOnlyWhenItReachesTheBoxsNearestPoint(float x, float y, float width, float height, float degrees, float queryX, float queryY)
    {
        using var host = new HeadlessHost();
        BoxCollider2D box = Box("box", new Vector2(x, y), new Vector2(width, height), degrees);
        host.Step();
        var point = new Vector2(queryX, queryY);

        // The nearest point is 0.3 away, so 0.27 must miss and 0.33 must hit. That pins the
        // distance to within 0.03 on both sides.
        Assert.Empty(Physics2D.OverlapCircleAll(point, 0.27f));
        Assert.Equal(new[] { box }, Physics2D.OverlapCircleAll(point, 0.33f));
        Assert.False(box.OverlapPoint(point));
    }

    [Fact]
    public void OverlapQueriesFilterByLayerAndListInCreationOrder()
    {
        using var host = new HeadlessHost();
        int enemyLayer = LayerMask.NameToLayer("Enemy");
        var enemies = new List<Collider2D>();
        for (int i = 0; i < 5; i++)
        {
            // Centres run from x 4 down to 0, so creation order is the reverse of the order by
            // distance, and a result sorted by nearness would fail.
            CircleCollider2D enemy = Circle($"enemy{i}", new Vector2(4 - i, 0), 0.3f, trigger: false);
            enemy.gameObject.layer = enemyLayer;
            enemies.Add(enemy);
        }
        Circle("tower", Vector2.zero, 0.5f).gameObject.layer = LayerMask.NameToLayer("Tower");
        Circle("far enemy", new Vector2(40, 0), 0.3f).gameObject.layer = enemyLayer;
        // Disabled though well inside the query, so that enemy2 has to be missing from the
        // results.
        enemies[2].enabled = false;
        host.Step();

        // enemy0 begins at x 3.7, beyond the radius of 3.5, and the tower is on another layer.
        // With enemy2 disabled, enemies 1, 3 and 4 remain.
        Collider2D[] found = Physics2D.OverlapCircleAll(Vector2.zero, 3.5f, LayerMask.GetMask("Enemy"));
        var buffer = new Collider2D[2];
        // Four colliders match this mask but the buffer holds two. The return value is the number
        // written, and the first two in creation order fill the buffer.
        int written = Physics2D.OverlapCircleNonAlloc(Vector2.zero, 3.5f, buffer, LayerMask.GetMask("Enemy", "Tower"));

        Assert.Equal(new[] { "enemy1", "enemy3", "enemy4" }, found.Select(c => c.name));
        Assert.Equal(2, written);
        Assert.Equal(new[] { "enemy1", "enemy3" }, buffer.Select(c => c.name));
        // Without a mask every layer counts: four enabled enemies, the tower and the far enemy
        // make 6.
        Assert.Equal(6, Physics2D.OverlapCircleAll(Vector2.zero, 100f).Length);
    }

    [Fact]
    public void QueriesSeeCollidersCreatedSinceTheLastStepButNotDestroyedOnes()
    {
        using var host = new HeadlessHost();
        CircleCollider2D old = Circle("old", Vector2.zero, 0.5f);
        host.Step();
        Circle("fresh", new Vector2(0.5f, 0), 0.5f);
        // Only deactivated, and no step follows, so the query must notice the change by itself,
        // just as it must notice "fresh".
        old.gameObject.SetActive(false);

        Assert.Equal(new[] { "fresh" }, Physics2D.OverlapCircleAll(Vector2.zero, 1f).Select(c => c.name));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(20f, 0f, false)]
    [InlineData(20f, 20f, true)]
    public void QueriesSeeAColliderGivenBackAndTakenAgainSinceTheLastStepWhereItIsNow(float takenAtX, float queryX, bool found)
    {
        using var host = new HeadlessHost();
        CircleCollider2D shot = Circle("shot", Vector2.zero, 0.5f);
        host.Step();
        shot.gameObject.SetActive(false);
        // Moved while inactive, then activated without a step. Taken at x 20, the shot must be
        // missing from a query at 0 and found by one at 20; a position remembered from the last
        // step would give the opposite.
        shot.transform.position = new Vector2(takenAtX, 0);
        shot.gameObject.SetActive(true);

        Assert.Equal(found ? new[] { "shot" } : Array.Empty<string>(), Physics2D.OverlapCircleAll(new Vector2(queryX, 0), 1f).Select(c => c.name));
    }

    [Fact]
    public void TheGridFindsExactlyTheContactsOfAnAllPairsScan()
    {
        // Builds and runs the whole scene for one broad phase and returns its log. Both runs use
        // the same seeds and draw random numbers in the same order, so any difference between the
        // logs comes from the broad phase. A new random draw must not depend on which one is used.
        List<string> Run(BroadPhase broadPhase)
        {
            using var host = new HeadlessHost(seed: 7);
            host.runtime.Service<PhysicsWorld>().broadPhase = broadPhase;
            // Some layers make no contacts with themselves or with each other, as a crowd's does.
            Physics2D.IgnoreLayerCollision(1, 1);
            Physics2D.IgnoreLayerCollision(2, 3);
            var rng = new System.Random(3);
            var bodies = new List<Transform>();
            var contacts = new List<string>();
            for (int i = 0; i < 300; i++)
            {
                // Layers 0 to 4 in turn, so the ignored pairs set above really occur among the
                // bodies.
                var body = new GameObject($"b{i}") { layer = i % 5 };
                body.transform.position = new Vector2((float)rng.NextDouble() * 20, (float)rng.NextDouble() * 20);
                body.transform.localRotation = new Quaternion((float)rng.NextDouble() * 360);
                Collider2D collider = i % 3 == 0 ? body.AddComponent<BoxCollider2D>() : body.AddComponent<CircleCollider2D>();
                if (collider is BoxCollider2D box)
                {
                    box.size = new Vector2(0.2f + (float)rng.NextDouble(), 0.2f + (float)rng.NextDouble());
                }
                // Even numbers are triggers; a pair of two odd ones makes no contact.
                collider.isTrigger = i % 2 == 0;
                body.AddComponent<ContactRecorder>().sink = contacts;
                bodies.Add(body.transform);
            }
            var wall = new GameObject("wall").AddComponent<BoxCollider2D>();
            // Far longer than the area the bodies start in, so the search also has to deal with
            // one shape much larger than the rest.
            wall.size = new Vector2(200, 1);
            wall.transform.position = new Vector2(10, 10);
            wall.gameObject.AddComponent<ContactRecorder>().sink = contacts;
            // Centred on the 20 by 20 starting area, where a corner is about 14.1 away, so its
            // radius of 30 covers all bodies at the start.
            CircleCollider2D zone = Circle("zone", new Vector2(10, 10), 30f);
            zone.gameObject.AddComponent<ContactRecorder>().sink = contacts;
            for (int frame = 0; frame < 40; frame++)
            {
                foreach (Transform body in bodies)
                {
                    // Each axis shifts by -0.5 to 0.5 per frame, so pairs keep parting and meeting
                    // again, and new enters arise throughout the run.
                    body.position += new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f);
                }
                // The marker ties contacts to their frame; without it, one reported a step late
                // could go unnoticed.
                contacts.Add($"frame {frame}");
                host.Step();
            }
            return contacts;
        }

        List<string> byGrid = Run(BroadPhase.Grid);
        // Guards against two nearly empty logs agreeing. The frame markers account for only 40 of
        // the entries.
        Assert.True(byGrid.Count > 1000);
        // Compares the lists entry by entry, so the order of the callbacks must match too, not
        // just the set of contacts.
        Assert.Equal(Run(BroadPhase.AllPairs), byGrid);
    }

    [Fact]
    public void OverlapQueriesFindExactlyTheCollidersAPlainScanFinds()
    {
        using var host = new HeadlessHost(seed: 7);
        var rng = new System.Random(9);
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 400; i++)
        {
            var body = new GameObject($"b{i}");
            body.transform.position = new Vector2((float)rng.NextDouble() * 30 - 15, (float)rng.NextDouble() * 30 - 15);
            body.transform.localRotation = new Quaternion((float)rng.NextDouble() * 360);
            Collider2D collider = i % 3 == 0 ? body.AddComponent<BoxCollider2D>() : body.AddComponent<CircleCollider2D>();
            colliders.Add(collider);
        }
        // Index 0 is a box, since 0 % 3 is 0. Stretched 80 times along its own x axis, it passes
        // through much of the area and tests a shape far from its centre.
        colliders[0].transform.localScale = new Vector3(80, 1, 1);
        host.Step();
        for (int q = 0; q < 300; q++)
        {
            var point = new Vector2((float)rng.NextDouble() * 40 - 20, (float)rng.NextDouble() * 40 - 20);
            // Every tenth query is wide at 25, the others stay below 4, so both large and small
            // searches are compared.
            float radius = q % 10 == 0 ? 25f : (float)rng.NextDouble() * 4;
            // Tests each collider's own shape with no search structure. The list is in creation
            // order, so the comparison also checks the order of the query's results.
            IEnumerable<string> expected = colliders.Where(c => c.ComputeShape().OverlapsCircle(point, radius)).Select(c => c.name);

            Assert.Equal(expected, Physics2D.OverlapCircleAll(point, radius).Select(c => c.name));
        }
    }

    /// <summary>
    /// Unlike ContactLog it writes both names into a list shared by all bodies, which makes the
    /// order of callbacks across objects visible.
    /// </summary>
    private sealed class ContactRecorder : Behaviour
    {
        public List<string> sink = new();

        protected override void OnTriggerEnter2D(Collider2D other) => sink.Add($"{name}>{other.name}");
    }

    private sealed class Projectile : Behaviour
    {
        public readonly List<string> hits = new();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            hits.Add(other.name);
            // Takes the object out in the middle of the step that reports the contact, while other
            // overlaps of the same shot are still to come.
            gameObject.SetActive(false);
        }
    }

    [Fact]
    public void AColliderTakenOutByItsFirstContactTouchesNothingElseInThatStep()
    {
        using var host = new HeadlessHost();
        var enemies = new List<ContactLog>();
        for (int i = 0; i < 3; i++)
        {
            // Centres at x 0, 0.1 and 0.2 all overlap the shot at the origin. The enemies are not
            // triggers, so they make no contacts among themselves.
            enemies.Add(Circle($"enemy{i}", new Vector2(i * 0.1f, 0), 0.5f, trigger: false).gameObject.AddComponent<ContactLog>());
        }
        CircleCollider2D shot = Circle("shot", Vector2.zero, 0.2f);
        var projectile = shot.gameObject.AddComponent<Projectile>();

        host.Step(2);

        Assert.Equal(new[] { "enemy0" }, projectile.hits);
        // The pair already being reported is completed for both sides, even if the shot has
        // switched itself off in its own callback.
        Assert.Equal(new[] { "shot" }, enemies[0].entered);
        Assert.Empty(enemies[1].entered);
        Assert.Empty(enemies[2].entered);
    }

    private sealed class PooledShot : Behaviour
    {
        public int hits;
        public bool fireAgain = true;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            hits++;
            // Gives the object back to the pool from inside the contact callback, so it is
            // inactive until it is spawned again.
            ObjectPool.Despawn(gameObject);
        }

        /// <summary>
        /// Spawns again only once, and only after the shot has been given back. It relies on the
        /// pool handing out this same instance, since the test counts both hits on it.
        /// </summary>
        public void Refire(GameObject template)
        {
            if (fireAgain && !gameObject.activeSelf)
            {
                fireAgain = false;
                ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);
            }
        }
    }

    /// <summary>
    /// Sits on an object of its own because the shot gets no Update while it is inactive in the
    /// pool.
    /// </summary>
    private sealed class Gun : Behaviour
    {
        public GameObject template = null!;
        public PooledShot? shot;

        protected override void Update() => shot?.Refire(template);
    }

    [Fact]
    public void APooledColliderGivenBackAndTakenAgainInOneFrameHitsTheSameTargetAgain()
    {
        using var host = new HeadlessHost();
        Circle("enemy", Vector2.zero, 0.5f, trigger: false);
        var template = new GameObject("shot template");
        // Inactive, so the template itself never touches the enemy at the same place.
        template.SetActive(false);
        template.AddComponent<CircleCollider2D>().isTrigger = true;
        template.AddComponent<PooledShot>();
        PooledShot shot = ObjectPool.Spawn(template.GetComponent<PooledShot>()!, Vector3.zero, Quaternion.identity);
        var gun = new GameObject("gun").AddComponent<Gun>();
        gun.template = template;
        gun.shot = shot;

        host.Step(3);

        // The first hit returns the shot, the gun takes it out once more, and the second hit
        // returns it for good. A count of 1 would mean that the old contact was still remembered
        // after the return.
        Assert.Equal(2, shot.hits);
    }

    [Fact]
    public void LayerNamesCanBeLookedUpBothWays()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal("Enemy", LayerMask.LayerToName(LayerMask.NameToLayer("Enemy")));
        // An unknown name gives -1 as a layer but adds no bit to a mask, so the next line gets 0
        // and not a wrongly shifted bit.
        Assert.Equal(-1, LayerMask.NameToLayer("No Such Layer"));
        Assert.Equal(0, LayerMask.GetMask("No Such Layer"));
        // A mask has one bit per layer: "Default" is layer 0 and gives 1, and the bit for "UI" is
        // joined to it.
        Assert.Equal((1 << 0) | (1 << LayerMask.NameToLayer("UI")), LayerMask.GetMask("Default", "UI"));
        // Index 40 lies outside the 32 layers and gives an empty name instead of an exception.
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    [Theory]
    [InlineData(5, 5, 5, 5, 0)]
    [InlineData(5, 6, 5, 6, 0)]
    [InlineData(5, 6, 6, 5, 0)]
    [InlineData(5, 5, 5, 6, 1)]
    [InlineData(5, 6, 5, 5, 1)]
    public void IgnoredLayersMakeNoContactsButQueriesStillFindThem(int ignoredA, int ignoredB, int firstLayer, int secondLayer, int expectedEnters)
    {
        using var host = new HeadlessHost();
        // The rule holds for the pair in either order, so ignoring (5, 6) also covers (6, 5).
        // Ignoring 5 with itself leaves 5 against 6 alone, and the reverse.
        Physics2D.IgnoreLayerCollision(ignoredA, ignoredB);
        CircleCollider2D first = Circle("first", Vector2.zero, 0.5f);
        first.gameObject.layer = firstLayer;
        CircleCollider2D second = Circle("second", new Vector2(0.5f, 0), 0.5f);
        second.gameObject.layer = secondLayer;
        var log = second.gameObject.AddComponent<ContactLog>();

        host.Step(2);

        Assert.Equal(expectedEnters, log.entered.Count);
        // Asked with the arguments swapped, to check that the stored rule is symmetric.
        Assert.True(Physics2D.GetIgnoreLayerCollision(ignoredB, ignoredA));
        // The ignored pair affects contacts only; a query still returns both colliders.
        Assert.Equal(2, Physics2D.OverlapCircleAll(Vector2.zero, 2f).Length);
    }

    [Fact]
    public void APairOverlappingWhenItsLayersMeetAgainEntersThen()
    {
        using var host = new HeadlessHost();
        Physics2D.IgnoreLayerCollision(7, 7);
        CircleCollider2D first = Circle("first", Vector2.zero, 0.5f);
        first.gameObject.layer = 7;
        CircleCollider2D second = Circle("second", new Vector2(0.5f, 0), 0.5f);
        second.gameObject.layer = 7;
        var log = second.gameObject.AddComponent<ContactLog>();
        // The circles overlap during these steps but their layer ignores itself, so nothing may be
        // logged yet.
        host.Step(2);

        Physics2D.IgnoreLayerCollision(7, 7, ignore: false);
        // Neither circle has moved. The enter must come from the rule being lifted, and just once
        // over the two steps.
        host.Step(2);

        Assert.Equal(new[] { "first" }, log.entered);
        Assert.False(Physics2D.GetIgnoreLayerCollision(7, 7));
        // Layers run from 0 to 31, so 32 is the first number refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }
}
