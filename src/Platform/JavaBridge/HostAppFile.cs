using System.Text.Json;

namespace Platform.JavaBridge;

/// <summary>
/// The small JSON file the host app writes with the user's platform ids ("user_id", "user_guid").
/// Its presence is the host app's installation; a missing key reads as empty; a damaged file throws.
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
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new JavaBridgeException($"android.database.CursorIndexOutOfBoundsException: \"{key}\" of '{path}' is not a text");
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

    private JsonElement Parse()
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.Clone()
                : throw new JavaBridgeException($"java.lang.IllegalStateException: the host app's data '{path}' is not a JSON object");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new JavaBridgeException($"java.lang.IllegalStateException: the host app's data '{path}' cannot be read: {exception.Message}", exception);
        }
    }
}
