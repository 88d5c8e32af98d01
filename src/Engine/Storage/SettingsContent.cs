namespace Engine;

/// <summary>What a settings file held: the values that could be read, and a description of each entry that could not.</summary>
internal sealed record SettingsContent(Dictionary<string, StoredValue> values, IReadOnlyList<string> unreadable);
