using Engine;

namespace Dorvex.Internal;

/// <summary>
/// The SDK's own key/value store, kept in the encrypted file "data.mnt" of the data folder. Values live
/// in memory; the file is written whole when the app loses focus, when it quits and when a level ends.
/// </summary>
public static class SaveManager
{
    public const string FileName = SaveStore.FileName;

    private static SaveStore Store => Runtime.Current.Service<SaveStore>();

    public static string savePath => Store.savePath;

    /// <summary>The stored value as <typeparamref name="M"/>; <paramref name="defaultValue"/> when absent or not convertible.</summary>
    public static M Get<M>(string key, M defaultValue) => Store.Get(key, defaultValue);

    public static void Set(string key, object? obj) => Store.Loaded()[key] = obj;

    public static void Delete(string key) => Store.Loaded().Remove(key);

    public static void Clear() => Store.Loaded().Clear();

    public static void DeleteSaveFile() => Store.DeleteFile();

    public static string[] List() => Store.Loaded().Keys.ToArray();

    /// <summary>Writes the whole store to the file, if it was ever loaded.</summary>
    public static void SaveOnDevice() => Store.Write();
}
