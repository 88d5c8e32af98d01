/*
 * Describes how JSON sections of the settings resource become typed records, and which values are
 * refused on the way. GameSettings plugs these tables into its own layout, which checks the parsed
 * JSON, merges a run's override file into it and then reads the result. A section starts from a
 * new record, and each setter returns a changed copy for the next one to build on. Keys come from
 * nameof, so renaming a record's property also renames the key that settings files must use. Ad
 * units are the one value with a hand-written reader, because they form a list of objects.
 */
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Analytics;
using Platform.Consent;
using Platform.JavaBridge;
using Platform.Review;

namespace Dorvex.Internal.Games;

/// <summary>
/// The sections of the settings resource, member by member in the order of their records, with the
/// bounds the SDK needs: a countdown that restarts must last (a ping period under a second, or a
/// pop-up wait of no time, would fire every frame), and cooldowns and daily limits are never
/// negative. A member added to one of these records is added here too, or a file that sets it is
/// refused ("is not a setting").
/// </summary>
internal static class GameSettingsLayout
{
    /// <summary>
    /// Delays and daily limits accept 0 but nothing below it. HoursBeforeWaterfallTimerReset
    /// carries no bound, so 0 and negative hours are let through to the code that uses them. The
    /// ids are optional here, and GameSettings.Validate does not test them either.
    /// </summary>
    public static readonly SettingsSection<AdSettings> Ads = new SettingsSection<AdSettings>(() => new())
        .Text(nameof(AdSettings.BannerID), (s, v) => s with { BannerID = v })
        .Text(nameof(AdSettings.InterstitialID), (s, v) => s with { InterstitialID = v })
        .Text(nameof(AdSettings.RewardedID), (s, v) => s with { RewardedID = v })
        .Flag(nameof(AdSettings.EnabledRestrictedWaterfall), (s, v) => s with { EnabledRestrictedWaterfall = v })
        .Text(nameof(AdSettings.RestrictedBannerID), (s, v) => s with { RestrictedBannerID = v })
        .Text(nameof(AdSettings.RestrictedInterstitialID), (s, v) => s with { RestrictedInterstitialID = v })
        .Text(nameof(AdSettings.RestrictedRewardedID), (s, v) => s with { RestrictedRewardedID = v })
        .Single(nameof(AdSettings.MinutesBeforeWaterfallSwitch), (s, v) => s with { MinutesBeforeWaterfallSwitch = v }, atLeast: 0)
        .Single(nameof(AdSettings.HoursBeforeWaterfallTimerReset), (s, v) => s with { HoursBeforeWaterfallTimerReset = v })
        .Single(nameof(AdSettings.MinimumDelayBetweenInterstitial), (s, v) => s with { MinimumDelayBetweenInterstitial = v }, atLeast: 0)
        .Single(nameof(AdSettings.MinimumDelayBetweenRewarded), (s, v) => s with { MinimumDelayBetweenRewarded = v }, atLeast: 0)
        .Whole(nameof(AdSettings.MaximumRewardedPerDay), (s, v) => s with { MaximumRewardedPerDay = v }, atLeast: 0)
        .Whole(nameof(AdSettings.MaximumInterstitialPerDay), (s, v) => s with { MaximumInterstitialPerDay = v }, atLeast: 0);

    /// <summary>
    /// The pop-up wait uses "above", so 0 itself is refused, while "atLeast" admits its limit: a
    /// ping period of 1 passes and 0.5 does not. The reset hours stay unbounded because 0 or less
    /// is a meaningful value there, standing for no auto-reset. A member left out keeps the
    /// record's default, such as 25 minutes for the pop-up wait.
    /// </summary>
    public static readonly SettingsSection<DorvexSettings> Dorvex = new SettingsSection<DorvexSettings>(() => new())
        .Single(nameof(DorvexSettings.ChangeGamePopUpTimerMinutes), (s, v) => s with { ChangeGamePopUpTimerMinutes = v }, above: 0)
        .Single(nameof(DorvexSettings.ChangeGamePopUpTimerResetHours), (s, v) => s with { ChangeGamePopUpTimerResetHours = v })
        .Single(nameof(DorvexSettings.BackendPingFrequenceSeconds), (s, v) => s with { BackendPingFrequenceSeconds = v }, atLeast: 1)
        .Single(nameof(DorvexSettings.AppResumePlacementCooldownSeconds), (s, v) => s with { AppResumePlacementCooldownSeconds = v }, atLeast: 0);

