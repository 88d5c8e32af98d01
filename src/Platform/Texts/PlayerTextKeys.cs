/*
 * Names the texts shown to players by string constants, which tie the screens to their words. A
 * screen passes a constant to PlayerTextLabel.Attach, and PlayerTextTable holds a row under each
 * one. The values must stay distinct, since two equal ones would share a single row of the table.
 */
namespace Platform.Texts;

/// <summary>The keys of the words on the platform's screens for players.</summary>
public static class PlayerTextKeys
{
    /// <summary>
    /// A constant's value is compiled into the assemblies that use it, so after changing one they
    /// must be rebuilt to agree on the key.
    /// </summary>
    public const string Loading = "Loading";
    public const string NoConnectionTitle = "NoConnection.Title";
    public const string NoConnectionBody = "NoConnection.Body";
    public const string NoConnectionResume = "NoConnection.Resume";
    public const string RatingTitle = "Rating.Title";
    public const string RatingBody = "Rating.Body";
    public const string RatingRate = "Rating.Rate";
    public const string RatingLater = "Rating.Later";
    public const string ConsentTitle = "Consent.Title";
    public const string ConsentSummary = "Consent.Summary";
    public const string ConsentChoices = "Consent.Choices";
    public const string ConsentAcceptAll = "Consent.AcceptAll";
    public const string ConsentDenyAll = "Consent.DenyAll";
    public const string ConsentMoreOptions = "Consent.MoreOptions";
    public const string ConsentPerService = "Consent.PerService";
    public const string ConsentSave = "Consent.Save";
    /// <summary>
    /// Lookups go by the value, not the constant's name: an IPlayerTextSource is asked for
    /// "Consent.Purpose.Adverts", not "PurposeAdverts".
    /// </summary>
    public const string PurposeAdverts = "Consent.Purpose.Adverts";
    public const string PurposeAnalytics = "Consent.Purpose.Analytics";
    public const string PurposeProductAnalytics = "Consent.Purpose.ProductAnalytics";
    public const string PurposeAttribution = "Consent.Purpose.Attribution";
    public const string ReviewPrompt = "Review.Prompt";
    public const string ReviewHint = "Review.Hint";
    public const string ReviewSubmit = "Review.Submit";
    public const string NotNow = "NotNow";
    public const string BalanceTitle = "Balance.Title";
    public const string BalanceNote = "Balance.Note";
    public const string ChangeGameTitle = "ChangeGame.Title";
    public const string ChangeGameBody = "ChangeGame.Body";
    public const string ChangeGameOpen = "ChangeGame.Open";
    public const string CannotSave = "Storage.CannotSave";
    public const string NotSaving = "Storage.NotSaving";
    public const string PreInterstitial = "PreInterstitial";
}
