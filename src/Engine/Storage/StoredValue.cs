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
}
