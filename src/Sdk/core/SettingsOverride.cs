using System.Reflection;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvex.Internal.Games;

/// <summary>
/// A JSON file that holds only what a run changes in the settings resource (the development
/// backend's address and key, say): each of its sections' members replaces the resource's, a value
/// that is not an object replaces the whole field. The file is set per engine run.
/// </summary>
internal sealed class SettingsOverride
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    });

    private readonly JObject values;

    private SettingsOverride(string file, JObject values)
    {
        this.file = file;
        this.values = values;
    }

    public string file { get; }

    /// <summary>The override file of the running engine, as a full path; null for none.</summary>
    public static string? path
    {
        get => Runtime.Current.Service<Chosen>().path;
        set => Runtime.Current.Service<Chosen>().path = value == null ? null : Path.GetFullPath(value);
    }

    /// <summary>The override of this run, read now; null without one. Throws <see cref="GameSettingsException"/> naming the file when it is unreadable.</summary>
    public static SettingsOverride? Read()
    {
        string? file = path;
        if (file == null)
        {
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new GameSettingsException(file, "file", exception is FileNotFoundException or DirectoryNotFoundException ? "not found" : exception.Message, exception);
        }
        try
        {
            return JToken.Parse(text) is JObject values
                ? new SettingsOverride(file, values)
                : throw new GameSettingsException(file, "line 1", "not a JSON object");
        }
        catch (JsonReaderException exception)
        {
            throw new GameSettingsException(file, GameSettings.Place(exception.LineNumber, exception.LinePosition, exception.Path), GameSettings.FirstSentence(exception.Message), exception);
        }
    }

    /// <summary>The file to name for a fault at <paramref name="place"/> ("_Section.Member"): this one when it set that value.</summary>
    public string FileOf(string resourceFile, string place) => values.SelectToken(place) != null ? file : resourceFile;

    public void ApplyTo(GameSettings settings)
    {
        foreach (JProperty section in values.Properties())
        {
            FieldInfo field = SectionField(section.Name);
            try
            {
                object? current = field.GetValue(settings);
                if (section.Value is JObject members && current != null && current is not string)
                {
                    using JsonReader reader = members.CreateReader();
                    Serializer.Populate(reader, current);
                }
                else
                {
                    field.SetValue(settings, section.Value.ToObject(field.FieldType, Serializer));
                }
            }
            catch (JsonSerializationException exception) when (exception.LineNumber > 0)
            {
                string member = string.IsNullOrEmpty(exception.Path) ? section.Name : section.Name + "." + exception.Path;
                throw new GameSettingsException(file, GameSettings.Place(exception.LineNumber, exception.LinePosition, member), GameSettings.FirstSentence(exception.Message), exception);
            }
            catch (Exception exception) when (exception is JsonException or ArgumentException)
            {
                var line = (IJsonLineInfo)section;
                throw new GameSettingsException(file, GameSettings.Place(line.LineNumber, line.LinePosition, section.Name), GameSettings.FirstSentence(exception.Message), exception);
            }
        }
    }

    private FieldInfo SectionField(string name)
    {
        FieldInfo? field = typeof(GameSettings).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic);
        return field != null && field.IsDefined(typeof(JsonPropertyAttribute))
            ? field
            : throw new GameSettingsException(file, name, "not a section of the settings resource");
    }

    private sealed class Chosen : IEngineService
    {
        public string? path;

        public void Attach(Runtime runtime)
        {
        }
    }
}
