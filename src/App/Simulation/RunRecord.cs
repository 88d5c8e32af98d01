/*
 * Turns one run's outcome into a single line of JSON and back. ToJson lays the record and its
 * result out as a flat list of named fields, and FromJson parses such a line and pulls each field
 * out again through Field, which checks presence and type. The two methods must agree on key
 * names, on the world number being shifted by one, and on time being stored in seconds while the
 * result holds frames.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace App.Simulation;

/// <summary>One run of one simulated player, as written to the records file.</summary>
public sealed record RunRecord(string balancing, int player, int run, RunResult result)
{
    public double simulatedSeconds => result.frames / Commands.SimulateCommand.FramesPerSecond;

    /// <summary>One flat JSON object on one line.</summary>
    public string ToJson()
    {
        // Values are placed in the object as raw JSON text, so the only free text, the balancing's
        // name, has to be quoted and escaped first.
        var fields = new (string key, string value)[]
        {
            ("balancing", JsonText.Quote(balancing)),
            ("player", Number(player)),
            ("run", Number(run)),
            ("world", Number(result.world + 1)),
            ("waves", Number(result.wave)),
            ("won", result.won ? "true" : "false"),
            ("revives", Number(result.revives)),
            ("kills", Number(result.kills)),
            ("bosses", Number(result.bosses)),
            ("coinSpent", Number(result.coinSpent)),
            ("gold", Number(result.gold)),
            ("gems", Number(result.gems)),
            ("goldBanked", Number(result.goldBanked)),
            ("gemsBanked", Number(result.gemsBanked)),
            ("factoryBought", Number(result.factoryBought)),
            ("factoryLevels", Number(result.factoryLevels)),
            ("upgradesBought", Number(result.upgradesBought)),
            ("simulatedSeconds", simulatedSeconds.ToString("0.###", CultureInfo.InvariantCulture)),
        };
        return JsonText.Object(fields);
    }

    /// <summary>The record a line of <see cref="ToJson"/> holds; throws <see cref="FormatException"/> when a field is missing or of another type.</summary>
    public static RunRecord FromJson(string line)
    {
        JObject json;
        try
        {
            json = JObject.Parse(line);
        }
        catch (Newtonsoft.Json.JsonException unreadable)
        {
            throw new FormatException(unreadable.Message, unreadable);
        }
        // Seconds are written with at most three decimals, so rounding is needed to get the whole
        // frame count back. At 60 frames a second, for example, 100 frames are written as 1.667,
        // and 1.667 × 60 = 100.02 rounds to 100.
        long frames = (long)Math.Round(Field<double>(json, "simulatedSeconds") * Commands.SimulateCommand.FramesPerSecond);
        // The world is counted from 0 in the result and from 1 in the line, so world 0 is written
        // as 1 and read back as 0.
        var result = new RunResult(Field<int>(json, "world") - 1, Field<bool>(json, "won"), Field<int>(json, "waves"), Field<int>(json, "kills"),
            Field<int>(json, "bosses"), Field<int>(json, "gold"), Field<int>(json, "gems"), frames)
        {
            revives = Field<int>(json, "revives"),
            coinSpent = Field<long>(json, "coinSpent"),
            upgradesBought = Field<int>(json, "upgradesBought"),
            goldBanked = Field<int>(json, "goldBanked"),
            gemsBanked = Field<int>(json, "gemsBanked"),
            factoryBought = Field<int>(json, "factoryBought"),
            factoryLevels = Field<int>(json, "factoryLevels"),
        };
        return new RunRecord(Field<string>(json, "balancing"), Field<int>(json, "player"), Field<int>(json, "run"), result);
    }

    private static T Field<T>(JObject json, string key)
    {
        try
        {
            // An absent key and an explicit null both end here; this FormatException passes the
            // catch filter below unwrapped.
            JToken token = json[key] is JToken found && found.Type != JTokenType.Null ? found : throw new FormatException($"no \"{key}\"");
            // Each branch boxes its own type, because the cast to T below only unboxes an exact
            // match. Any other T is read as text, so a new field type needs a branch here.
            object value = typeof(T) == typeof(int) ? (int)token
                : typeof(T) == typeof(long) ? (long)token
                : typeof(T) == typeof(bool) ? (bool)token
                : typeof(T) == typeof(double) ? (double)token
                : (string?)token ?? "";
            return (T)value;
        }
        catch (Exception wrong) when (wrong is ArgumentException or InvalidCastException or Newtonsoft.Json.JsonException)
        {
            throw new FormatException($"\"{key}\" is not a {typeof(T).Name}", wrong);
        }
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
