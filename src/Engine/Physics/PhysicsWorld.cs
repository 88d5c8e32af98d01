namespace Engine;

/// <summary>
/// The 2D physics of one runtime. In the physics phase of every frame it takes the shapes of the
/// enabled colliders from their transforms, finds overlapping pairs through the grid and sends a
/// trigger enter to both objects for every pair (at least one of them a trigger) that did not
/// overlap in the previous step. Overlap queries read the shapes of the last step, plus colliders
/// that appeared since, at their current place.
/// </summary>
internal sealed class PhysicsWorld : IEngineService, IPhysicsPhase, IPairSink
{
    private readonly List<Collider2D> registered = new();
    private readonly List<Collider2D> appearedSinceStep = new();
    private readonly UniformGrid grid;
    private readonly List<int> queryCandidates = new();
    private Collider2D[] hits = new Collider2D[64];
    private int[] hitOrder = new int[64];
    private int hitCount;
    private HashSet<long> previousPairs = new();
    private HashSet<long> currentPairs = new();
    private ContactPair[] entered = new ContactPair[64];
    private int enteredCount;
    private int nextId = 1;
    private int queryStamp;

    private readonly ContactLayers contactLayers = new();

    public PhysicsWorld() => grid = new UniformGrid(contactLayers);

    /// <summary>How pairs are found: the grid, or (to measure against it) every pair of colliders.</summary>
    internal BroadPhase broadPhase { get; set; } = BroadPhase.Grid;

    public void Attach(Runtime runtime)
    {
    }

    internal void Register(Collider2D collider)
    {
        if (collider.worldIndex >= 0)
        {
            return;
        }
        // A fresh id on every activation: contacts of an earlier activation never carry over to
        // this one (a pooled projectile given back and taken again within a frame hits anew).
        collider.id = nextId++;
        collider.worldIndex = registered.Count;
        registered.Add(collider);
        appearedSinceStep.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        int index = collider.worldIndex;
        if (index < 0)
        {
            return;
        }
        int last = registered.Count - 1;
        Collider2D moved = registered[last];
        registered[index] = moved;
        moved.worldIndex = index;
        registered.RemoveAt(last);
        collider.worldIndex = -1;
        collider.inBroadPhase = false;
    }

    public void OnPhysicsPhase()
    {
        SyncTransforms();
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        currentPairs.Clear();
        enteredCount = 0;
        if (broadPhase == BroadPhase.Grid)
        {
            grid.FindPairs(this);
        }
        else
        {
            ScanAllPairs();
        }
        Array.Sort(entered, 0, enteredCount);
        for (int i = 0; i < enteredCount; i++)
        {
            Deliver(entered[i]);
            entered[i] = default;
        }
    }

    /// <summary>Takes every collider's shape from its transform now, for the queries that follow.</summary>
    internal void SyncTransforms()
    {
        grid.Build(registered);
        appearedSinceStep.Clear();
    }

    internal void IgnoreLayerCollision(int layer1, int layer2, bool ignore) => contactLayers.Ignore(layer1, layer2, ignore);

    internal bool GetIgnoreLayerCollision(int layer1, int layer2) => contactLayers.IsIgnored(layer1, layer2);

