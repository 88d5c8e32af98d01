/*
 * Exercises the settings panel together with the language, sound, review and quit behaviour behind
 * it. The language tests work on the static LocalizationManager: one goes through the panel's own
 * button handler and expects the screens to be rewritten, the others set the language directly and
 * then refresh or step before reading the texts. Quitting depends on the game state: during a run
 * it leads back to the home screen, at home it saves and asks the host to end the application.
 */
using Engine;
using Engine.UI;

public sealed class SettingsTests
{
    [Fact]
    public void TheLanguageButtonStepsThroughEveryOfferedLanguageAndRewritesTheScreens()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        UpgradeItem boardRow = scene.ui.gameView.mainBoard.attackItemList[0];
        IReadOnlyList<string> languages = LocalizationManager.Languages;
        // LastIndexOf picks the later position should a language be listed twice, so the count
        // below goes on from there.
        int start = languages.ToList().LastIndexOf(LocalizationManager.CurrentLanguage);
        SettingView settings = scene.ui.settingView;

        // One step for each language brings the cycle back to its start. With three languages and
        // start 2, the expected indexes are 0, 1 and 2, because the remainder wraps after the last
        // entry.
        for (int step = 1; step <= languages.Count; step++)
        {
            settings.SwitchLang();
            string expected = languages[(start + step) % languages.Count];
            Assert.Equal(expected, LocalizationManager.CurrentLanguage);
            Assert.Equal(LocalizationManager.GetText("HOME_BATTLE"), scene.ui.homeView.battleTxt.text);
            Assert.Equal(LocalizationManager.GetText("TAB_STORE"), scene.ui.homeTab.storeTxt.text);
            Assert.Equal(LocalizationManager.GetText("SETTING_TITLE"), settings.settingTxt.text);
            Assert.Equal(LocalizationManager.GetText(scene.ui.factoryView.attackItemList[0].currentData!.nameID),
                scene.ui.factoryView.attackItemList[0].itemName.text);
            Assert.Equal(LocalizationManager.GetText(boardRow.currentData!.nameID), boardRow.itemName.text);
            // The trailing space belongs to the label, so it has to survive a change of language.
            Assert.Equal(LocalizationManager.GetText("LB_WAVE") + " ", scene.ui.gameView.waveTxt.text);
        }
        Assert.Equal(languages[start], LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void EveryRowNameStaysOnOneLineInEveryLanguage()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        SettingView settings = scene.ui.settingView;

        foreach (string language in LocalizationManager.Languages)
        {
            LocalizationManager.SetLanguage(language);
            // The language was set directly and not through the panel, so the screens are told to
            // take over the new texts before their lines are counted.
            scene.ui.UpdateLang();
            foreach (Text name in new[] { settings.musicTxt, settings.soundTxt, settings.vibrationTxt, settings.alarmTxt })
            {
                Assert.True(name.GetLines().Count == 1, $"{language}: \"{name.text}\" breaks into {string.Join(" | ", name.GetLines())}");
            }
        }
    }

    [Fact]
    public void ThePrivacyButtonIsCaptionedOnOneLineInEveryLanguage()
    {
        using var scene = GameFixture.Returning();
        Dorvex.Internal.Games.PrivacyButton button = scene.ui.settingView.GetComponentInChildren<Dorvex.Internal.Games.PrivacyButton>()!;
        Text caption = button.GetComponentInChildren<Text>()!;

        foreach (string language in LocalizationManager.Languages)
        {
            LocalizationManager.SetLanguage(language);
            // The caption is read one frame after the change, with no call to UpdateLang: the
            // button has to pick up the new language by itself.
            scene.host.Step();
            Assert.Equal(LocalizationManager.GetText("PRIVACY_TITLE"), caption.text);
            Assert.True(caption.GetLines().Count == 1, $"{language}: \"{caption.text}\" breaks");
        }
    }

    /// <summary>
    /// The flag number is an index into langSprList, and the name is the text shown, which can
    /// differ from the language's key: ChineseTraditional appears as "Chinese". InitView must run
    /// after the language is set, since it is what brings label and flag up to date here.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "Chinese", 10)]
    [InlineData("Dutch", "Dutch", 0)]
    [InlineData("Korean", "Korean", 5)]
    public void TheLanguageNameAndFlagFollowTheLanguage(string language, string name, int flag)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        LocalizationManager.SetLanguage(language);

        scene.ui.settingView.InitView();

        Assert.Equal(name, scene.ui.settingView.langTxt.text);
        Assert.Same(scene.ui.settingView.langSprList[flag], scene.ui.settingView.langImg.sprite);
    }

    /// <summary>
    /// The 80 gold exists only in goldInGame, so a currentGold of 0 after quitting proves that it
    /// was not carried over. The quit count of 0 shows that the same button did not end the
    /// application, as it does at home.
    /// </summary>
    [Fact]
    public void QuitDuringARunGoesHomeWithoutBankingTheRunsGold()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        scene.game.goldInGame = 80;
        Assert.True(scene.Tap(scene.ui.gameView.settingBtn.transform));
        scene.Settle();

        Assert.True(scene.Tap(scene.ui.settingView.quitGameTxt));
        // Longer than a plain fade, so that the whole way back to the home screen has time to
        // finish.
        scene.host.StepFor(1.2f);

        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, scene.game.currentState);
        Assert.Equal(0, scene.game.currentGold);
        Assert.True(GameFixture.IsHidden(scene.ui.settingView));
        Assert.Equal(0, scene.host.quitRequests);
    }

    /// <summary>
    /// The timer is seeded with 100 before the scene starts and runs for one second, so quitting
    /// must store about 101. The range of 0.1 to either side allows for start-up frames and
    /// rounding; a value still at 100 would mean that quitting did not save.
    /// </summary>
    [Fact]
    public void QuitAtHomeSavesAndEndsTheApplication()
    {
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetFloat("ClaimTimer", 100f));
        scene.host.StepFor(1f);

        scene.ui.settingView.QuitGame();

        Assert.Equal(1, scene.host.quitRequests);
        Assert.InRange(PlayerPrefs.GetFloat("ClaimTimer"), 100.9f, 101.1f);
    }

    [Fact]
    public void TheReviewButtonOpensTheAppsStorePage()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();

        scene.ui.settingView.Rate();

        string url = Assert.Single(scene.host.openedUrls);
        Assert.Equal(SettingView.STORE_DETAILS_URL + Uri.EscapeDataString(Application.identifier), url);
        // Checks the path literally as well, so a wrong STORE_DETAILS_URL can't pass just because
        // both sides of the comparison above use it.
        Assert.Contains("/store/apps/details?id=", url);
    }

    [Fact]
    public void TheMusicSliderSetsOnlyTheMusicVolume()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        AudioManager audio = AudioManager.instance!;
        // Read before the slider moves, so that the effects volume is compared with its own
        // earlier value and not with a fixed default.
        float effects = audio.upgradeSfx!.volume;

        scene.ui.settingView.musicSlider.value = 0f;

        Assert.Equal(0f, audio.backgroundMusic!.volume);
        Assert.Equal(effects, audio.upgradeSfx.volume);
    }
}
