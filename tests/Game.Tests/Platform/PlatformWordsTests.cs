/*
 * Checks the platform's own texts in a running app: the loading screen, consent sheet, connection
 * notice, rating pop-up and review sheet. A PlayerTextLabel ties a text box to a key, and
 * PlayerTexts.Get finds the words through the source set by the game or, without one, in English.
 * Tests build a fixture, open the screens, change the language and read the labels back from the
 * live objects. The language and PlayerTexts.source are static, so tests set up what they need
 * themselves.
 */
using System.Reflection;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Games;
using Dorvex.Internal.Rating;
using Engine;
using Engine.UI;
using Platform.Consent;
using Platform.Review;
using Platform.Texts;

/// <summary>The SDK's and the stand-ins' screens for players read in the player's language, through the text source the game gives.</summary>
public sealed class PlatformWordsTests
{
    /// <summary>
    /// Read by reflection, so a new key takes part in the tests below as soon as it is declared.
    /// Public static fields of that class must all be strings, or the cast fails.
    /// </summary>
    private static readonly string[] Keys = typeof(PlayerTextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (string)field.GetValue(null)!).ToArray();

    /// <summary>
    /// The device language is set before the fixture starts, because the language is chosen during
    /// the start, ahead of any setting by the player.
    /// </summary>
    [Fact]
    public void TheLoadingScreenAndTheConsentSheetSpeakTheDevicesLanguageBeforeTheGameStarts()
    {
        using GameFixture sdk = GameFixture.Sdk(consentGiven: null, beforeStart: host => host.SetLanguage(SystemLanguage.Japanese));
        ConsentSheet sheet = OpenConsentSheet();
        sdk.host.Step();

        Assert.Equal("読み込み中...", LabelOf(sdk, PlayerTextKeys.Loading).text);
        // This text comes from the game's sheet, so it is compared with the sheet, while the
        // literal texts around it pin the actual words.
        Assert.Equal(LocalizationManager.GetText("PRIVACY_TITLE"), LabelOf(sdk, PlayerTextKeys.ConsentTitle).text);
        Assert.Equal("すべて同意", ButtonText(sheet.acceptAllButton));
        Assert.Equal("Japanese", LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void TheWordsFollowALanguageSwitchInTheSettingsScreenShownOrHidden()
    {
        using GameFixture app = GameFixture.App();
        app.host.SetReachability(NetworkReachability.NotReachable);
        // GetComponent gives null for objects without the component and OfType drops those. The
        // filter on active objects leaves the one monitor in use, and Single fails if there are
        // more.
        ConnectionManager monitor = app.host.runtime.liveObjects.Select(o => o.GetComponent<ConnectionManager>()).OfType<ConnectionManager>()
            .Single(candidate => candidate.gameObject.activeInHierarchy);
        // The argument true includes inactive children, as the screen is still hidden at this
        // point.
        Text title = monitor.noConnectionScreen.GetComponentsInChildren<PlayerTextLabel>(true).Single(label => label.key == PlayerTextKeys.NoConnectionTitle).label;
        // Gives the monitor up to 720 steps to notice the lost connection; the wait ends as soon
        // as the screen shows.
        Assert.True(app.StepUntil(() => monitor.isShowingNoConnectionScreen, 60 * 12));
        Assert.Equal("No Internet", title.text);

        // Goes through the same switch as the settings button, which moves one language at a time,
        // until German comes up.
        while (LocalizationManager.CurrentLanguage != "German")
        {
            app.ui.settingView.SwitchLang();
        }
        app.host.Step();

        Assert.Equal("Kein Internet", title.text);
        // The pop-up itself may still be hidden, so its parent decides whether it belongs to the
        // active scene. It is shown only after the switch, which covers a screen that was hidden
        // when the language changed.
        RatingPrePopUp rating = app.host.runtime.liveObjects.Select(o => o.GetComponent<RatingPrePopUp>()).OfType<RatingPrePopUp>()
            .Single(candidate => candidate.transform.parent!.gameObject.activeInHierarchy);
        rating.Show();
        app.host.Step();
        Assert.Equal(LocalizationManager.GetText("REVIEW_TIT"),
            rating.GetComponentsInChildren<PlayerTextLabel>(true).Single(label => label.key == PlayerTextKeys.RatingTitle).label.text);
        Assert.Equal("Später", ButtonText(rating.postponeButton));
    }

    [Fact]
    public void WithoutASourceEveryWordReadsInEnglish()
    {
        using var sdk = new GameFixture(FixtureScene.None);
        // Cleared after the fixture is built, so a source set during the start cannot remain.
        PlayerTexts.source = null;

        Assert.Equal("Accept all", PlayerTexts.Get(PlayerTextKeys.ConsentAcceptAll));
        Assert.Equal("Loading...", PlayerTexts.Get(PlayerTextKeys.Loading));
        // A text equal to its key would mean that no words were found for it.
        Assert.All(Keys, key => Assert.NotEqual(key, PlayerTexts.Get(key)));
    }

    [Fact]
    public void TheSheetGivesTheWordsItHasAndThePlatformsTableTheOthersInEveryLanguage()
    {
        using var game = new GameFixture();

        // The two checks split the keys between them: those mapped to a sheet id must have a text
        // there, and the rest must be translated in the platform's table. A key found in neither
        // fails the second check.
        Assert.All(GameTextSource.WordIds.Values, wordId => Assert.NotEqual(wordId, LocalizationManager.GetText(wordId)));
        Assert.All(Keys.Where(key => !GameTextSource.WordIds.ContainsKey(key)), key => Assert.True(PlayerTextTable.IsTranslated(key), key));
        // Both sides must offer the same languages, or a switch would leave part of the screens in
        // another language.
        Assert.Equal(PlayerTextTable.Languages.Order(), LocalizationManager.Languages.Order());
    }

    /// <summary>
    /// Builds the screens that are not yet open, then writes each text in each language into its
    /// real box and measures it.
    /// </summary>
    [Fact]
    public void EveryWordFitsItsBoxInEveryLanguage()
    {
        using GameFixture app = GameFixture.App();
        OpenConsentSheet();
        ReviewSheet.Build(Application.OpenOutside(OutsideActivityKind.Dialog, "Review"), _ => { });
        LoadingScreenBuilder.Build(LoadingScene.GameName, "1.0");
        // Includes labels on hidden screens, since the search goes over live objects and not only
        // visible ones. The check below then proves that no key is left without a label to
        // measure.
        PlayerTextLabel[] labels = app.host.runtime.liveObjects.Select(o => o.GetComponent<PlayerTextLabel>()).OfType<PlayerTextLabel>().ToArray();
        // The save-failure notice is written into the game's own notice, which is no platform label.
        Assert.Equal(Keys.Except([PlayerTextKeys.CannotSave]).Order(), labels.Select(label => label.key).Distinct().Order());
        ITextMeasurer measurer = TextMeasure.Of(app.host.runtime);

        var overflows = new List<string>();
        foreach (string language in LocalizationManager.Languages)
        {
            LocalizationManager.SetLanguage(language);
            foreach (PlayerTextLabel label in labels)
            {
                Text text = label.label;
                text.text = PlayerTexts.Get(label.key);
                Rect box = text.rectTransform.rect;
                // Read after the new text is set, because the fitted size depends on the text and
                // its box.
                int size = text.fittedFontSize;
                // The height is lines times line height times spacing, and each line must also fit
                // the width. The extra 0.5 absorbs rounding: three lines of height 20 at spacing 1
                // need 60 and still fit a box of 59.5.
                bool fits = text.GetLines().Count * measurer.LineHeight(size) * text.lineSpacing <= box.height + 0.5f
                    && text.GetLines().All(line => measurer.LineWidth(line, size, text.bold) <= box.width + 0.5f);
                if (!fits)
                {
                    overflows.Add($"{language} {label.key}: \"{text.text}\" in {box.width}x{box.height}");
                }
            }
        }

        Assert.Empty(overflows);
    }

    private static ConsentSheet OpenConsentSheet() => ConsentSheet.Open(new ConsentStandInSettings().services, []);

    /// <summary>
    /// Takes the first label with the key and fails if there is none; more than one screen may
    /// carry the same key.
    /// </summary>
    private static Text LabelOf(GameFixture fixture, string key) =>
        fixture.host.runtime.liveObjects.Select(o => o.GetComponent<PlayerTextLabel>()).OfType<PlayerTextLabel>().First(label => label.key == key).label;

    private static string ButtonText(Button button) => button.GetComponentInChildren<Text>(true)!.text;
}
