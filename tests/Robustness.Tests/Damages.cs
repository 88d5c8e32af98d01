/*
 * Builds random but repeatable damage for the robustness properties. Each generator yields a
 * Damage, which pairs a description with a function from the intact bytes to the damaged ones;
 * nothing is changed until a property applies it. Positions are drawn without knowing the file,
 * either as a share of its length or as a large number reduced modulo the count of values, members
 * or lines. The JSON edits parse their input first, so they must be given an intact document.
 */
using System.Text;
using CsCheck;
using Newtonsoft.Json.Linq;

/// <summary>Generators of damage: to the bytes of any file, to the values of a JSON file, and to the lines of a table.</summary>
public static class Damages
{
    private static readonly byte[][] BrokenUtf8 =
    {
        new byte[] { 0xFF },
        new byte[] { 0xC3 },
        new byte[] { 0xED, 0xA0, 0x80 },
        new byte[] { 0xF4, 0x90, 0x80, 0x80 },
        new byte[] { 0x80, 0x80 },
    };

    /// <summary>Values a JSON member may hold instead of its own: wrong types, huge or non-finite numbers, broken texts.</summary>
    private static readonly string[] WrongValues =
    {
        "\"54321\"", "\"not a number\"", "\"\"", "null", "true", "[]", "{}", "[1, 2]", "{\"a\": 1}",
        "1000.0", "0", "-1", "2.5", "-1e9", "1e400", "-1e400", "NaN", "Infinity", "-Infinity",
        "12345678901234567890", "123456789012345678901234567890.5", "1e39", "4.9e-324",
        "\"\\ud800\"", "\"\\udc00 tail\"", "\"caf\\u00e9\"",
    };

    /// <summary>
    /// The cast rounds down: a share of 0.5 keeps 50 of 101 bytes. A share near 0 can leave
    /// nothing.
    /// </summary>
    private static Gen<Damage> Truncation => Gen.Double[0, 1].Select(share => new Damage(
        $"cut at {share:P0}", bytes => bytes[..(int)(bytes.Length * share)]));

    /// <summary>
    /// Only the count and a seed are generated; Flip derives the positions from them, so the
    /// description is enough to repeat the damage.
    /// </summary>
    private static Gen<Damage> BitFlips => Gen.Select(Gen.Int[1, 8], Gen.Int, (count, seed) => new Damage(
        $"{count} bits flipped (seed {seed})", bytes => Flip(bytes, count, seed)));

    /// <summary>
    /// The upper bound of Gen.Int is inclusive, hence Length - 1.
    /// </summary>
    private static Gen<Damage> InvalidUtf8 => Gen.Select(Gen.Double[0, 1], Gen.Int[0, BrokenUtf8.Length - 1], (share, which) => new Damage(
        $"bytes {Convert.ToHexString(BrokenUtf8[which])} inserted at {share:P0}", bytes => Insert(bytes, (int)(bytes.Length * share), BrokenUtf8[which])));

    /// <summary>
    /// With two marks, a reader that strips just one still meets the other in front of the content.
    /// </summary>
    private static Gen<Damage> ByteOrderMark => Gen.Int[1, 2].Select(count => new Damage(
        $"{count} byte-order marks first", bytes => Enumerable.Repeat(Encoding.UTF8.Preamble.ToArray(), count).SelectMany(mark => mark).Concat(bytes).ToArray()));

    private static Gen<Damage> Emptied => Gen.Const(new Damage("emptied", _ => Array.Empty<byte>()));

    /// <summary>Damage every file can suffer: cut, bits flipped, bytes that are no UTF-8, a byte-order mark, nothing left.</summary>
    public static Gen<Damage> ToBytes => Gen.Frequency(
        (3, Truncation), (3, BitFlips), (2, InvalidUtf8), (1, ByteOrderMark), (1, Emptied));

