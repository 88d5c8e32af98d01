using System.Text.RegularExpressions;

namespace Platform.Consent;

/// <summary>
/// The consent service account: the ruleset the app uses and the template id of each service in it.
/// Carried in the SDK settings resource and handed to the consent-management service when it is made.
/// </summary>
public sealed partial class ConsentSettings
{
    public string RulesetId { get; init; } = "";
    public string AppLovinMaxTemplateId { get; init; } = "";
    public string FirebaseTemplateId { get; init; } = "";
    public string AmplitudeTemplateId { get; init; } = "";
    public string AdjustTemplateId { get; init; } = "";

    /// <summary>The ruleset's services in the order the banner lists them, with the names it shows.</summary>
    public IReadOnlyList<(string name, string templateId)> services =>
    [
        ("AppLovin MAX", AppLovinMaxTemplateId),
        ("Firebase", FirebaseTemplateId),
        ("Amplitude", AmplitudeTemplateId),
        ("Adjust", AdjustTemplateId),
    ];

    /// <summary>The first faulty member and what is wrong with it; null when the record is sound.</summary>
    public (string member, string fault)? FindFault()
    {
        if (RulesetId == null || !RulesetPattern().IsMatch(RulesetId))
        {
            return (nameof(RulesetId), "not 14 letters and digits");
        }
        var members = new (string member, string? id)[]
        {
            (nameof(AppLovinMaxTemplateId), AppLovinMaxTemplateId), (nameof(FirebaseTemplateId), FirebaseTemplateId),
            (nameof(AmplitudeTemplateId), AmplitudeTemplateId), (nameof(AdjustTemplateId), AdjustTemplateId),
        };
        foreach ((string member, string? id) in members)
        {
            if (id == null || !TemplatePattern().IsMatch(id))
            {
                return (member, "not 8 to 14 letters, digits and hyphens");
            }
        }
        string? repeated = members.GroupBy(entry => entry.id).Where(group => group.Count() > 1).Select(group => group.Last().member).FirstOrDefault();
        return repeated == null ? null : (repeated, "the same template id as another service");
    }

    [GeneratedRegex("^[A-Za-z0-9]{14}$")]
    private static partial Regex RulesetPattern();

    [GeneratedRegex("^[A-Za-z0-9-]{8,14}$")]
    private static partial Regex TemplatePattern();
}
