using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace App.Simulation;

/// <summary>
/// What a shard leaves beside its records file ("NAME.shard.json"): which share it played of which
/// simulation, and what the merge needs to draw the report as one process would have.
/// </summary>
public sealed record ShardManifest(int shard, int shards, int world, int seed, int runs, int players, IReadOnlyList<ShardBalancing> balancings)
{
    public const string Suffix = ".shard.json";

    /// <summary>The records file, named relative to the manifest's folder.</summary>
    public string records { get; init; } = "";

    public double wallSeconds { get; init; }

    public static string PathFor(string recordsFile) => recordsFile + Suffix;

    public void Write(string recordsFile)
    {
        var json = new JObject
        {
            ["shard"] = shard,
            ["shards"] = shards,
            ["world"] = world,
            ["seed"] = seed,
            ["runs"] = runs,
            ["players"] = players,
            ["balancings"] = new JArray(balancings.Select(b => new JObject { ["name"] = b.name, ["worldWaves"] = b.worldWaves })),
            ["records"] = Path.GetFileName(recordsFile),
            ["wallSeconds"] = wallSeconds,
        };
        File.WriteAllText(PathFor(recordsFile), json.ToString(Formatting.Indented));
    }

    /// <summary>The manifest at <paramref name="path"/>; null when it cannot be read as one (said in <paramref name="fault"/>).</summary>
    public static ShardManifest? Read(string path, out string? fault)
    {
        fault = null;
        try
        {
            JObject json = JObject.Parse(File.ReadAllText(path));
            return new ShardManifest(Int(json, "shard"), Int(json, "shards"), Int(json, "world"), Int(json, "seed"), Int(json, "runs"), Int(json, "players"),
                ((JArray?)json["balancings"] ?? throw new FormatException("no \"balancings\""))
                    .Select(b => new ShardBalancing((string?)b["name"] ?? throw new FormatException("a balancing without \"name\""), Int((JObject)b, "worldWaves")))
                    .ToArray())
            {
                records = (string?)json["records"] ?? throw new FormatException("no \"records\""),
                wallSeconds = (double?)json["wallSeconds"] ?? 0,
            };
        }
        catch (Exception unreadable) when (unreadable is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidCastException or ArgumentException)
        {
            fault = $"{path}: not a shard's manifest ({unreadable.Message})";
            return null;
        }
    }

    /// <summary>Whether two shards are shares of the same simulation.</summary>
    public bool SameSimulationAs(ShardManifest other) =>
        shards == other.shards && world == other.world && seed == other.seed && runs == other.runs && players == other.players
        && balancings.SequenceEqual(other.balancings);

    private static int Int(JObject json, string key) => (int?)json[key] ?? throw new FormatException($"no \"{key}\"");
}

/// <summary>One balancing a shard played: its name in the records and the number of waves of the world played.</summary>
public sealed record ShardBalancing(string name, int worldWaves);
