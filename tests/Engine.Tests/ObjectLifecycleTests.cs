/*
 * Pins down the life of game objects and behaviours: the order of callbacks, when destruction
 * takes hold, what Instantiate copies, and how timed waits follow the time scale. Small behaviours
 * write their callbacks into lists, a HeadlessHost steps whole frames, and the tests compare the
 * lists or the state of the objects. Creating, enabling and activating happen between steps, so
 * the number of steps decides which callbacks have run.
 */
using System.Collections;
using Engine;

public class ObjectLifecycleTests
{
    /// <summary>
    /// Writes callbacks as "label:event". AddComponent runs Awake and OnEnable before the caller
    /// can set the label, so those entries carry an empty label unless the component was copied or
    /// its object was inactive.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> calls = new();
        public string label = "";
        /// <summary>
        /// A reference to another component, used to see whether Instantiate points it at the copy
        /// or leaves it alone.
        /// </summary>
        public Recorder? partner;

        protected override void Awake() => calls.Add($"{label}:awake");
        protected override void OnEnable() => calls.Add($"{label}:enable");
        protected override void Start() => calls.Add($"{label}:start");
        protected override void Update() => calls.Add($"{label}:update");
        protected override void OnDisable() => calls.Add($"{label}:disable");
        protected override void OnDestroy() => calls.Add($"{label}:destroy");
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<float> resumedAt = new();

        public IEnumerator WaitScaled(float seconds)
        {
            // Waits once and then ends, so one started routine adds at most one entry however long
            // the host runs.
            yield return new WaitForSeconds(seconds);
            resumedAt.Add(Time.time);
        }
    }

    [Fact]
    public void CallbacksRunInFrameOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        GameObject.Destroy(target.gameObject);
        // Destroy only marks the object. It lives through the next frame, which explains the
        // second ":update" before ":disable" and ":destroy".
        Assert.True(target.gameObject.exists);
        host.Step();
        Assert.False(target.gameObject.exists);
        Assert.Equal(new[] { ":awake", ":enable", ":start", ":update", ":update", ":disable", ":destroy" }, target.calls);
    }

    private class StartLog : Behaviour
    {
        public List<string> log = new();

        /// <summary>
        /// Uses the object's name, so that several objects can share one list and their order can
        /// be compared.
        /// </summary>
        protected override void Start() => log.Add($"{name}:start");
    }

    /// <summary>
    /// Overrides no Update at any level, so only its start may appear in the log.
    /// </summary>
    private sealed class InheritedUpdate : StartLog
    {
    }

    private class UpdatingBase : StartLog
    {
        protected override void Update() => log.Add($"{name}:update");
    }

    /// <summary>
    /// Gets Update from its base class, which shows that an inherited override is called as well.
    /// </summary>
    private sealed class UpdatingChild : UpdatingBase
    {
    }

    [Fact]
    public void ABehaviourDisabledBeforeItsFirstFrameStartsWhenEnabledInCreationOrderAndOnlyOverridesUpdate()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var early = new GameObject("early").AddComponent<StartLog>();
        // Disabled before any frame has run, so its Start is still owed when it is enabled later.
        early.enabled = false;
        var sleeper = new GameObject("sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent<UpdatingChild>().log = log;
        early.log = log;
        var plain = new GameObject("plain").AddComponent<InheritedUpdate>();
        plain.log = log;
        host.Step(3);
        // After three frames only the enabled behaviour on an active object has started, and it
        // started once.
        Assert.Equal(new[] { "plain:start" }, log);

        log.Clear();
        var late = new GameObject("late").AddComponent<StartLog>();
        late.log = log;
        sleeper.SetActive(true);
        early.enabled = true;
        // The first frame gives the three starts and one update, the second one more update. Had
        // "plain" started again, it would show up here, since it still writes to the same list.
        host.Step(2);

        // The sleeper awakes (and so takes its place in the order) only when its object is activated.
        Assert.Equal(new[] { "early:start", "late:start", "sleeper:start", "sleeper:update", "sleeper:update" }, log);
    }

    [Fact]
    public void ADestroyedObjectShowsNoneOfTheComponentsOfTheObjectsMadeAfterIt()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("shot");
        template.AddComponent<Recorder>().label = "template";
        GameObject destroyed = GameObject.Instantiate(template);
        GameObject.Destroy(destroyed);
        host.Step();

        // Made after the first copy is gone, so an engine that reuses storage could hand the old
        // object's place to this one. The old handle must not see through to it.
        GameObject later = GameObject.Instantiate(template);
        later.AddComponent<CircleCollider2D>();

        Assert.False(destroyed.exists);
        Assert.Null(destroyed.GetComponent<Recorder>());
        Assert.Null(destroyed.GetComponent<CircleCollider2D>());
        Assert.Empty(destroyed.GetComponentsInChildren<Component>(true));
        // Exactly one Recorder, with the label copied from the template; the destroyed copy adds
        // none.
        Assert.Equal(new[] { "template" }, later.GetComponentsInChildren<Recorder>().Select(r => r.label));
        // Destroying a dead handle again must do nothing, above all not destroy the newer object.
        GameObject.Destroy(destroyed);
        host.Step();
        Assert.True(later.exists);
    }

    [Fact]
    public void InstantiateRemapsReferencesInsideTheCopiedTreeOfEachCopy()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("row");
        template.transform.position = new Vector3(1, 2);
        // Copies take over the inactive state, which is checked for both below.
        template.SetActive(false);
        var child = new GameObject("label");
        child.transform.SetParent(template.transform);
        var outside = new GameObject("outside").AddComponent<Recorder>();
        var root = template.AddComponent<Recorder>();
        var inner = child.AddComponent<Recorder>();
        // One reference stays inside the tree and one leads out of it. The first must point to the
        // copy's own child, the second must still point to the same outside object.
        root.partner = inner;
        inner.partner = outside;

        GameObject first = GameObject.Instantiate(template, new Vector3(3, 4), Quaternion.identity);
        GameObject second = GameObject.Instantiate(template);

        foreach (GameObject copy in new[] { first, second })
        {
            var copiedRoot = copy.GetComponent<Recorder>()!;
            var copiedInner = copy.transform.GetChild(0).GetComponent<Recorder>()!;
            Assert.Same(copiedInner, copiedRoot.partner);
            Assert.Same(outside, copiedInner.partner);
            Assert.False(copy.activeSelf);
        }
        Assert.Equal(new Vector3(3, 4), first.transform.position);
        // Without a position argument the copy keeps the template's own, (1, 2).
        Assert.Equal(new Vector3(1, 2), second.transform.position);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2f, 1)]
    public void ScaledWaitsFollowTheTimeScale(float scale, int expectedResumes)
    {
        using var host = new HeadlessHost();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        Time.timeScale = scale;
        waiter.StartCoroutine(waiter.WaitScaled(0.5f));
        // Half a second of frames gives 0 s of scaled time at scale 0, 0.5 s at scale 1 and 1 s at
        // scale 2. The 0.5 s wait therefore ends in the last two cases only.
        host.StepFor(0.5f);
        Assert.Equal(expectedResumes, waiter.resumedAt.Count);
    }
}
