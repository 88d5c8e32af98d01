using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The stored-settings file: one UTF-8 JSON object, key to value; integers as JSON integers,
/// floats always with a decimal point, texts as strings. Written to a temporary file that is
/// flushed to disk and then renamed over the old one, so the file on disk is always whole.
/// </summary>
internal static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reads the values. Entries that hold no readable value (a list, a bool, a number out of range or
    /// too small for a float to hold, a key given twice) are left out and named in
    /// <see cref="SettingsContent.unreadable"/>; a file that cannot be read at all throws <see cref="InvalidDataException"/> naming the fault.
    /// </summary>
    public static SettingsContent Parse(ReadOnlyMemory<byte> content)
    {
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (content.Span.StartsWith(bom))
        {
            content = content[bom.Length..];
        }
        if (content.IsEmpty)
        {
            throw new InvalidDataException("the file is empty");
        }
        Utf8Text.Decode(content.Span);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"not JSON: {exception.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the top level is {document.RootElement.ValueKind}, not an object");
            }
            try
            {
                return ReadEntries(document.RootElement);
            }
            catch (InvalidOperationException exception)
            {
                // A key or a text escaping half of a surrogate pair has no text to give.
                throw new InvalidDataException($"a text cannot be read: {exception.Message}");
            }
        }
    }

    private static SettingsContent ReadEntries(JsonElement root)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var unreadable = new List<string>();
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (values.ContainsKey(property.Name))
            {
                unreadable.Add($"\"{property.Name}\" is given twice");
            }
            else if (TryReadValue(property.Value, out StoredValue value, out string? fault))
            {
                values[property.Name] = value;
            }
            else
            {
                unreadable.Add($"\"{property.Name}\" {fault}");
            }
        }
        return new SettingsContent(values, unreadable);
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (string key in values.Keys.Order(StringComparer.Ordinal))
            {
                StoredValue value = values[key];
                writer.WritePropertyName(key);
                switch (value.kind)
                {
                    case StoredKind.Int:
                        writer.WriteNumberValue(value.intValue);
                        break;
                    case StoredKind.Float:
                        writer.WriteRawValue(FloatText(value.floatValue));
                        break;
                    default:
                        writer.WriteStringValue(value.textValue);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The shortest text that reads back as the same float, always with a decimal point.</summary>
    public static string FloatText(float value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('.'))
        {
            return text;
        }
        int exponent = text.IndexOf('E');
        return exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
    }

    /// <summary>Whether a number's digits are all zero ("0.0", "-0e5"), as opposed to a number too small to hold.</summary>
    private static bool WrittenAsZero(string raw) =>
        raw.TakeWhile(character => character is not ('e' or 'E')).All(character => character is '0' or '.' or '-' or '+');

    private static bool TryReadValue(JsonElement element, out StoredValue value, out string? fault)
    {
        value = default;
        fault = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                value = StoredValue.Of(element.GetString()!);
                return true;
            case JsonValueKind.Number:
                string raw = element.GetRawText();
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
                {
                    if (element.TryGetInt32(out int whole))
                    {
                        value = StoredValue.Of(whole);
                        return true;
                    }
                    fault = "holds an integer out of range";
                    return false;
                }
                float number = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
                if (number == 0 && !WrittenAsZero(raw))
                {
                    // Too small for a float: read as 0, it would lose the value.
                    fault = "holds a number too small to keep";
                    return false;
                }
                if (float.IsFinite(number))
                {
                    value = StoredValue.Of(number);
                    return true;
                }
                fault = "holds a number out of range";
                return false;
            default:
                fault = $"holds {element.ValueKind}, not a number or a text";
                return false;
        }
    }
}