    /// <summary>Damage to the values of a JSON file: a wrong value, a member left out or given twice, deep nesting, a very large file.</summary>
    public static Gen<Damage> ToJson => Gen.Frequency(
        (6, Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, WrongValues.Length - 1], (at, which) => new Damage(
            $"value {at} replaced by {WrongValues[which]}", bytes => ReplaceValue(bytes, at, WrongValues[which])))),
        (2, Gen.Int[0, int.MaxValue].Select(at => new Damage($"member {at} left out", bytes => EditMember(bytes, at, member => member.Remove())))),
        (1, Gen.Int[0, int.MaxValue].Select(at => new Damage($"member {at} given twice", bytes => DuplicateMember(bytes, at)))),
        (1, Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[10, 20_000], (at, depth) => new Damage(
            $"value {at} nested {depth} deep", bytes => ReplaceValue(bytes, at, new string('[', depth) + new string(']', depth))))),
        (1, Gen.Int[1, 16].Select(megabytes => new Damage($"{megabytes} MB of spaces inside", bytes => Pad(bytes, megabytes)))));

    /// <summary>Damage to a table's lines: one dropped, cut short or given an extra column.</summary>
    public static Gen<Damage> ToLines => Gen.Frequency(
        (2, Gen.Int[0, int.MaxValue].Select(at => new Damage($"line {at} dropped", bytes => EditLines(bytes, at, _ => null)))),
        (2, Gen.Select(Gen.Int[0, int.MaxValue], Gen.Double[0, 1], (at, share) => new Damage(
            $"line {at} cut at {share:P0}", bytes => EditLines(bytes, at, line => line[..(int)(line.Length * share)])))),
        (1, Gen.Int[0, int.MaxValue].Select(at => new Damage($"line {at} with an extra comma", bytes => EditLines(bytes, at, line => line + ",")))),
        (1, Gen.Int[1, 16].Select(megabytes => new Damage($"a line of {megabytes} MB", bytes => bytes.Concat(Encoding.UTF8.GetBytes(new string('x', megabytes << 20))).ToArray()))));

    /// <summary>
    /// Works on a copy because callers may pass a shared array. The count is an upper limit on the
    /// bits that end up changed, as the same bit can be drawn twice and flip back. The length test
    /// in the loop keeps an empty file from being indexed.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int count, int seed)
    {
        byte[] flipped = bytes.ToArray();
        var random = new Random(seed);
        for (int i = 0; i < count && flipped.Length > 0; i++)
        {
            flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
        }
        return flipped;
    }

    private static byte[] Insert(byte[] bytes, int at, byte[] inserted) => bytes[..at].Concat(inserted).Concat(bytes[at..]).ToArray();

    /// <summary>
    /// Throws on text that is not JSON. Json.NET also reads ISO date texts as dates by default, so
    /// these can be written back in a different form even where the damage lies elsewhere.
    /// </summary>
    private static JToken Parse(byte[] bytes) => JToken.Parse(Encoding.UTF8.GetString(bytes));

    private const string Marker = "\u0001replaced\u0001";

    /// <summary>
    /// Swaps one scalar, at any depth, for raw text; objects and arrays are not picked themselves.
    /// With 4 values, a position of 10 picks index 2. The raw text goes in after serialising
    /// because it may be something a JSON tree can't hold, such as 1e400 or thousands of open
    /// brackets.
    /// </summary>
    private static byte[] ReplaceValue(byte[] bytes, int at, string raw)
    {
        JToken root = Parse(bytes);
        List<JValue> values = root.SelectTokens("$..*").OfType<JValue>().ToList();
        if (values.Count == 0)
        {
            return bytes;
        }
        values[at % values.Count].Replace(new JValue(Marker));
        // The marker's quotes are replaced along with it, so raw text is a string only if it
        // brings quotes of its own.
        return Encoding.UTF8.GetBytes(root.ToString().Replace("\"\\u0001replaced\\u0001\"", raw, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds members through their values: a value whose parent is a property belongs to a member,
    /// while array elements have the array as parent and drop out.
    /// </summary>
    private static List<JProperty> Members(JToken root) => root.SelectTokens("$..*").Select(token => token.Parent).OfType<JProperty>().Distinct().ToList();

    private static byte[] EditMember(byte[] bytes, int at, Action<JProperty> edit)
    {
        JToken root = Parse(bytes);
        List<JProperty> members = Members(root);
        if (members.Count > 0)
        {
            edit(members[at % members.Count]);
        }
        // The document is written out again even if it has no members, so its layout may change
        // though its content was not edited.
        return Encoding.UTF8.GetBytes(root.ToString());
    }

    /// <summary>Writes the member's text a second time right after it (the JSON library cannot hold a repeated key).</summary>
    private static byte[] DuplicateMember(byte[] bytes, int at)
    {
        JToken root = Parse(bytes);
        List<JProperty> members = Members(root);
        if (members.Count == 0)
        {
            return bytes;
        }
        JProperty member = members[at % members.Count];
        string text = member.ToString(Newtonsoft.Json.Formatting.None);
        // A placeholder member reserves the spot, and its written form is then replaced by the
        // member's text, so {"a": 1} ends up with "a" twice.
        member.AddAfterSelf(new JProperty(Marker, 0));
        return Encoding.UTF8.GetBytes(root.ToString().Replace($"\"\\u0001replaced\\u0001\": 0", text, StringComparison.Ordinal));
    }

    private static byte[] Pad(byte[] bytes, int megabytes)
    {
        // Just after the first opening brace the spaces are plain JSON whitespace, so only the
        // size changes. Without a brace IndexOf gives -1, and the padding goes to the very start.
        int at = Array.IndexOf(bytes, (byte)'{') + 1;
        // Shifting by 20 turns megabytes into bytes: 16 becomes 16,777,216.
        return Insert(bytes, at, Enumerable.Repeat((byte)' ', megabytes << 20).ToArray());
    }

    private static byte[] EditLines(byte[] bytes, int at, Func<string, string?> edit)
    {
        List<string> lines = Encoding.UTF8.GetString(bytes).Split('\n').ToList();
        // Split returns at least one element even for empty text, so the modulo never divides by
        // zero.
        int index = at % lines.Count;
        string? edited = edit(lines[index]);
        if (edited == null)
        {
            lines.RemoveAt(index);
        }
        else
        {
            lines[index] = edited;
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }
}
