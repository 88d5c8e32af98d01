namespace Engine;

/// <summary>
/// Integer, float and text settings by key, kept in "settings.json" in the data folder. An absent
/// key (or one holding another type) reads as the default. Changes are written at the end of the
/// frame, when the application pauses, loses focus or quits, and on <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    private static SettingsStore Store => Runtime.Current.Service<SettingsStore>();

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGet(key, out StoredValue value) && value.kind == StoredKind.Int ? value.intValue : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGet(key, out StoredValue value) && value.kind == StoredKind.Float ? value.floatValue : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(key, out StoredValue value) && value.kind == StoredKind.Text ? value.textValue! : defaultValue;

    public static void SetInt(string key, int value) => Store.Set(key, StoredValue.Of(value));

    /// <summary>Stores a float; NaN and infinities cannot be written to the file and are refused with a warning.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"PlayerPrefs.SetFloat(\"{key}\") refused {value}: only finite numbers are stored");
            return;
        }
        Store.Set(key, StoredValue.Of(value));
    }

    public static void SetString(string key, string? value) => Store.Set(key, StoredValue.Of(value ?? ""));

    public static bool HasKey(string key) => Store.TryGet(key, out _);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Save() => Store.Save();
}