    /// <summary>
    /// Nothing is required or bounded, so a resource without these members runs with the simulated
    /// installation and user that EditorSettings declares.
    /// </summary>
    public static readonly SettingsSection<EditorSettings> Editor = new SettingsSection<EditorSettings>(() => new())
        .Flag(nameof(EditorSettings.SimulateDorvexInstallation), (s, v) => s with { SimulateDorvexInstallation = v })
        .Text(nameof(EditorSettings.SimulatedUserID), (s, v) => s with { SimulatedUserID = v })
        .Text(nameof(EditorSettings.SimulatedUserGUID), (s, v) => s with { SimulatedUserGUID = v });

    /// <summary>
    /// Each choice spells out its enum type, since the untyped lambda parameter gives nothing to
    /// infer it from. The five version members share one enum, so a value added to it becomes
    /// possible for all five services.
    /// </summary>
    public static readonly SettingsSection<DebugSettings> Debug = new SettingsSection<DebugSettings>(() => new())
        .Choice<DXLogger.LogLevel>(nameof(DebugSettings.InApplogLevel), (s, v) => s with { InApplogLevel = v })
        .Choice<DXLogger.LogLevel>(nameof(DebugSettings.EditorLogLevel), (s, v) => s with { EditorLogLevel = v })
        .Flag(nameof(DebugSettings.UseDebugBackendURL), (s, v) => s with { UseDebugBackendURL = v })
        .Choice<VersionSwitcher.ForceVersionMode>(nameof(DebugSettings.AdsVersion), (s, v) => s with { AdsVersion = v })
        .Choice<VersionSwitcher.ForceVersionMode>(nameof(DebugSettings.AnalyticsVersion), (s, v) => s with { AnalyticsVersion = v })
        .Choice<VersionSwitcher.ForceVersionMode>(nameof(DebugSettings.PrivacyVersion), (s, v) => s with { PrivacyVersion = v })
        .Choice<VersionSwitcher.ForceVersionMode>(nameof(DebugSettings.BackendVersion), (s, v) => s with { BackendVersion = v })
        .Choice<VersionSwitcher.ForceVersionMode>(nameof(DebugSettings.RatingVersion), (s, v) => s with { RatingVersion = v });

    /// <summary>
    /// Presence is all that is demanded here. The form is tested after the read by
    /// GameSettings.Validate: both URLs must be absolute http(s) without a trailing slash, and the
    /// key must import as an RSA public key in PEM form.
    /// </summary>
    public static readonly SettingsSection<BackendSettings> Backend = new SettingsSection<BackendSettings>(() => new())
        .Text(nameof(BackendSettings.BACKEND_URL), (s, v) => s with { BACKEND_URL = v }, required: true)
        .Text(nameof(BackendSettings.DEBUG_BACKEND_URL), (s, v) => s with { DEBUG_BACKEND_URL = v }, required: true)
        .Text(nameof(BackendSettings.ENCRYPTION_KEY), (s, v) => s with { ENCRYPTION_KEY = v }, required: true);

    /// <summary>
    /// The key stays text at this stage; GameSettings.Validate then refuses it unless it is the
    /// Base64 form of 32 bytes.
    /// </summary>
    public static readonly SettingsSection<SaveSettings> Save = new SettingsSection<SaveSettings>(() => new())
        .Text(nameof(SaveSettings.AES_ENCRYPTION_KEY), (s, v) => s with { AES_ENCRYPTION_KEY = v }, required: true);

    public static readonly SettingsSection<AnalyticsStandInSettings> AnalyticsStandIn = new SettingsSection<AnalyticsStandInSettings>(() => new())
        .Double(nameof(AnalyticsStandInSettings.DependencyCheckMinSeconds), (s, v) => s with { DependencyCheckMinSeconds = v })
        .Double(nameof(AnalyticsStandInSettings.DependencyCheckMaxSeconds), (s, v) => s with { DependencyCheckMaxSeconds = v })
        .Whole(nameof(AnalyticsStandInSettings.DependencyStatus), (s, v) => s with { DependencyStatus = v });

    public static readonly SettingsSection<ConsentStandInSettings> ConsentStandIn = new SettingsSection<ConsentStandInSettings>(() => new())
        .Text(nameof(ConsentStandInSettings.RulesetId), (s, v) => s with { RulesetId = v })
        .Text(nameof(ConsentStandInSettings.AppLovinMaxTemplateId), (s, v) => s with { AppLovinMaxTemplateId = v })
        .Text(nameof(ConsentStandInSettings.FirebaseTemplateId), (s, v) => s with { FirebaseTemplateId = v })
        .Text(nameof(ConsentStandInSettings.AmplitudeTemplateId), (s, v) => s with { AmplitudeTemplateId = v })
        .Text(nameof(ConsentStandInSettings.AdjustTemplateId), (s, v) => s with { AdjustTemplateId = v })
        .Double(nameof(ConsentStandInSettings.AnswerMinSeconds), (s, v) => s with { AnswerMinSeconds = v })
        .Double(nameof(ConsentStandInSettings.AnswerMaxSeconds), (s, v) => s with { AnswerMaxSeconds = v });

