/*
 * Returns the advertising id stored in a text file in the persistent data folder. When no valid id
 * can be read, it makes one and tries to save it for later runs; a failed save still returns the
 * new id.
 */
using System.Text;
using Engine;

namespace Platform.JavaBridge;

/// <summary>The desktop's advertising id: a random id made once per install and kept in the data folder.</summary>
internal static class AdvertisingIdFile
{
    public const string FileName = "advertising-id.txt";
    public const string Zeros = "00000000-0000-0000-0000-000000000000";

    public static string ReadOrCreate(Func<Guid> newId)
    {
        string path = Path.Combine(Application.persistentDataPath, FileName);
        if (TryRead(path, out string id))
        {
            return id;
        }
        // Must be the same "D" form that TryRead parses, or the next run would reject the saved id
        // and replace it.
        id = newId().ToString("D");
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(id));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The advertising id cannot be kept in '{path}': {exception.Message}; this run uses a new one");
        }
        return id;
    }

    private static bool TryRead(string path, out string id)
    {
        id = "";
        try
        {
            id = File.Exists(path) ? Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(path)).Trim() : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning($"The advertising id in '{path}' cannot be read: {exception.Message}");
        }
        // Damaged text such as "abc" gives false, so ReadOrCreate overwrites the file.
        return Guid.TryParseExact(id, "D", out _);
    }
}
