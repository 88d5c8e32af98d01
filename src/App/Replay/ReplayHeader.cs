using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Engine;

namespace App.Replay;

/// <summary>
/// The first line of a replay: which build and which assets made it, and everything the run started
/// from (the seed, the language, the command's settings, the wall clock, the player's data folder).
/// </summary>
public sealed record ReplayHeader
{
    public const string Format = "ember-turret-replay";
    public const int FormatVersion = 1;

    /// <summary>A starting data folder whose files add up to more is kept only as its hash.</summary>
    public const int MaxDataCopyBytes = 512 * 1024;

    public int version { get; init; } = FormatVersion;
    public string app { get; init; } = AppVersion;
    public string sdk { get; init; } = Dorvex.Internal.Games.DorvexManager.SDK_VERSION;
    public required int seed { get; init; }
    public required string language { get; init; }

    /// <summary>The hash of the shipped assets, and of the designer's balancing folder when one was played.</summary>
    public required string assets { get; init; }
    public string? balancing { get; init; }

    /// <summary>The hash of the player's data folder at the start, and its files when they are small enough.</summary>
    public required string data { get; init; }
    public IReadOnlyDictionary<string, byte[]>? dataFiles { get; init; }

    public required string commandLine { get; init; }

    /// <summary>What drove the play: "window" (input played back) or "simulate" (the scripted player plays again).</summary>
    public required string start { get; init; }

    /// <summary>The command's settings that shape the run (consent, adverts, editor, offline, debug keys; the simulation's world, speed and policy).</summary>
    public required IReadOnlyDictionary<string, string> settings { get; init; }

    /// <summary>The SDK settings the run read over the shipped resource (its --sdk-settings file), if any.</summary>
    public string? sdkSettings { get; init; }

    /// <summary>The wall clock as the first scene read it.</summary>
    public required DateTime wallClock { get; init; }

    public static string AppVersion =>
        typeof(ReplayHeader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? Engine.Application.version;

    /// <summary>The network's reachability as the first scene read it.</summary>
    public NetworkReachability reachability =>
        Enum.TryParse(Setting("reachability"), out NetworkReachability read) ? read : NetworkReachability.ReachableViaLocalAreaNetwork;

    public string Setting(string key, string fallback = "") => settings.TryGetValue(key, out string? value) ? value : fallback;

    public string ToJson()
    {
        var json = new JObject
        {
            ["format"] = Format,
            ["version"] = version,
            ["app"] = app,
            ["sdk"] = sdk,
            ["seed"] = seed,
            ["language"] = language,
            ["assets"] = assets,
            ["balancing"] = balancing,
            ["data"] = data,
            ["dataFiles"] = dataFiles == null ? null : new JObject(dataFiles.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => new JProperty(f.Key, Convert.ToBase64String(f.Value)))),
            ["commandLine"] = commandLine,
            ["start"] = start,
            ["settings"] = new JObject(settings.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => new JProperty(s.Key, s.Value))),
            ["sdkSettings"] = sdkSettings,
            ["wallClock"] = wallClock.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture),
        };
        return json.ToString(Formatting.None);
    }

    /// <summary>The header in <paramref name="line"/>; throws <see cref="FormatException"/> when it is none.</summary>
    public static ReplayHeader Parse(string line)
    {
        try
        {
            // The wall clock stays text: read as a date it would take this machine's time zone.
            JObject json = JObject.Load(new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None });
            if ((string?)json["format"] != Format)
            {
                throw new FormatException("not an Ember Turret replay");
            }
            return new ReplayHeader
            {
                version = (int?)json["version"] ?? 0,
                app = (string?)json["app"] ?? "",
                sdk = (string?)json["sdk"] ?? "",
                seed = (int?)json["seed"] ?? throw new FormatException("no seed"),
                language = (string?)json["language"] ?? "",
                assets = (string?)json["assets"] ?? "",
                balancing = (string?)json["balancing"],
                data = (string?)json["data"] ?? "",
                dataFiles = json["dataFiles"] is JObject files ? files.Properties().ToDictionary(p => p.Name, p => Convert.FromBase64String((string?)p.Value ?? "")) : null,
                commandLine = (string?)json["commandLine"] ?? "",
                start = (string?)json["start"] ?? "",
                settings = json["settings"] is JObject settings ? settings.Properties().ToDictionary(p => p.Name, p => (string?)p.Value ?? "") : new Dictionary<string, string>(),
                sdkSettings = (string?)json["sdkSettings"],
                wallClock = DateTime.SpecifyKind(DateTime.Parse((string?)json["wallClock"] ?? "", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces), DateTimeKind.Local),
            };
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidCastException or ArgumentException)
        {
            throw new FormatException(unreadable.Message, unreadable);
        }
    }
}
