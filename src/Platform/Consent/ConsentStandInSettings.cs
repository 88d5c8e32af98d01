using System.Text.RegularExpressions;
using Platform.StandIns;
using Platform.Texts;

namespace Platform.Consent;

/// <summary>
/// The consent service account, as the app is registered with it: the ruleset the app uses and the
/// template id of each service in it; and how long the desktop consent SDK takes to answer.
/// </summary>
public sealed partial record ConsentStandInSettings : IStandInSettings
{
    public string RulesetId { get; init; } = "";
    public string AppLovinMaxTemplateId { get; init; } = "";
    public string FirebaseTemplateId { get; init; } = "";
    public string AmplitudeTemplateId { get; init; } = "";
    public string AdjustTemplateId { get; init; } = "";
    public double AnswerMinSeconds { get; init; } = 0.1;
    public double AnswerMaxSeconds { get; init; } = 0.4;

    /// <summary>The ruleset's services in the order the banner lists them, with the names it shows and the key of the words saying what each is for.</summary>
    public IReadOnlyList<ConsentService> services =>
    [
        new("AppLovin MAX", AppLovinMaxTemplateId, PlayerTextKeys.PurposeAdverts),
        new("Firebase", FirebaseTemplateId, PlayerTextKeys.PurposeAnalytics),
        new("Amplitude", AmplitudeTemplateId, PlayerTextKeys.PurposeProductAnalytics),
        new("Adjust", AdjustTemplateId, PlayerTextKeys.PurposeAttribution),
    ];

    public StandInSettingsFault? Check()
    {
        if (RulesetId == null || !RulesetPattern().IsMatch(RulesetId))
        {
            return new StandInSettingsFault(nameof(RulesetId), "not 14 letters and digits");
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
                return new StandInSettingsFault(member, "not 8 to 14 letters, digits and hyphens");
            }
        }
        string? repeated = members.GroupBy(entry => entry.id).Where(group => group.Count() > 1).Select(group => group.Last().member).FirstOrDefault();
        if (repeated != null)
        {
            return new StandInSettingsFault(repeated, "the same template id as another service");
        }
        return StandInSettingsFault.OfRange(nameof(AnswerMinSeconds), AnswerMinSeconds, nameof(AnswerMaxSeconds), AnswerMaxSeconds);
    }

    [GeneratedRegex("^[A-Za-z0-9]{14}$")]
    private static partial Regex RulesetPattern();

    [GeneratedRegex("^[A-Za-z0-9-]{8,14}$")]
    private static partial Regex TemplatePattern();
}
