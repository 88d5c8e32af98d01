using Engine;
using Newtonsoft.Json.Linq;

namespace Dorvex.Internal.Games;

/// <summary>
/// A JSON file that holds only what a run changes in the settings resource (the development
/// backend's address and key, say): each of its sections' members replaces the resource's, a value
/// that is not a section replaces the whole field. It is checked as the resource is, except that it
/// may leave anything out. The file is chosen per engine run.
/// </summary>
internal sealed class SettingsOverride
{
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

    /// <summary>The override of this run, read and checked now; null without one. Throws <see cref="GameSettingsException"/> naming the file.</summary>
    public static SettingsOverride? Read()
    {
        string? file = path;
        if (file == null)
        {
            return null;
        }
        JObject values = GameSettings.ReadObject(file);
        GameSettings.Layout.Check(file, values, "", partial: true);
        return new SettingsOverride(file, values);
    }

    /// <summary>The file to name for a fault at <paramref name="place"/> ("_Section.Member"): this one when it set that value.</summary>
    public string FileOf(string resourceFile, string place) => values.SelectToken(place) != null ? file : resourceFile;

    public void MergeInto(JObject resource)
    {
        foreach (JProperty section in values.Properties())
        {
            if (section.Value is JObject members && resource[section.Name] is JObject shipped)
            {
                foreach (JProperty member in members.Properties())
                {
                    shipped[member.Name] = member.Value.DeepClone();
                }
            }
            else
            {
                resource[section.Name] = section.Value.DeepClone();
            }
        }
    }

    private sealed class Chosen : IEngineService
    {
        public string? path;

        public void Attach(Runtime runtime)
        {
        }
    }
}
