/*
 * Checks the object pool's contract: Despawn deactivates an instance and keeps it, and a later
 * Spawn from the same template hands it out again before making a new one. The tests spawn, give
 * back and spawn again, then compare references to see which instance came out.
 */
using Engine;

public class PoolTests
{
    private sealed class Shot : Behaviour
    {
        public int enables;
        public int damage;

        protected override void OnEnable() => enables++;
    }

    /// <summary>
    /// Spawning by component and by GameObject draws on the same pool, since the instance first
    /// obtained through its Shot comes back through the template object. The third Spawn finds
    /// nothing left and creates a new one.
    /// </summary>
    [Fact]
    public void AGivenBackInstanceIsDeactivatedAndReusedAtItsNewPlace()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("shot");
        template.SetActive(false);
        template.AddComponent<Shot>();
        var holder = new GameObject("holder").transform;

        Shot first = ObjectPool.Spawn(template.GetComponent<Shot>()!, new Vector3(1, 2), Quaternion.identity);
        first.damage = 7;
        ObjectPool.Despawn(first.gameObject);
        Assert.True(first.gameObject.exists);
        Assert.False(first.gameObject.activeSelf);

        GameObject again = ObjectPool.Spawn(template, new Vector3(5, 6), new Quaternion(90), holder);
        GameObject fresh = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);

        Assert.Same(first.gameObject, again);
        Assert.NotSame(again, fresh);
        Assert.True(again.activeInHierarchy);
        Assert.Same(holder, again.transform.parent);
        Assert.Equal(new Vector3(5, 6), again.transform.position);
        Assert.Equal(new Quaternion(90), again.transform.rotation);
        // OnEnable runs once per spawn, so it is the place for resetting state. The pool leaves
        // fields alone: damage is still 7 after reuse.
        Assert.Equal(2, first.enables);
        Assert.Equal(7, first.damage);
        Assert.False(template.activeSelf);
    }

    /// <summary>
    /// a is given back twice but may be handed out once, and b is destroyed while it waits in the
    /// pool. So the first Spawn gives a, and the second must create an object.
    /// </summary>
    [Fact]
    public void DespawningTwiceOrAfterRemovalNeverHandsOutOneInstanceTwice()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("coin");
        GameObject a = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);
        GameObject b = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);
        ObjectPool.Despawn(a);
        ObjectPool.Despawn(a);
        ObjectPool.Despawn(b);
        GameObject.Destroy(b);
        host.Step();

        GameObject first = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);
        GameObject second = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);

        Assert.Same(a, first);
        Assert.NotSame(b, second);
        Assert.NotSame(a, second);
        Assert.True(second.exists);
    }

    [Fact]
    public void AnObjectNotFromThePoolIsDeactivatedWithAWarning()
    {
        using var host = new HeadlessHost();
        var stray = new GameObject("stray");
        ObjectPool.Despawn(stray);
        Assert.False(stray.activeSelf);
        Assert.True(host.HasLog("did not come from the object pool"));
    }
}
