using System.Text.Json;
using Engine;

namespace Platform.JavaBridge;

/// <summary>
/// The small JSON file the host app writes with the user's platform ids ("user_id", "user_guid").
/// Its presence is the host app's installation; a missing key reads as empty; a damaged file (of any
/// kind: a FIFO, a device, a huge file, bad UTF-8, half a surrogate pair) throws <see cref="JavaBridgeException"/>.
/// </summary>
public sealed class HostAppFile
{
    public const string PackageName = "com.dorvex";
    public const string DefaultFileName = "host-app.json";

    public HostAppFile(string configuredPath) => path = string.IsNullOrWhiteSpace(configuredPath) ? DefaultPath() : configuredPath;

    public string path { get; }

    public bool exists => File.Exists(path);

    public string Read(string key)
    {
        JsonElement root = Parse();
        if (!root.TryGetProperty(key, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
        {
            return "";
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            throw new JavaBridgeException($"android.database.CursorIndexOutOfBoundsException: \"{key}\" of '{path}' is not a text");
        }
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException exception)
        {
            // A text escaping half of a surrogate pair has no text to give.
            throw Unreadable(exception.Message, exception);
        }
    }

    /// <summary>The host app's folder beside other apps' data: $XDG_DATA_HOME/Dorvex, else ~/.local/share/Dorvex.</summary>
    public static string DefaultPath()
    {
        string? xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "Dorvex", DefaultFileName);
    }

    /// <summary>The file's object, read as <see cref="BoundedFile"/> reads; anything else throws <see cref="JavaBridgeException"/>.</summary>
    private JsonElement Parse()
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(Utf8Text.Decode(BoundedFile.ReadAllBytes(path)));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JavaBridgeException($"java.lang.IllegalStateException: the host app's data '{path}' is not a JSON object");
            }
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (!names.Add(member.Name))
                {
                    throw new InvalidDataException($"\"{member.Name}\" is given twice");
                }
            }
            return document.RootElement.Clone();
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw Unreadable(exception.Message, exception);
        }
    }

    private JavaBridgeException Unreadable(string reason, Exception cause) =>
        new($"java.lang.IllegalStateException: the host app's data '{path}' cannot be read: {reason}", cause);
}
