namespace Engine;

/// <summary>
/// The broad phase: a uniform grid of square cells over the colliders of one physics step. Every
/// collider is listed in the cells its bounds cover; each column of cells is hashed to a run of
/// consecutive buckets and the entries ordered by bucket with one counting pass, so a cell's entries
/// sit side by side and a query reads one run of entries per column. A pair is only
/// tested when it shares a cell, and only in the one cell that holds the lower-left corner of the
/// two bounds' overlap, and only when one of the two is a trigger and their layers meet (read beside
/// the bounds). A cell's entries are grouped by layer, so the entries of a layer that makes no
/// contacts with itself (a crowd of enemies) skip each other in one step instead of pair by pair.
/// Colliders that would cover very many cells are kept in a separate short list and tested against
/// everything. Buffers grow and are then reused: no allocation per step.
/// </summary>
internal sealed class UniformGrid
{
    private const int LargeColliderCellLimit = 64;
    private const float MinimumCellSize = 1e-3f;
    private const float CoordinateLimit = 1e9f;

    /// <summary>Cell side over the mean collider size: larger cells list each collider in fewer cells, smaller ones test fewer pairs.</summary>
    private const float CellsPerMeanSize = 3f;

    /// <summary>Layers 0 to 31, and one group for colliders on a layer outside them.</summary>
    private const int LayerGroups = 33;

    private readonly ContactLayers layers;

    private Collider2D[] members = new Collider2D[64];
    private MemberBounds[] bounds = new MemberBounds[64];
    private int memberCount;
    private int[] largeMembers = new int[8];
    private int largeCount;
    private CellEntry[] unsorted = new CellEntry[256];
    private CellEntry[] entries = new CellEntry[256];
    private int entryCount;
    private int[] bucketStarts = new int[257];
    private int bucketMask;
    private float inverseCellSize = 1f;
    private int queryStamp;
    private int[] membersByLayer = new int[64];
    private readonly int[] layerStarts = new int[LayerGroups + 1];

    /// <summary>Per sorted entry, where its pairs start: the next entry, or past its layer's run when that layer ignores itself.</summary>
    private int[] pairsFrom = new int[256];

    public UniformGrid(ContactLayers layers) => this.layers = layers;

    public int count => memberCount;
    public Collider2D Member(int index) => members[index];

    /// <summary>Lists the enabled colliders with their current shapes and sorts them into cells.</summary>
    public void Build(List<Collider2D> registered)
    {
        CollectMembers(registered);
        GroupMembersByLayer();
        entryCount = 0;
        largeCount = 0;
        for (int i = 0; i < memberCount; i++)
        {
            AddEntries(membersByLayer[i]);
        }
        SortEntriesByBucket();
        MarkWherePairsStart();
    }

    /// <summary>The members in order of layer: the bucket sort keeps that order, so each cell's entries come grouped by layer.</summary>
    private void GroupMembersByLayer()
    {
        EnsureLength(ref membersByLayer, memberCount);
        Array.Clear(layerStarts);
        for (int i = 0; i < memberCount; i++)
        {
            layerStarts[LayerGroup(bounds[i].layer) + 1]++;
        }
        for (int group = 0; group < LayerGroups; group++)
        {
            layerStarts[group + 1] += layerStarts[group];
        }
        for (int i = 0; i < memberCount; i++)
        {
            membersByLayer[layerStarts[LayerGroup(bounds[i].layer)]++] = i;
        }
    }

    private static int LayerGroup(int layer) => (uint)layer <= 31 ? layer : LayerGroups - 1;

    private void MarkWherePairsStart()
    {
        EnsureLength(ref pairsFrom, entryCount);
        int runEnd = entryCount;
        for (int i = entryCount - 1; i >= 0; i--)
        {
            int layer = bounds[entries[i].member].layer;
            if (i + 1 < entryCount && LayerGroup(bounds[entries[i + 1].member].layer) != LayerGroup(layer))
            {
                runEnd = i + 1;
            }
            pairsFrom[i] = layers.IgnoresItself(layer) ? runEnd : i + 1;
        }
    }

