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

    /// <summary>
    /// The stored consents when they answer <paramref name="rulesetId"/>; null when there is no answer
    /// for it. Only a well-formed answer for another ruleset reads as no answer and may be replaced:
    /// anything else in the file is damage and is kept aside first.
    /// </summary>
    public IReadOnlyList<ServiceConsent>? Read(string rulesetId)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            (string storedRuleset, ServiceConsent[] consents) = Parse(BoundedFile.ReadAllBytes(path));
            return storedRuleset == rulesetId ? consents : null;
        }
        catch (InvalidDataException exception)
        {
            KeepAside(exception.Message);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("ConsentManagement : Read : The consent answer can't be read, consent is asked again : " + exception.Message);
            return null;
        }
    }

    /// <summary>An object with the ruleset's id as a text and one true or false per template id, no key given twice; anything else throws <see cref="InvalidDataException"/>.</summary>
    private static (string rulesetId, ServiceConsent[] consents) Parse(byte[] content)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(Utf8Text.Decode(content));
            JsonElement root = Object(document.RootElement, "the answer");
            string rulesetId = Member(root, "rulesetId") is { ValueKind: JsonValueKind.String } id
                ? id.GetString()!
                : throw new InvalidDataException("no ruleset id");
            JsonElement consents = Object(Member(root, "consents") ?? throw new InvalidDataException("no consents"), "the consents");
            return (rulesetId, consents.EnumerateObject().Select(Consent).ToArray());
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a text escaping half of a surrogate pair has no text to give.
            throw new InvalidDataException(exception.Message);
        }
    }

    private static JsonElement Object(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException(what + " is no JSON object");
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty member in element.EnumerateObject())
        {
            if (!names.Add(member.Name))
            {
                throw new InvalidDataException($"\"{member.Name}\" is given twice");
            }
        }
        return element;
    }

    private static JsonElement? Member(JsonElement root, string name) => root.TryGetProperty(name, out JsonElement value) ? value : null;

    private static ServiceConsent Consent(JsonProperty entry) => entry.Value.ValueKind switch
    {
        JsonValueKind.True => new ServiceConsent(entry.Name, true),
        JsonValueKind.False => new ServiceConsent(entry.Name, false),
        _ => throw new InvalidDataException($"\"{entry.Name}\" holds no consent"),
    };

    /// <summary>
    /// Replaces the stored answer; false (with a warning) when the file cannot be written, or when it
    /// holds no well-formed answer and cannot be kept aside first.
    /// </summary>
    public bool Write(string rulesetId, IReadOnlyList<ServiceConsent> consents)
    {
        if (!ClearToWrite())
        {
            Debug.LogWarning("ConsentManagement : Write : The consent answer is not written : the damaged file there can't be kept aside yet");
            return false;
        }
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

    /// <summary>True when nothing stands at the path, or a well-formed answer does, or the damaged file there was kept aside now.</summary>
    private bool ClearToWrite()
    {
        if (!File.Exists(path))
        {
            return true;
        }
        try
        {
            Parse(BoundedFile.ReadAllBytes(path));
            return true;
        }
        catch (InvalidDataException exception)
        {
            return KeepAside(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool KeepAside(string fault)
    {
        try
        {
            string aside = DamagedFile.KeepAside(path);
            Debug.LogWarning("ConsentManagement : Read : Damaged consent answer kept as " + Path.GetFileName(aside) + " (" + fault + "), consent is asked again");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("ConsentManagement : Read : Damaged consent answer can't be kept aside, consent is asked again : " + exception.Message);
            return false;
        }
    }
}
