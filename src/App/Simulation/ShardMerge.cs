/*
 * Turns the manifests and records files of separately played shards back into the per-balancing,
 * per-player lists that a report is drawn from. Read drives it in a fixed order: it collects the
 * manifests of the folders, has Problem check that they form a full set, loads the records files,
 * then has Group sort the records by balancing and player. The later steps rely on the earlier
 * ones, as the first manifest is taken only after Problem has refused an empty list. A refusal at
 * any step yields null, so an instance exists only for a set that passed them all.
 */
namespace App.Simulation;

/// <summary>
/// Gathers the shares of one simulation from the folders its shards wrote into: every manifest
/// ("*.shard.json") with its records, checked to be the N shares of one simulation, each once.
/// </summary>
public sealed class ShardMerge
{
    private ShardMerge(ShardManifest simulation, List<BalancingRecords> balancings)
    {
        this.simulation = simulation;
        this.balancings = balancings;
    }

    /// <summary>The simulation the shares belong to (the first share's manifest).</summary>
    public ShardManifest simulation { get; }

    /// <summary>Every balancing's players, in the order one process would have played them.</summary>
    public List<BalancingRecords> balancings { get; }

    /// <summary>The merged shares; null after one line on <paramref name="errors"/> naming what is missing or does not fit.</summary>
    public static ShardMerge? Read(IEnumerable<string> folders, TextWriter errors)
    {
        var manifests = new List<(string folder, ShardManifest manifest)>();
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder))
            {
                errors.WriteLine($"simulate merge: no folder {folder}");
                return null;
            }
            // Sorted so that the first manifest, which the messages compare against, does not
            // depend on the file system's listing order. Shard 10 may come before shard 2, which
            // is harmless because Group orders by player and run.
            foreach (string path in Directory.GetFiles(folder, "*" + ShardManifest.Suffix).Order(StringComparer.Ordinal))
            {
                if (ShardManifest.Read(path, out string? fault) is not ShardManifest manifest)
                {
                    errors.WriteLine("simulate merge: " + fault);
                    return null;
                }
                // The folder is kept because the manifest names its records file without a path.
                manifests.Add((folder, manifest));
            }
        }
        string? problem = Problem(manifests.Select(m => m.manifest).ToList());
        if (problem != null)
        {
            errors.WriteLine("simulate merge: " + problem);
            return null;
        }
        var records = new List<RunRecord>();
        foreach ((string folder, ShardManifest manifest) in manifests)
        {
            string file = Path.Combine(folder, manifest.records);
            try
            {
                // The lines are read and parsed lazily, inside AddRange, so a malformed record
                // also ends up in the catch below.
                records.AddRange(File.ReadLines(file).Where(line => line.Length > 0).Select(RunRecord.FromJson));
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or FormatException)
            {
                errors.WriteLine($"simulate merge: {file}: {unreadable.Message}");
                return null;
            }
        }
        // Any manifest would serve here: Problem has found them equal in all that Group uses.
        ShardManifest simulation = manifests[0].manifest;
        List<BalancingRecords>? merged = Group(simulation, records, out string? missing);
        if (merged == null)
        {
            errors.WriteLine("simulate merge: " + missing);
        }
        return merged == null ? null : new ShardMerge(simulation, merged) { wallSeconds = manifests.Sum(m => m.manifest.wallSeconds) };
    }

    /// <summary>The shares' wall times added up: what one machine would have spent.</summary>
    public double wallSeconds { get; private init; }

    private static string? Problem(List<ShardManifest> manifests)
    {
        if (manifests.Count == 0)
        {
            return "no shard found (no *" + ShardManifest.Suffix + " in the folders given)";
        }
        ShardManifest first = manifests[0];
        if (manifests.FirstOrDefault(m => !m.SameSimulationAs(first)) is ShardManifest other)
        {
            return $"shard {other.shard}/{other.shards} belongs to another simulation than shard {first.shard}/{first.shards}";
        }
        // Checked before the gaps, since Except compares sets: shards 0, 0 and 1 of 2 would leave
        // nothing missing and every run of shard 0 would count twice.
        if (manifests.GroupBy(m => m.shard).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            return $"shard {twice.Key}/{first.shards} is there {twice.Count()} times";
        }
        int[] missing = Enumerable.Range(0, first.shards).Except(manifests.Select(m => m.shard)).ToArray();
        return missing.Length == 0 ? null : $"shards missing: {string.Join(", ", missing.Select(i => $"{i}/{first.shards}"))}";
    }

    private static List<BalancingRecords>? Group(ShardManifest simulation, List<RunRecord> records, out string? missing)
    {
        missing = null;
        var merged = new List<BalancingRecords>();
        // A lookup gives an empty sequence for an unknown key, so a player without records fails
        // the run check below instead of throwing.
        ILookup<(string, int), RunRecord> byPlayer = records.ToLookup(r => (r.balancing, r.player));
        foreach (ShardBalancing balancing in simulation.balancings)
        {
            var players = new List<IReadOnlyList<RunRecord>>();
            for (int player = 0; player < simulation.players; player++)
            {
                RunRecord[] runs = byPlayer[(balancing.name, player)].OrderBy(r => r.run).ToArray();
                // Runs are numbered from 1. With 3 runs, both 1,3 and 1,2,2,3 are refused, so gaps
                // and repeats are caught alike.
                if (!runs.Select(r => r.run).SequenceEqual(Enumerable.Range(1, simulation.runs)))
                {
                    missing = $"the records of player {player} ({balancing.name}) hold runs {string.Join(",", runs.Select(r => r.run))}, not 1 to {simulation.runs}";
                    return null;
                }
                players.Add(runs);
            }
            // The manifest holds only a balancing's name, so the shipped one is recognised by that
            // name.
            var named = balancing.name == Balancing.ShippedName ? Balancing.Shipped : new Balancing(balancing.name, balancing.name);
            merged.Add(new BalancingRecords(named, players, balancing.worldWaves));
        }
        return merged;
    }
}
