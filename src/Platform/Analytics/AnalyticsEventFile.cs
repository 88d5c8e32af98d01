using System.Text;
using System.Text.Json;
using Engine;

namespace Platform.Analytics;

/// <summary>
/// The desktop's record of collected analytics events: "analytics.jsonl" in the data folder, one JSON
/// object per line with the local time, the event name and its parameters.
/// </summary>
public sealed class AnalyticsEventFile
{
    public const string FILE_NAME = "analytics.jsonl";

    public static string path => Path.Combine(Application.persistentDataPath, FILE_NAME);

    /// <summary>Appends one event; a file that cannot be written is logged and the event dropped, as a lost network request would be.</summary>
    public void Append(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        string line = Line(WallClock.now, name, parameters);
        try
        {
            PrivateFolder.Create(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, PrivateFolder.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Analytics : LogEvent : " + FILE_NAME + " can't be written : " + exception.Message);
        }
    }

    public static string Line(DateTime time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (AnalyticsParameter parameter in parameters)
            {
                writer.WriteString(parameter.name, parameter.value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
