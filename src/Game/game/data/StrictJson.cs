/*
 * Wraps a parsed JSON document so that a caller can pull out typed fields and get an
 * AssetFileException naming file and place when one does not fit. Read loads the text and passes
 * it to Parse, which builds the instance; the caller then starts at root and goes down through the
 * member methods. These find the token with Member, check its kind and throw what Fail builds.
 * Fail only returns the exception, so callers with checks of their own must throw it themselves.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>Reads a JSON asset field by field, refusing anything missing or of the wrong kind with its place.</summary>
public sealed class StrictJson
{
    private StrictJson(string file, JToken root)
    {
        this.file = file;
        this.root = root;
    }

    public string file { get; }
    public JToken root { get; }

    public static StrictJson Read(string file)
    {
        string text;
        try
        {
            text = Engine.Utf8Text.ReadFile(file);
        }
        catch (InvalidDataException e)
        {
            throw new AssetFileException(file, "file", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetFileException(file, "file", "cannot be read (" + e.Message + ")");
        }
        return Parse(file, text);
    }

    public static StrictJson Parse(string file, string text)
    {
        try
        {
            // By default Json.NET lets a repeated key overwrite the earlier value; here it raises
            // a JsonReaderException, which the catch below reports.
            var settings = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
            // With date parsing off, a text that looks like a date stays a String token, so
            // String() still accepts it unchanged.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double };
            JToken root = JToken.ReadFrom(reader, settings);
            // ReadFrom stops after the root value, so one more read is needed to notice trailing
            // content; an error the reader itself raises here ends in the same catch.
            if (reader.Read())
            {
                throw new JsonReaderException("text after the end of the document");
            }
            return new StrictJson(file, root);
        }
        catch (JsonReaderException e)
        {
            throw new AssetFileException(file, $"line {e.LineNumber}, position {e.LinePosition}", "not valid JSON (" + FirstSentence(e.Message) + ")");
        }
    }

    public AssetFileException Fail(JToken at, string problem) => new(file, Place(at), problem);

    public AssetFileException Fail(string place, string problem) => new(file, place, problem);

    public JObject Object(JToken token)
    {
        return token as JObject ?? throw Fail(token, "an object is expected");
    }

    public JToken Member(JObject owner, string key)
    {
        // The key must match in case. A field holding JSON null counts as present and is refused
        // later by the caller's check of its kind.
        return owner.TryGetValue(key, StringComparison.Ordinal, out JToken? value)
            ? value
            : throw Fail(owner, $"the field \"{key}\" is missing");
    }

    public JObject ObjectMember(JObject owner, string key) => Object(Member(owner, key));

    public JArray ArrayMember(JObject owner, string key)
    {
        JToken value = Member(owner, key);
        return value as JArray ?? throw Fail(value, "an array is expected");
    }

    public string String(JObject owner, string key)
    {
        JToken value = Member(owner, key);
        return value.Type == JTokenType.String ? (string)value! : throw Fail(value, "a text is expected");
    }

    public int Int(JObject owner, string key) => Int(Member(owner, key));

    public int Int(JToken value)
    {
        if (value.Type != JTokenType.Integer)
        {
            throw Fail(value, "a whole number is expected");
        }
        // Json.NET holds an integer as a long, or as a BigInteger when it does not fit; 2147483648
        // is a long but fails the range check. A value such as 3.0 is a Float token and was
        // refused above.
        return value is JValue { Value: long number } && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : throw Fail(value, "the number is out of the 32-bit range");
    }

    public double Double(JObject owner, string key)
    {
        JToken value = Member(owner, key);
        if (value.Type is not (JTokenType.Integer or JTokenType.Float))
        {
            throw Fail(value, "a number is expected");
        }
        // An integer too large for a long is cast directly; if it also exceeds the double range
        // the cast gives infinity, which the next line refuses along with NaN.
        double number = ((JValue)value).Value is System.Numerics.BigInteger huge ? (double)huge : value.Value<double>();
        return double.IsFinite(number) ? number : throw Fail(value, "a finite number is expected");
    }

    public float Float(JObject owner, string key)
    {
        double number = Double(owner, key);
        // Checked before narrowing, because a finite double such as 1e39 would become infinity as
        // a float.
        return Math.Abs(number) <= float.MaxValue ? (float)number : throw Fail(Member(owner, key), "the number is out of the single-precision range");
    }

    /// <summary>A count written as a decimal integer, in text or number form, not negative.</summary>
    public int Count(JToken value)
    {
        string text = value.Type switch
        {
            JTokenType.String => (string)value!,
            JTokenType.Integer => ((JValue)value).Value is long number
                ? number.ToString(CultureInfo.InvariantCulture)
                : throw Fail(value, "the count is out of the 32-bit range"),
            _ => throw Fail(value, "a count (a decimal integer) is expected"),
        };
        // NumberStyles.None allows digits alone: "12" gives 12, while "-1", " 12" and an empty
        // text are refused, as is 3000000000 for overflowing an int.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            ? count
            : throw Fail(value, $"\"{text}\" is not a count (a decimal integer, not negative)");
    }

    private static string Place(JToken at)
    {
        string path = at.Path.Length == 0 ? "the document" : at.Path;
        return at is IJsonLineInfo info && info.HasLineInfo() ? $"{path} (line {info.LineNumber})" : path;
    }

    private static string FirstSentence(string message)
    {
        // Json.NET's messages go on with the path and position after the first sentence; that tail
        // is cut because the place is reported separately.
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
