using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvex.Internal.Games;

/// <summary>
/// One section of the settings resource as its reader knows it: each member's key, the kind of value
/// it holds, whether the resource must hold it (else it keeps its default), its bounds, and how a
/// read value is put into the section. The shape check refuses, with the file and the place, a
/// member of the wrong kind, a null, an unknown key, and a number that is not finite, not within its
/// type or not within its bounds. Whole numbers are 32-bit, others single or double precision.
/// The members are listed by hand rather than found by reflection: the native program then reads
/// its settings at start-up without the cost of reflection's first use.
/// </summary>
internal sealed class SettingsSection<T> where T : class
{
    private readonly Func<T> makeDefault;
    private readonly List<Member> members = new();

    public SettingsSection(Func<T> makeDefault) => this.makeDefault = makeDefault;

    /// <summary>The members' keys, in the order they are checked.</summary>
    public IEnumerable<string> keys => members.Select(member => member.key);

    public SettingsSection<T> Text(string key, Func<T, string, T> put, bool required = false) =>
        Add(key, required, value => value.Type == JTokenType.String ? null : "a text is expected", (owner, value) => put(owner, (string)value!));

    public SettingsSection<T> Flag(string key, Func<T, bool, T> put) =>
        Add(key, false, value => value.Type == JTokenType.Boolean ? null : "true or false is expected", (owner, value) => put(owner, (bool)value));

    public SettingsSection<T> Choice<TEnum>(string key, Func<T, TEnum, T> put) where TEnum : struct, Enum
    {
        string[] names = Enum.GetNames<TEnum>();
        return Add(key, false,
            value => value.Type == JTokenType.String && names.Contains((string)value!, StringComparer.Ordinal) ? null : "one of " + string.Join(", ", names) + " is expected",
            (owner, value) => put(owner, Enum.Parse<TEnum>((string)value!)));
    }

    public SettingsSection<T> Whole(string key, Func<T, int, T> put, double? atLeast = null) =>
        Add(key, false, value => NumberFault(value, whole: true, int.MaxValue, atLeast, null), (owner, value) => put(owner, checked((int)(long)value)));

    public SettingsSection<T> Single(string key, Func<T, float, T> put, double? atLeast = null, double? above = null) =>
        Add(key, false, value => NumberFault(value, whole: false, float.MaxValue, atLeast, above),
            (owner, value) => put(owner, ((JValue)value).Value is long integer ? integer : (float)Number(value)));

    public SettingsSection<T> Double(string key, Func<T, double, T> put) =>
        Add(key, false, value => NumberFault(value, whole: false, double.MaxValue, null, null), (owner, value) => put(owner, Number(value)));

    /// <summary>A member that is a section of its own, checked member by member under "key.".</summary>
    public SettingsSection<T> Section<TSection>(string key, SettingsSection<TSection> section, Func<T, TSection, T> put, bool required = false) where TSection : class =>
        Add(key, required, value => value is JObject ? null : "an object is expected", (owner, value) => put(owner, section.Read((JObject)value)),
            (path, value, place, partial) => section.Check(path, (JObject)value, place + ".", partial));

    /// <summary>A member whose value <paramref name="read"/> takes whole, giving the token it found a fault at and why, or the value.</summary>
    public SettingsSection<T> Custom<TValue>(string key, Func<JToken, (TValue value, JToken? faultAt, string? fault)> read, Func<T, TValue, T> put) =>
        Add(key, false, _ => null, (owner, value) => put(owner, read(value).value),
            (path, value, place, _) =>
            {
                var found = read(value);
                if (found.fault != null)
                {
                    throw Fault(path, place, found.faultAt ?? value, found.fault);
                }
            });

    /// <summary>Checks <paramref name="json"/> under <paramref name="prefix"/>; a <paramref name="partial"/> file (a run's changes) may leave out any member.</summary>
    public void Check(string path, JObject json, string prefix, bool partial)
    {
        foreach (JProperty property in json.Properties())
        {
            if (!members.Exists(member => member.key == property.Name))
            {
                throw Fault(path, prefix + property.Name, property, "is not a setting");
            }
        }
        foreach (Member member in members)
        {
            string place = prefix + member.key;
            if (json.TryGetValue(member.key, StringComparison.Ordinal, out JToken? value))
            {
                string? fault = value.Type == JTokenType.Null ? "is null" : member.fault(value);
                if (fault != null)
                {
                    throw Fault(path, place, value, fault);
                }
                member.checkInside?.Invoke(path, value, place, partial);
            }
            else if (member.required && !partial)
            {
                throw new GameSettingsException(path, place, "is missing, and it has no default");
            }
        }
    }

    /// <summary>The section's defaults with every member <paramref name="json"/> holds put in; the JSON has passed <see cref="Check"/>.</summary>
    public T Read(JObject json)
    {
        T section = makeDefault();
        foreach (Member member in members)
        {
            if (json.TryGetValue(member.key, StringComparison.Ordinal, out JToken? value))
            {
                section = member.put(section, value);
            }
        }
        return section;
    }

    private SettingsSection<T> Add(string key, bool required, Func<JToken, string?> fault, Func<T, JToken, T> put,
        Action<string, JToken, string, bool>? checkInside = null)
    {
        members.Add(new Member(key, required, fault, put, checkInside));
        return this;
    }

    private static string? NumberFault(JToken value, bool whole, double limit, double? atLeast, double? above)
    {
        if (value.Type != JTokenType.Integer && (whole || value.Type != JTokenType.Float))
        {
            return whole ? "a whole number is expected" : "a number is expected";
        }
        double number = Number(value);
        if (!double.IsFinite(number) || number > limit || number < -limit - (whole ? 1 : 0))
        {
            return "the number is out of range";
        }
        if (number < atLeast)
        {
            return $"at least {atLeast} is expected";
        }
        if (number <= above)
        {
            return $"a number above {above} is expected";
        }
        return null;
    }

    private static double Number(JToken value) => ((JValue)value).Value switch
    {
        BigInteger big => (double)big,
        IConvertible convertible => convertible.ToDouble(CultureInfo.InvariantCulture),
        _ => double.NaN,
    };

    private static GameSettingsException Fault(string path, string place, JToken at, string reason) =>
        new(path, place + Line(at), reason);

    private static string Line(JToken token) =>
        token is IJsonLineInfo info && info.HasLineInfo() ? $" (line {info.LineNumber})" : "";

    private sealed record Member(string key, bool required, Func<JToken, string?> fault, Func<T, JToken, T> put, Action<string, JToken, string, bool>? checkInside);
}
