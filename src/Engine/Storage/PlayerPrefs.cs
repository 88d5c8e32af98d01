namespace Engine;

/// <summary>
/// Integer, float and text settings by key, kept in "settings.json" in the data folder. An absent
/// key reads as the default; a value of another type reads as the one asked for where the meaning
/// is plain (a whole-number float as an integer, an integer as a float, the text of a number as
/// that number); any other is damage (see <see cref="SettingsStore"/>) and reads as the default. Changes are written at the end of the
/// frame, when the application pauses, loses focus or quits, and on <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = SettingsFile.FileName;

    private static SettingsStore Store => Runtime.Current.Service<SettingsStore>();

    /// <summary>Raised when the settings could not be written (once until a write succeeds again), with the reason; writes are retried.</summary>
    /// <summary>The stored settings could not be written, and have not been since.</summary>
    public static bool writesFailing => Store.isFailing;

    public static event Action<string>? writeFailed
    {
        add => Store.writeFailed += value;
        remove => Store.writeFailed -= value;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.Read(key, defaultValue, (StoredValue stored, out int value) => stored.TryAsInt(out value), "an integer");

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.Read(key, defaultValue, (StoredValue stored, out float value) => stored.TryAsFloat(out value), "a float");

    public static string GetString(string key, string defaultValue = "") =>
        Store.Read(key, defaultValue, (StoredValue stored, out string value) => stored.TryAsText(out value), "a text");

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
