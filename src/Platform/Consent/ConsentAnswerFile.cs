using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Platform.Consent;

/// <summary>
/// The user's consent answer in one file of the data folder, kept with the ruleset it answers. The
/// file is replaced whole; a damaged one is kept aside with one warning and reads as no answer.
/// </summary>
public sealed class ConsentAnswerFile(string path)
{
    public const string FILE_NAME = "consent.json";

    public string path { get; } = path;

    public static ConsentAnswerFile InDataFolder() => new(Path.Combine(Application.persistentDataPath, FILE_NAME));

    /// <summary>The stored consents when they answer <paramref name="rulesetId"/>; null when there is no answer for it.</summary>
    public IReadOnlyList<ServiceConsent>? Read(string rulesetId)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            JsonObject stored = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new FormatException("empty");
            if ((string?)stored["rulesetId"] != rulesetId)
            {
                return null;
            }
            JsonObject consents = stored["consents"]?.AsObject() ?? throw new FormatException("no consents");
            return consents.Select(entry => new ServiceConsent(entry.Key, entry.Value?.GetValue<bool>() ?? throw new FormatException("no status"))).ToArray();
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            KeepAside();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("ConsentManagement : Read : The consent answer can't be read, consent is asked again : " + exception.Message);
            return null;
        }
    }

    /// <summary>Replaces the stored answer; false (with a warning) when the file cannot be written.</summary>
    public bool Write(string rulesetId, IReadOnlyList<ServiceConsent> consents)
    {
        var content = new JsonObject
        {
            ["rulesetId"] = rulesetId,
            ["consents"] = new JsonObject(consents.Select(consent => KeyValuePair.Create(consent.templateId, (JsonNode?)consent.status))),
        };
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(content.ToJsonString()));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("ConsentManagement : Write : The consent answer can't be written : " + exception.Message);
            return false;
        }
    }

    private void KeepAside()
    {
        try
        {
            string aside = DamagedFile.KeepAside(path);
            Debug.LogWarning("ConsentManagement : Read : Damaged consent answer kept as " + Path.GetFileName(aside) + ", consent is asked again");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("ConsentManagement : Read : Damaged consent answer can't be kept aside, consent is asked again : " + exception.Message);
        }
    }
}
