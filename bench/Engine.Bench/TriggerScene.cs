/*
 * Builds a repeatable physics load for a benchmark. The constructor creates a headless host,
 * selects its broad phase and fills the scene with moving bodies and one querier; from then on the
 * caller drives everything by stepping the host. Fixed seeds give two scenes with the same counts
 * identical bodies, so a comparison differs only in the broad phase.
 */
namespace Engine.Bench;

/// <summary>
/// A field of moving colliders (half of them triggers, a third boxes) that bounce inside a square,
/// and a querier that asks overlap-circle questions every frame, as turrets do.
/// </summary>
internal sealed class TriggerScene
{
    public const float FieldSize = 60f;

    public TriggerScene(int colliders, int queriesPerFrame, bool allPairs)
    {
        host = new HeadlessHost(seed: 11);
        host.runtime.Service<PhysicsWorld>().broadPhase = allPairs ? BroadPhase.AllPairs : BroadPhase.Grid;
        var random = new System.Random(5);
        for (int i = 0; i < colliders; i++)
        {
            var body = new GameObject($"body{i}") { layer = i % 2 == 0 ? LayerMask.NameToLayer("Enemy") : 0 };
            body.transform.position = new Vector3(Next(random) * FieldSize, Next(random) * FieldSize);
            // Shape and trigger flag repeat every six bodies: 0 is a trigger box, 3 a solid box, 2
            // and 4 trigger circles, 1 and 5 solid circles.
            if (i % 3 == 0)
            {
                body.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.3f);
            }
            else
            {
                body.AddComponent<CircleCollider2D>().radius = 0.25f;
            }
            body.GetComponent<Collider2D>()!.isTrigger = i % 2 == 0;
            var mover = body.AddComponent<Mover>();
            mover.velocity = new Vector3(Next(random) * 4 - 2, Next(random) * 4 - 2);
        }
        new GameObject("querier").AddComponent<Querier>().queries = queriesPerFrame;
    }

    public HeadlessHost host { get; }

    private static float Next(System.Random random) => (float)random.NextDouble();

    private sealed class Mover : Behaviour
    {
        public Vector3 velocity;
        public int contacts;

        protected override void Update()
        {
            // The step that crosses an edge is still taken, so a body can stand just outside the
            // field until the reversed velocity carries it back.
            Vector3 next = transform.position + velocity * Time.deltaTime;
            if (next.x < 0 || next.x > FieldSize)
            {
                velocity.x = -velocity.x;
            }
            if (next.y < 0 || next.y > FieldSize)
            {
                velocity.y = -velocity.y;
            }
            transform.position = next;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => contacts++;
    }

    private sealed class Querier : Behaviour
    {
        private readonly Collider2D[] found = new Collider2D[64];
        private int enemyMask;
        public int queries;
        public int hits;

        protected override void Start() => enemyMask = LayerMask.GetMask("Enemy");

        protected override void Update()
        {
            for (int i = 0; i < queries; i++)
            {
                // Spreads the queries over 20 columns; the row uses integer division. With 200
                // queries, i = 45 is column 5, row 2, so x = 15 and y = 12.
                float x = i % 20 * (FieldSize / 20f);
                float y = i / 20 * (FieldSize / (queries / 20f));
                hits += Physics2D.OverlapCircleNonAlloc(new Vector2(x, y), 2.5f, found, enemyMask);
            }
        }
    }
}
