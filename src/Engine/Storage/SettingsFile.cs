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

    /// <summary>Reads the values; throws <see cref="InvalidDataException"/> naming the fault when the content is damaged.</summary>
    public static Dictionary<string, StoredValue> Parse(ReadOnlyMemory<byte> content)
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
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = ReadValue(property);
            }
            return values;
        }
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

    private static StoredValue ReadValue(JsonProperty property)
    {
        JsonElement element = property.Value;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return StoredValue.Of(element.GetString()!);
            case JsonValueKind.Number:
                string raw = element.GetRawText();
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
                {
                    return element.TryGetInt32(out int whole)
                        ? StoredValue.Of(whole)
                        : throw new InvalidDataException($"the integer of \"{property.Name}\" is out of range");
                }
                float number = float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
                return float.IsFinite(number)
                    ? StoredValue.Of(number)
                    : throw new InvalidDataException($"the number of \"{property.Name}\" is out of range");
            default:
                throw new InvalidDataException($"\"{property.Name}\" holds {element.ValueKind}, not a number or a text");
        }
    }
}
