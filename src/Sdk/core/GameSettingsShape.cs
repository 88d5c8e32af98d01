using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Dorvex.Internal.Games;

/// <summary>
/// Checks the settings resource against the members its classes declare, before anything reads it:
/// every member of the kind its type holds (no text for a number, no number for a flag or a
/// choice), no null, no unknown key, numbers finite and within their type and their
/// <see cref="AtLeastAttribute"/> or <see cref="AboveAttribute"/>. A member may be left out only
/// when it has a default (it is not marked <see cref="Required.Always"/>). A section added later is
/// checked the same way, from its class. Whole numbers are 32-bit (<see cref="int"/>), others
/// single or double precision.
/// </summary>
internal static class GameSettingsShape
{
    private static readonly DefaultContractResolver Resolver = MakeResolver();

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NativeBuild.JsonTypesKept)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NativeBuild.JsonTypesKept)]
    private static DefaultContractResolver MakeResolver() => new();

    /// <summary>Checks <paramref name="json"/>; a <paramref name="partial"/> file (a run's changes) may leave out any member.</summary>
    public static void Check(string path, JObject json, Type type, bool partial = false) => CheckObject(path, json, type, "", partial);

    private static void CheckObject(string path, JObject json, Type type, string prefix, bool partial)
    {
        var contract = (JsonObjectContract)Resolver.ResolveContract(type);
        List<JsonProperty> members = contract.Properties.Where(member => !member.Ignored && member.Writable).ToList();
        var known = new HashSet<string>(members.Select(member => member.PropertyName!), StringComparer.Ordinal);
        foreach (JProperty unknown in json.Properties().Where(property => !known.Contains(property.Name)))
        {
            throw Fault(path, prefix + unknown.Name, unknown, "is not a setting");
        }
        foreach (JsonProperty member in members)
        {
            string place = prefix + member.PropertyName;
            if (json.TryGetValue(member.PropertyName!, StringComparison.Ordinal, out JToken? value))
            {
                CheckValue(path, value, member, place, partial);
            }
            else if (member.Required == Required.Always && !partial)
            {
                throw new GameSettingsException(path, place, "is missing, and it has no default");
            }
        }
    }

    private static void CheckValue(string path, JToken value, JsonProperty member, string place, bool partial)
    {
        Type type = Nullable.GetUnderlyingType(member.PropertyType!) ?? member.PropertyType!;
        void Require(bool holds, string reason)
        {
            if (!holds)
            {
                throw Fault(path, place, value, reason);
            }
        }
        Require(value.Type != JTokenType.Null, "is null");
        if (type == typeof(string))
        {
            Require(value.Type == JTokenType.String, "a text is expected");
        }
        else if (type == typeof(bool))
        {
            Require(value.Type == JTokenType.Boolean, "true or false is expected");
        }
        else if (type.IsEnum)
        {
            bool named = value.Type == JTokenType.String && Enum.GetNames(type).Contains((string)value!, StringComparer.Ordinal);
            Require(named, "one of " + string.Join(", ", Enum.GetNames(type)) + " is expected");
        }
        else if (type == typeof(int) || type == typeof(float) || type == typeof(double))
        {
            Require(IsInRange(value, member, type, out string? reason), reason!);
        }
        else if (Resolver.ResolveContract(type) is JsonObjectContract)
        {
            Require(value is JObject, "an object is expected");
            CheckObject(path, (JObject)value, type, place + ".", partial);
        }
        // Lists and maps are read by the JSON library, which refuses what does not fit them.
    }

    private static bool IsInRange(JToken value, JsonProperty member, Type type, out string? reason)
    {
        bool whole = type == typeof(int);
        reason = whole ? "a whole number is expected" : "a number is expected";
        if (value.Type != JTokenType.Integer && (whole || value.Type != JTokenType.Float))
        {
            return false;
        }
        double number = ((JValue)value).Value switch
        {
            BigInteger big => (double)big,
            IConvertible convertible => convertible.ToDouble(System.Globalization.CultureInfo.InvariantCulture),
            _ => double.NaN,
        };
        double limit = whole ? int.MaxValue : type == typeof(float) ? float.MaxValue : double.MaxValue;
        reason = "the number is out of range";
        if (!double.IsFinite(number) || number > limit || number < (whole ? int.MinValue : -limit))
        {
            return false;
        }
        if (member.AttributeProvider?.GetAttributes(typeof(AtLeastAttribute), true).FirstOrDefault() is AtLeastAttribute atLeast && number < atLeast.minimum)
        {
            reason = $"at least {atLeast.minimum} is expected";
            return false;
        }
        if (member.AttributeProvider?.GetAttributes(typeof(AboveAttribute), true).FirstOrDefault() is AboveAttribute above && number <= above.bound)
        {
            reason = $"a number above {above.bound} is expected";
            return false;
        }
        return true;
    }

    private static GameSettingsException Fault(string path, string place, JToken at, string reason) =>
        new(path, place + Line(at), reason);

    private static string Line(JToken token) =>
        token is IJsonLineInfo info && info.HasLineInfo() ? $" (line {info.LineNumber})" : "";
}
