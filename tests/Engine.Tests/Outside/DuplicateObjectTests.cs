/*
 * Checks that a component which destroys itself, or its whole object, in its own Awake gets
 * neither Start nor Update. Single keeps the first instance in a static field and has later ones
 * remove themselves, while Counter counts the calls. The test runs once for each way of removal
 * and also watches a child object under the duplicate.
 */
using Engine;

public class DuplicateObjectTests
{
    private class Counter : Behaviour
    {
        public int starts;
        public int updates;

        protected override void Start() => starts++;
        protected override void Update() => updates++;
    }

    /// <summary>A single-instance component: a second copy removes itself (or its whole object) as soon as it is made.</summary>
    private sealed class Single : Counter
    {
        public static Single? instance;
        public static bool destroyWholeObject;

        protected override void Awake()
        {
            if (instance == null)
            {
                instance = this;
            }
            else if (destroyWholeObject)
            {
                GameObject.Destroy(gameObject);
            }
            else
            {
                GameObject.Destroy(this);
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondSingletonDestroyedInItsAwakeNeverStartsNorUpdates(bool destroyWholeObject)
    {
        using var host = new HeadlessHost();
        // Static fields outlive a test case; an instance left from the previous one could make the
        // first object count as the duplicate.
        Single.instance = null;
        Single.destroyWholeObject = destroyWholeObject;
        Single first = new GameObject("first").AddComponent<Single>();
        var second = new GameObject("second");
        var child = new GameObject("child of second");
        child.transform.SetParent(second.transform);
        Counter underDuplicate = child.AddComponent<Counter>();
        Single duplicate = second.AddComponent<Single>();

        host.Step(3);

        Assert.Equal((1, 3), (first.starts, first.updates));
        Assert.Equal((0, 0), (duplicate.starts, duplicate.updates));
        // Destroying only the component leaves the child running, with one start and three updates
        // in three frames. Destroying the whole object takes the child along before its first
        // start.
        Assert.Equal(destroyWholeObject ? (0, 0) : (1, 3), (underDuplicate.starts, underDuplicate.updates));
        Assert.False(duplicate.exists);
    }
}
