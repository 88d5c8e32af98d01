namespace Engine;

/// <summary>
/// The broad phase: a uniform grid of square cells over the colliders of one physics step. Every
/// collider is listed in the cells its bounds cover (entries sorted by cell), so a pair is only
/// tested when it shares a cell, and only in the one cell that holds the lower-left corner of the
/// two bounds' overlap. Colliders that would cover very many cells are kept in a separate short
/// list and tested against everything. Buffers grow and are then reused: no allocation per step.
/// </summary>
internal sealed class UniformGrid
{
    private const int LargeColliderCellLimit = 64;
    private const float MinimumCellSize = 1e-3f;
    private const float CoordinateLimit = 1e9f;

    private Collider2D[] members = new Collider2D[64];
    private int[] memberCellMinX = new int[64];
    private int[] memberCellMinY = new int[64];
    private int memberCount;
    private int[] largeMembers = new int[8];
    private int largeCount;
    private long[] keys = new long[256];
    private int[] entries = new int[256];
    private int entryCount;
    private float inverseCellSize = 1f;

    public int count => memberCount;
    public Collider2D Member(int index) => members[index];

    /// <summary>Lists the enabled colliders with their current shapes and sorts them into cells.</summary>
    public void Build(List<Collider2D> registered)
    {
        memberCount = 0;
        largeCount = 0;
        entryCount = 0;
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
            Append(ref members, memberCount++, collider);
            sizeSum += MathF.Max(shape.maxX - shape.minX, shape.maxY - shape.minY);
        }
        float cellSize = memberCount == 0 ? 1f : MathF.Max((float)(sizeSum / memberCount) * 2f, MinimumCellSize);
        inverseCellSize = 1f / cellSize;
        EnsureLength(ref memberCellMinX, memberCount);
        EnsureLength(ref memberCellMinY, memberCount);
        for (int i = 0; i < memberCount; i++)
        {
            AddEntries(i);
        }
        Array.Sort(keys, entries, 0, entryCount);
    }

    /// <summary>Hands every candidate pair (bounds overlapping, each pair once) to <paramref name="sink"/>.</summary>
    public void FindPairs(IPairSink sink)
    {
        int runStart = 0;
        while (runStart < entryCount)
        {
            long key = keys[runStart];
            int runEnd = runStart + 1;
            while (runEnd < entryCount && keys[runEnd] == key)
            {
                runEnd++;
            }
            int cellX = (int)(key >> 32);
            int cellY = (int)key;
            for (int i = runStart; i < runEnd; i++)
            {
                for (int j = i + 1; j < runEnd; j++)
                {
                    OfferInCell(entries[i], entries[j], cellX, cellY, sink);
                }
            }
            runStart = runEnd;
        }
        for (int l = 0; l < largeCount; l++)
        {
            int large = largeMembers[l];
            for (int other = 0; other < memberCount; other++)
            {
                // Two large colliders meet once, from the first of them in the list.
                if (other != large && (!IsLarge(other) || other > large))
                {
                    Offer(members[large], members[other], sink);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="sink"/> every collider whose bounds may reach the circle (a collider can come more than once).</summary>
    public void Candidates(Vector2 center, float radius, List<Collider2D> sink)
    {
        int minX = Cell(center.x - radius);
        int maxX = Cell(center.x + radius);
        int minY = Cell(center.y - radius);
        int maxY = Cell(center.y + radius);
        long cells = ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        if (cells > memberCount)
        {
            for (int i = 0; i < memberCount; i++)
            {
                sink.Add(members[i]);
            }
            return;
        }
        for (int x = minX; x <= maxX; x++)
        {
            for (int y = minY; y <= maxY; y++)
            {
                AddCell(Key(x, y), sink);
            }
        }
        for (int l = 0; l < largeCount; l++)
        {
            sink.Add(members[largeMembers[l]]);
        }
    }

    private void AddCell(long key, List<Collider2D> sink)
    {
        int found = Array.BinarySearch(keys, 0, entryCount, key);
        if (found < 0)
        {
            return;
        }
        while (found > 0 && keys[found - 1] == key)
        {
            found--;
        }
        for (int i = found; i < entryCount && keys[i] == key; i++)
        {
            sink.Add(members[entries[i]]);
        }
    }

    private void AddEntries(int member)
    {
        ref ColliderShape shape = ref members[member].shape;
        int minX = Cell(shape.minX);
        int maxX = Cell(shape.maxX);
        int minY = Cell(shape.minY);
        int maxY = Cell(shape.maxY);
        memberCellMinX[member] = minX;
        memberCellMinY[member] = minY;
        long cells = ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        if (cells > LargeColliderCellLimit)
        {
            Append(ref largeMembers, largeCount++, member);
            memberCellMinX[member] = int.MinValue;
            return;
        }
        for (int x = minX; x <= maxX; x++)
        {
            for (int y = minY; y <= maxY; y++)
            {
                EnsureLength(ref keys, entryCount + 1);
                Append(ref entries, entryCount, member);
                keys[entryCount++] = Key(x, y);
            }
        }
    }

    private void OfferInCell(int first, int second, int cellX, int cellY, IPairSink sink)
    {
        if (Math.Max(memberCellMinX[first], memberCellMinX[second]) == cellX
            && Math.Max(memberCellMinY[first], memberCellMinY[second]) == cellY)
        {
            Offer(members[first], members[second], sink);
        }
    }

    private static void Offer(Collider2D a, Collider2D b, IPairSink sink)
    {
        if (a.shape.BoundsOverlap(b.shape))
        {
            sink.OnCandidatePair(a, b);
        }
    }

    private bool IsLarge(int member) => memberCellMinX[member] == int.MinValue;

    private int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -CoordinateLimit, CoordinateLimit);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    private static void Append<T>(ref T[] buffer, int index, T value)
    {
        EnsureLength(ref buffer, index + 1);
        buffer[index] = value;
    }

    private static void EnsureLength<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            Array.Resize(ref buffer, Math.Max(length, buffer.Length * 2));
        }
    }
}

/// <summary>Receives the candidate pairs of the broad phase.</summary>
internal interface IPairSink
{
    void OnCandidatePair(Collider2D a, Collider2D b);
}