    public void OnCandidatePair(Collider2D a, Collider2D b)
    {
        if ((!a.isTrigger && !b.isTrigger) || a.gameObject == b.gameObject || !contactLayers.Meet(a.gameObject.layer, b.gameObject.layer) || !a.shape.Overlaps(b.shape))
        {
            return;
        }
        ContactPair pair = a.id < b.id ? new ContactPair(a, b) : new ContactPair(b, a);
        currentPairs.Add(pair.key);
        if (!previousPairs.Contains(pair.key))
        {
            if (enteredCount == entered.Length)
            {
                Array.Resize(ref entered, entered.Length * 2);
            }
            entered[enteredCount++] = pair;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the colliders touching the circle, in activation order; returns how many.</summary>
    internal int OverlapCircle(Vector2 point, float radius, Collider2D[] results, int layerMask)
    {
        CollectOverlaps(point, radius, layerMask);
        int count = Math.Min(results.Length, hitCount);
        Array.Copy(hits, results, count);
        ClearHits();
        return count;
    }

    internal Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        CollectOverlaps(point, radius, layerMask);
        Collider2D[] found = hits[..hitCount];
        ClearHits();
        return found;
    }

    internal Collider2D? FirstOverlap(Vector2 point, float radius, int layerMask)
    {
        CollectOverlaps(point, radius, layerMask);
        Collider2D? first = hitCount > 0 ? hits[0] : null;
        ClearHits();
        return first;
    }

    private void CollectOverlaps(Vector2 point, float radius, int layerMask)
    {
        ClearHits();
        if (!float.IsFinite(point.x + point.y + radius) || radius < 0)
        {
            return;
        }
        int stamp = ++queryStamp;
        grid.Candidates(point, radius, queryCandidates);
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            Collider2D candidate = grid.Member(queryCandidates[i]);
            // One taken out since the step is skipped here without being marked seen: if it came
            // back (a pooled object given back and taken again), its current place is tested below.
            if (candidate.inBroadPhase && Accepts(candidate, stamp, layerMask) && candidate.shape.OverlapsCircle(point, radius))
            {
                AddHit(candidate);
            }
        }
        queryCandidates.Clear();
        for (int i = 0; i < appearedSinceStep.Count; i++)
        {
            Collider2D candidate = appearedSinceStep[i];
            if (Accepts(candidate, stamp, layerMask) && candidate.ComputeShape().OverlapsCircle(point, radius))
            {
                AddHit(candidate);
            }
        }
        // Sorted on plain keys: a comparer object would cost an allocation per query.
        Array.Sort(hitOrder, hits, 0, hitCount);
    }

    private void AddHit(Collider2D collider)
    {
        if (hitCount == hits.Length)
        {
            Array.Resize(ref hits, hitCount * 2);
            Array.Resize(ref hitOrder, hitCount * 2);
        }
        hits[hitCount] = collider;
        hitOrder[hitCount++] = collider.id;
    }

    private void ClearHits()
    {
        Array.Clear(hits, 0, hitCount);
        hitCount = 0;
    }

    private static bool Accepts(Collider2D candidate, int stamp, int layerMask)
    {
        if (candidate.queryStamp == stamp || !candidate.isEligible || (layerMask & (1 << candidate.gameObject.layer)) == 0)
        {
            return false;
        }
        candidate.queryStamp = stamp;
        return true;
    }

    private void ScanAllPairs()
    {
        for (int i = 0; i < grid.count; i++)
        {
            Collider2D a = grid.Member(i);
            for (int j = i + 1; j < grid.count; j++)
            {
                OnCandidatePair(a, grid.Member(j));
            }
        }
    }

    /// <summary>
    /// Sends the enter to both objects (the enabled behaviours of each), unless a callback earlier in
    /// this step disabled or deactivated one of the colliders: a projectile taken out by its first
    /// hit touches nothing else in that step. Such a pair counts as not overlapping.
    /// </summary>
    private void Deliver(ContactPair pair)
    {
        if (!IsTouchable(pair.first) || !IsTouchable(pair.second))
        {
            currentPairs.Remove(pair.key);
            return;
        }
        SendEnter(pair.first.gameObject, pair.second);
        SendEnter(pair.second.gameObject, pair.first);
    }

    private static bool IsTouchable(Collider2D collider) => collider.isEligible && collider.inBroadPhase;

    private static void SendEnter(GameObject receiver, Collider2D other)
    {
        IReadOnlyList<Component> components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && behaviour.isEnabledInRuntime && !behaviour.isDestroyed)
            {
                behaviour.RaiseTriggerEnter(other);
            }
        }
    }

    private readonly record struct ContactPair(Collider2D first, Collider2D second) : IComparable<ContactPair>
    {
        public long key => ((long)first.id << 32) | (uint)second.id;

        public int CompareTo(ContactPair other) => key.CompareTo(other.key);
    }
}

internal enum BroadPhase
{
    Grid,
    AllPairs,
}
