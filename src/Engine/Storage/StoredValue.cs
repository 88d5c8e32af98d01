using System.Globalization;

namespace Engine;

internal enum StoredKind
{
    Int,
    Float,
    Text,
}

/// <summary>One stored setting: an integer, a float or a text.</summary>
internal readonly record struct StoredValue(StoredKind kind, int intValue, float floatValue, string? textValue)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0, value);

    /// <summary>The value as an integer where the meaning is plain: a whole-number float or the text of an integer.</summary>
    public bool TryAsInt(out int value)
    {
        switch (kind)
        {
            case StoredKind.Int:
                value = intValue;
                return true;
            case StoredKind.Float when floatValue == MathF.Truncate(floatValue) && floatValue >= int.MinValue && floatValue < int.MaxValue:
                value = (int)floatValue;
                return true;
            case StoredKind.Text:
                return int.TryParse(textValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>The value as a finite float where the meaning is plain: an integer or the text of a number.</summary>
    public bool TryAsFloat(out float value)
    {
        switch (kind)
        {
            case StoredKind.Float:
                value = floatValue;
                return true;
            case StoredKind.Int:
                value = intValue;
                return true;
            case StoredKind.Text:
                return float.TryParse(textValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>The value as a text; numbers are not texts.</summary>
    public bool TryAsText(out string value)
    {
        value = textValue ?? "";
        return kind == StoredKind.Text;
    }
}
