using Engine;
using Platform.Texts;

/// <summary>
/// The game's localization as the text source of the platform's screens: they speak the game's
/// current language, with the sheet's words where the sheet has fitting ones; the platform's own
/// table gives the rest.
/// </summary>
public sealed class GameTextSource : IPlayerTextSource
{
    /// <summary>The platform's keys that the translation sheet has words for, with their word ids.</summary>
    public static readonly IReadOnlyDictionary<string, string> WordIds = new Dictionary<string, string>
    {
        [PlayerTextKeys.Loading] = "LOADING_TEXT",
        [PlayerTextKeys.NoConnectionTitle] = "CONFIRM_NO_INTERNET_TITLE",
        [PlayerTextKeys.NoConnectionBody] = "CONFIRM_NO_INTERNET",
        [PlayerTextKeys.RatingTitle] = "REVIEW_TIT",
        [PlayerTextKeys.RatingBody] = "REVIEW_DES",
        [PlayerTextKeys.RatingRate] = "REVIEW_BT_YES",
        [PlayerTextKeys.RatingLater] = "REVIEW_BT_NO",
        [PlayerTextKeys.ConsentTitle] = "PRIVACY_TITLE",
        [PlayerTextKeys.ConsentSummary] = "PRIVACY_SUMMARY",
    };

    public string language => LocalizationManager.CurrentLanguage;

    public string? Text(string key) =>
        LocalizationManager.isLoaded && WordIds.TryGetValue(key, out string? wordId) ? LocalizationManager.GetText(wordId) : null;

    /// <summary>Gives the platform this source, unless it has it already.</summary>
    public static void Plug() => PlayerTexts.source ??= new GameTextSource();

    /// <summary>
    /// The app's start: the sheet read and the device's language made current before the platform's
    /// first screen shows, then the source given.
    /// </summary>
    public static void PlugAtStart()
    {
        if (!LocalizationManager.isLoaded)
        {
            LocalizationManager.Load();
        }
        LocalizationManager.SetLanguage(GameLanguage.OfDevice());
        Plug();
    }
}