    public static readonly SettingsSection<JavaBridgeStandInSettings> JavaBridgeStandIn = new SettingsSection<JavaBridgeStandInSettings>(() => new())
        .Text(nameof(JavaBridgeStandInSettings.HostAppDataFile), (s, v) => s with { HostAppDataFile = v })
        .Text(nameof(JavaBridgeStandInSettings.HostAppAddress), (s, v) => s with { HostAppAddress = v })
        .Flag(nameof(JavaBridgeStandInSettings.LimitAdTracking), (s, v) => s with { LimitAdTracking = v });

    public static readonly SettingsSection<ReviewStandInSettings> ReviewStandIn = new SettingsSection<ReviewStandInSettings>(() => new())
        .Double(nameof(ReviewStandInSettings.RequestMinSeconds), (s, v) => s with { RequestMinSeconds = v })
        .Double(nameof(ReviewStandInSettings.RequestMaxSeconds), (s, v) => s with { RequestMaxSeconds = v })
        .Text(nameof(ReviewStandInSettings.RequestError), (s, v) => s with { RequestError = v });

    /// <summary>
    /// AdUnits goes through ReadAdUnits, which hands back either the list or the token at fault
    /// with a reason.
    /// </summary>
    public static readonly SettingsSection<AdMediationStandInSettings> AdMediationStandIn = new SettingsSection<AdMediationStandInSettings>(() => new())
        .Double(nameof(AdMediationStandInSettings.InitializeSeconds), (s, v) => s with { InitializeSeconds = v })
        .Double(nameof(AdMediationStandInSettings.LoadMinSeconds), (s, v) => s with { LoadMinSeconds = v })
        .Double(nameof(AdMediationStandInSettings.LoadMaxSeconds), (s, v) => s with { LoadMaxSeconds = v })
        .Double(nameof(AdMediationStandInSettings.FillRate), (s, v) => s with { FillRate = v })
        .Double(nameof(AdMediationStandInSettings.DisplayFailureRate), (s, v) => s with { DisplayFailureRate = v })
        .Single(nameof(AdMediationStandInSettings.RewardedSeconds), (s, v) => s with { RewardedSeconds = v })
        .Single(nameof(AdMediationStandInSettings.InterstitialSeconds), (s, v) => s with { InterstitialSeconds = v })
        .Custom(nameof(AdMediationStandInSettings.AdUnits), ReadAdUnits, (s, v) => s with { AdUnits = v });

    /// <summary>
    /// The stand-in's ad units: a list of objects with the texts "Id" and "Waterfall" (keys in any
    /// case). A unit left out or null, or a missing text, reads as null, which the stand-in's own
    /// check names.
    /// </summary>
    private static (IReadOnlyList<StandInAdUnit> units, JToken? faultAt, string? fault) ReadAdUnits(JToken value)
    {
        // An empty array passes and yields an empty list; a single unit written without the
        // brackets is refused.
        if (value is not JArray items)
        {
            return ([], value, "a list of ad units is expected");
        }
        var units = new List<StandInAdUnit>(items.Count);
        foreach (JToken item in items)
        {
            if (item.Type == JTokenType.Null)
            {
                // Keeps the unit's place in the list, so later units hold the same index as in the
                // file.
                units.Add(null!);
                continue;
            }
            if (item is not JObject unit)
            {
                // The first bad item ends the read, and units already collected are dropped with
                // it.
                return ([], item, "an ad unit (an object with \"Id\" and \"Waterfall\") is expected");
            }
            (string? id, JToken? badId) = TextOf(unit, nameof(StandInAdUnit.Id));
            (string? waterfall, JToken? badWaterfall) = TextOf(unit, nameof(StandInAdUnit.Waterfall));
            // With both texts wrong, as in {"Id": 5, "Waterfall": 7}, the fault points at the 5,
            // because Id is looked at first.
            if ((badId ?? badWaterfall) is JToken bad)
            {
                return ([], bad, "a text is expected");
            }
            units.Add(new StandInAdUnit(id!, waterfall!));
        }
        return (units, null, null);
    }

    /// <summary>
    /// Three outcomes: the text, two nulls for a key that is absent or null, or the offending
    /// token. Numbers and flags are not converted, so 12 is a fault while "12" is a text.
    /// </summary>
    private static (string? text, JToken? bad) TextOf(JObject owner, string key)
    {
        // An exact match wins over one that differs in case, so "Id" is taken when "id" is also
        // present.
        JToken? value = owner.GetValue(key, StringComparison.OrdinalIgnoreCase);
        return value == null || value.Type == JTokenType.Null ? (null, null)
            : value.Type == JTokenType.String ? ((string)value!, null)
            : (null, value);
    }
}