    private void CollectMembers(List<Collider2D> registered)
    {
        Array.Clear(members, 0, memberCount);
        memberCount = 0;
        double sizeSum = 0;
        for (int i = 0; i < registered.Count; i++)
        {
            Collider2D collider = registered[i];
            collider.inBroadPhase = false;
            if (!collider.enabled)
            {
                continue;
            }
            collider.shape = collider.ComputeShape();
            ref ColliderShape shape = ref collider.shape;
            if (!float.IsFinite(shape.minX + shape.minY + shape.maxX + shape.maxY))
            {
                continue;
            }
            collider.inBroadPhase = true;
            EnsureLength(ref members, memberCount + 1);
            EnsureLength(ref bounds, memberCount + 1);
            members[memberCount] = collider;
            bounds[memberCount++] = new MemberBounds(shape.minX, shape.minY, shape.maxX, shape.maxY, collider.gameObject.layer, collider.isTrigger);
            sizeSum += MathF.Max(shape.maxX - shape.minX, shape.maxY - shape.minY);
        }
        float cellSize = memberCount == 0 ? 1f : MathF.Max((float)(sizeSum / memberCount) * CellsPerMeanSize, MinimumCellSize);
        inverseCellSize = 1f / cellSize;
    }

    /// <summary>Hands every candidate pair (bounds overlapping, one a trigger, layers meeting, each pair once) to <paramref name="sink"/>.</summary>
    public void FindPairs(IPairSink sink)
    {
        int bucketCount = bucketMask + 1;
        for (int bucket = 0; bucket < bucketCount; bucket++)
        {
            int end = bucketStarts[bucket + 1];
            for (int i = bucketStarts[bucket]; i < end; i++)
            {
                ref CellEntry first = ref entries[i];
                for (int j = pairsFrom[i]; j < end; j++)
                {
                    ref CellEntry second = ref entries[j];
                    if (first.cellX == second.cellX && first.cellY == second.cellY)
                    {
                        OfferInCell(first.member, second.member, first.cellX, first.cellY, sink);
                    }
                }
            }
        }
        for (int l = 0; l < largeCount; l++)
        {
            int large = largeMembers[l];
            for (int other = 0; other < memberCount; other++)
            {
                // Two large colliders meet once, from the first of them in the list.
                if (other != large && (!bounds[other].isLarge || other > large))
                {
                    Offer(large, other, sink);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="sink"/> the member index of every collider whose bounds reach the circle, each once.</summary>
    public void Candidates(Vector2 center, float radius, List<int> sink)
    {
        var circle = new CircleReach(center, radius);
        int minX = Cell(center.x - radius);
        int maxX = Cell(center.x + radius);
        int minY = Cell(center.y - radius);
        int maxY = Cell(center.y + radius);
        long cells = ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        if (cells > memberCount)
        {
            for (int i = 0; i < memberCount; i++)
            {
                if (circle.Reaches(bounds[i]))
                {
                    sink.Add(i);
                }
            }
            return;
        }
        int stamp = NextQueryStamp();
        int rows = (int)Math.Min((long)maxY - minY + 1, bucketMask + 1);
        for (int x = minX; x <= maxX; x++)
        {
            // A column's cells lie in consecutive buckets, so their entries form one run (two where it wraps).
            int first = Bucket(x, minY);
            int last = first + rows;
            AddEntriesInColumn(x, minY, maxY, bucketStarts[first], bucketStarts[Math.Min(last, bucketMask + 1)], circle, stamp, sink);
            if (last > bucketMask + 1)
            {
                AddEntriesInColumn(x, minY, maxY, 0, bucketStarts[last - bucketMask - 1], circle, stamp, sink);
            }
        }
        for (int l = 0; l < largeCount; l++)
        {
            if (circle.Reaches(bounds[largeMembers[l]]))
            {
                sink.Add(largeMembers[l]);
            }
        }
    }

    private void AddEntriesInColumn(int cellX, int minY, int maxY, int start, int end, in CircleReach circle, int stamp, List<int> sink)
    {
        for (int i = start; i < end; i++)
        {
            ref CellEntry entry = ref entries[i];
            if (entry.cellX != cellX || entry.cellY < minY || entry.cellY > maxY)
            {
                continue;
            }
            ref MemberBounds box = ref bounds[entry.member];
            if (box.queryStamp != stamp && circle.Reaches(box))
            {
                box.queryStamp = stamp;
                sink.Add(entry.member);
            }
        }
    }

    private int NextQueryStamp()
    {
        if (++queryStamp == int.MaxValue)
        {
            queryStamp = 1;
            for (int i = 0; i < memberCount; i++)
            {
                bounds[i].queryStamp = 0;
            }
        }
        return queryStamp;
    }

    private void AddEntries(int member)
    {
        ref MemberBounds box = ref bounds[member];
        int minX = Cell(box.minX);
        int maxX = Cell(box.maxX);
        int minY = Cell(box.minY);
        int maxY = Cell(box.maxY);
        box.cellMinX = minX;
        box.cellMinY = minY;
        long cells = ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        if (cells > LargeColliderCellLimit)
        {
            EnsureLength(ref largeMembers, largeCount + 1);
            largeMembers[largeCount++] = member;
            box.isLarge = true;
            return;
        }
        EnsureLength(ref unsorted, entryCount + (int)cells);
        for (int x = minX; x <= maxX; x++)
        {
            for (int y = minY; y <= maxY; y++)
            {
                unsorted[entryCount++] = new CellEntry(x, y, member);
            }
        }
    }

    /// <summary>A counting sort on the cells' buckets (at least two buckets per entry, so few cells share one).</summary>
    private void SortEntriesByBucket()
    {
        int bucketCount = 16;
        while (bucketCount < entryCount * 2)
        {
            bucketCount *= 2;
        }
        bucketMask = bucketCount - 1;
        EnsureLength(ref bucketStarts, bucketCount + 1);
        EnsureLength(ref entries, entryCount);
        Array.Clear(bucketStarts, 0, bucketCount + 1);
        for (int i = 0; i < entryCount; i++)
        {
            ref CellEntry entry = ref unsorted[i];
            bucketStarts[Bucket(entry.cellX, entry.cellY) + 1]++;
        }
        for (int bucket = 0; bucket < bucketCount; bucket++)
        {
            bucketStarts[bucket + 1] += bucketStarts[bucket];
        }
        // The starts move forward as entries land; shifted back afterwards, they mark the buckets again.
        for (int i = 0; i < entryCount; i++)
        {
            ref CellEntry entry = ref unsorted[i];
            entries[bucketStarts[Bucket(entry.cellX, entry.cellY)]++] = entry;
        }
        for (int bucket = bucketCount; bucket > 0; bucket--)
        {
            bucketStarts[bucket] = bucketStarts[bucket - 1];
        }
        bucketStarts[0] = 0;
    }

    private void OfferInCell(int first, int second, int cellX, int cellY, IPairSink sink)
    {
        ref MemberBounds a = ref bounds[first];
        ref MemberBounds b = ref bounds[second];
        if (Math.Max(a.cellMinX, b.cellMinX) == cellX && Math.Max(a.cellMinY, b.cellMinY) == cellY)
        {
            Offer(first, second, sink);
        }
    }

    private void Offer(int first, int second, IPairSink sink)
    {
        ref MemberBounds a = ref bounds[first];
        ref MemberBounds b = ref bounds[second];
        if ((a.isTrigger || b.isTrigger) && a.Overlaps(b) && layers.Meet(a.layer, b.layer))
        {
            sink.OnCandidatePair(members[first], members[second]);
        }
    }

    /// <summary>Columns are scattered by a multiplicative hash; the cells of one column follow each other.</summary>
    private int Bucket(int cellX, int cellY) => (int)((uint)cellX * 2654435761u + (uint)cellY) & bucketMask;

    private int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -CoordinateLimit, CoordinateLimit);

    private static void EnsureLength<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            Array.Resize(ref buffer, Math.Max(length, buffer.Length * 2));
        }
    }

    /// <summary>A member's bounds, layer and trigger flag kept beside the others (the pair tests read no collider) and its lowest cell.</summary>
    private struct MemberBounds(float minX, float minY, float maxX, float maxY, int layer, bool isTrigger)
    {
        public readonly float minX = minX;
        public readonly float minY = minY;
        public readonly float maxX = maxX;
        public readonly float maxY = maxY;
        public readonly int layer = layer;
        public readonly bool isTrigger = isTrigger;
        public int cellMinX;
        public int cellMinY;
        public bool isLarge;
        public int queryStamp;

        public readonly bool Overlaps(in MemberBounds other) =>
            minX <= other.maxX && other.minX <= maxX && minY <= other.maxY && other.minY <= maxY;
    }

    private readonly record struct CellEntry(int cellX, int cellY, int member);

    /// <summary>A query circle, tested against members' bounds by the nearest point of each box.</summary>
    private readonly struct CircleReach(Vector2 center, float radius)
    {
        private readonly float radiusSquared = radius * radius;

        public bool Reaches(in MemberBounds box)
        {
            float dx = center.x - Math.Clamp(center.x, box.minX, box.maxX);
            float dy = center.y - Math.Clamp(center.y, box.minY, box.maxY);
            return dx * dx + dy * dy <= radiusSquared;
        }
    }
}

/// <summary>Receives the candidate pairs of the broad phase.</summary>
internal interface IPairSink
{
    void OnCandidatePair(Collider2D a, Collider2D b);
}
