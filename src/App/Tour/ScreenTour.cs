using System.Collections;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Dorvex.Internal.Rating;
using Engine;
using Engine.UI;
using Platform.Consent;
using Platform.Review;

namespace App.Tour;

/// <summary>
/// Walks a fresh game through every screen for a picture of each: tutorial step 1, home, the idle
/// claim's flying coins, a battle after 20 s, tutorial step 2, the main board's four tabs after a
/// purchase, the x4 coin offer, revive (the offer out of sight) and its notice of too few gems,
/// result, factory, tutorial step 4, a notice, the factory's attack group complete, store and the
/// notice of a video that is not ready, the reward pop-up, the lasting sign of progress that cannot
/// be saved (in a folder made for the tour), the settings, tutorial step 3, the
/// focus ring on the home screen and in a pop-up, a colour-blind battle, the 150 % scale, the
/// platform's consent sheet (and the focus ring on it), its options page and the editor's consent pop-up, then the rating
/// pre-pop-up, the store's review sheet, the no-connection screen, the loading screen, the
/// change-game and balance pop-ups and the SDK's demo screen, forcing what a screen needs (gems,
/// gold, a death, a lost network). At each stop it names the picture in
/// <see cref="pendingShot"/> and waits until the host has taken it.
/// </summary>
public sealed class ScreenTour : Behaviour
{
    public const float BATTLE_SECONDS = 20f;
    private const float FADE_WAIT = 0.4f;
    private const float COINS_MIDWAY = 0.3f;

    public GameManager game = null!;

    /// <summary>The file name of the picture to take of the frame just drawn; the host sets it back to null.</summary>
    public string? pendingShot;

    public bool finished;

    /// <summary>
    /// The data folder was made for the tour, so its settings file may be blocked for a moment to
    /// picture the sign of progress that cannot be saved; a player's own folder is never touched.
    /// </summary>
    public bool ownsDataFolder;

    /// <summary>The file names of the pictures, in the order they are taken.</summary>
    public static readonly IReadOnlyList<string> ShotNames = new[]
    {
        "01-tutorial-1.png", "02-home.png", "02a-idle-claim.png", "03-battle.png", "03a-tutorial-2.png", "04-board-attack.png",
        "05-board-defence.png", "06-board-resource.png", "07-board-allies.png", "07a-coin-offer.png", "08-revive.png", "08a-revive-notice.png",
        "09-result.png", "10-factory.png", "10a-tutorial-4.png", "10b-notice.png", "10c-factory-complete.png", "11-store.png", "11a-video-not-ready.png",
        "12-reward.png", "12a-save-sign.png", "13-settings.png",
        "13a-tutorial-3.png", "13b-focus-home.png", "13c-focus-pop-up.png", "13d-colour-blind-battle.png", "13e-scale-150.png",
        "14-consent-sheet.png", "14a-focus-consent-sheet.png", "15-consent-options.png",
        "16-consent-pop-up.png", "17-rating-pre-pop-up.png", "18-review-sheet.png", "19-no-connection.png",
        "24-loading-screen.png", "25-change-game-pop-up.png", "26-balance-pop-up.png", "27-demo.png",
    };

    public static ScreenTour Begin(GameManager game)
    {
        var tour = new GameObject("ScreenTour").AddComponent<ScreenTour>();
        tour.game = game;
        return tour;
    }

    protected override void Start() => StartCoroutine(Walk());

    private IEnumerator Walk()
    {
        UIManager ui = game.uiManager;
        int shot = 0;
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        FinishTutorial(ui);
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.homeView.ClaimRW();
        yield return new WaitForSeconds(COINS_MIDWAY);
        yield return Shot(shot++);
        yield return new WaitForSeconds(1f);

        ui.homeView.GoBattle();
        yield return new WaitForSeconds(BATTLE_SECONDS);
        yield return Shot(shot++);

        yield return TutorialStep(ui.tutView, ui.tutView.ShowTut2IE(), shot++);

        MainBoard board = ui.gameView.mainBoard;
        board.ClickAtkTab();
        BuyWhileAffordable(board.attackItemList[0]);
        yield return new WaitForSecondsRealtime(0.1f);
        foreach (Action tab in new Action[] { board.ClickAtkTab, board.ClickDefenseTab, board.ClickResourceTab, board.ClickAlliesTab })
        {
            tab();
            yield return null;
            yield return Shot(shot++);
        }

        GameView hud = ui.gameView;
        hud.rwCoinTimerRandom = hud.timerGoldRW;
        yield return new WaitUntil(() => hud.coinX4Random.activeSelf);
        yield return Shot(shot++);

        // The coin offer stays open while the revive sheet is up, out of sight.
        game.turretController.Die();
        yield return new WaitUntil(() => ui.retriveView.isShow);
        yield return Shot(shot++);

        game.currentGem = 0;
        ui.retriveView.RetriveByGems();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);
        yield return new WaitUntil(() => ui.notiView.canvasGroup.alpha <= 0f);

        ui.retriveView.Exit();
        yield return new WaitUntil(() => ui.resultView.isShow);
        yield return Shot(shot++);

        ui.resultView.Claim();
        game.MoreGold(3000);
        yield return new WaitForSeconds(1.2f);
        ui.homeTab.ChooseFactory();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);
        yield return FactoryShots(ui, shot);
        shot += 3;

        ui.homeTab.ChooseStore();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        // The SDK is not started in the tour: the free gems' advert is refused, and the player is told.
        ui.storeView.GetFreeGems();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);
        yield return new WaitUntil(() => ui.notiView.canvasGroup.alpha <= 0f);

        game.MoreGems(40);
        ui.storeView.OpenChest();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.rewardView.Claim();
        yield return new WaitForSeconds(1.2f);
        yield return SaveSignShot(ui, shot++);

        ui.settingView.ShowView();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.settingView.HideView();
        ui.homeTab.ChooseHome();
        yield return TutorialStep(ui.tutView, ShowAndWait(ui.tutView.ShowTut3), shot++);
        yield return AccessibilityShots(ui, shot);
        shot += 4;
        yield return ConsentShots(shot);
        yield return PlatformScreens(shot + 4);
        yield return SdkScreens(shot + 7);
        finished = true;
    }

    /// <summary>
    /// The focus ring on the home screen and in the information pop-up, as the keyboard moves it; a
    /// battle in the colour-blind look with the turret at a quarter of its hit points; the settings at the
    /// largest interface scale. The options are put back as they were afterwards.
    /// </summary>
    private IEnumerator AccessibilityShots(UIManager ui, int shot)
    {
        yield return PressKey(KeyCode.Tab);
        yield return PressKey(KeyCode.Tab);
        yield return Shot(shot++);

        ui.twUpView.ShowView();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return PressKey(KeyCode.Tab);
        yield return Shot(shot++);
        ui.twUpView.HideView();
        FocusNavigator.Of(runtime).HideRing();
        yield return new WaitForSeconds(FADE_WAIT);

        PlayerOptions.colourBlind = true;
        ui.homeView.GoBattle();
        yield return new WaitForSeconds(8f);
        TurretController turret = game.turretController;
        turret.HP = turret.HPMax / 4f;
        yield return new WaitForSeconds(0.5f);
        yield return Shot(shot++);
        PlayerOptions.colourBlind = false;

        PlayerOptions.interfaceScale = PlayerOptions.MaximumScale;
        OptionsView.Apply();
        ui.settingView.ShowView();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot);
        ui.settingView.HideView();
        PlayerOptions.interfaceScale = PlayerOptions.MinimumScale;
        OptionsView.Apply();
        game.BackToHome();
        yield return new WaitForSeconds(1f);
    }

    /// <summary>A key as the window hands it over: down for a frame, up in the next.</summary>
    private IEnumerator PressKey(KeyCode key)
    {
        var keys = new InputFeed(runtime);
        keys.KeyDown(key);
        keys.KeyUp(key);
        yield return null;
        yield return null;
        yield return null;
    }

    /// <summary>
    /// The lasting sign of progress that cannot be saved: a folder in the settings file's place makes
    /// the next write fail; once pictured (the one-off notice gone) the file is put back and the
    /// next write succeeds, which takes the sign away.
    /// </summary>
    private IEnumerator SaveSignShot(UIManager ui, int shot)
    {
        string file = Path.Combine(Application.persistentDataPath, "settings.json");
        string aside = file + ".tour";
        bool block = ownsDataFolder && File.Exists(file);
        if (block)
        {
            File.Move(file, aside);
            Directory.CreateDirectory(file);
            game.MoreGold(1);
            yield return new WaitUntil(() => PlayerPrefs.writesFailing);
            yield return new WaitUntil(() => ui.notiView.canvasGroup.alpha <= 0f);
        }
        yield return Shot(shot);
        if (block)
        {
            Directory.Delete(file);
            File.Move(aside, file);
            yield return new WaitUntil(() => !PlayerPrefs.writesFailing);
        }
    }

    /// <summary>
    /// The consent questions are shown for their pictures even when the launch answers them itself;
    /// each variant is started here, as the platform manager would, and asked again if it already has an answer.
    /// </summary>
    private IEnumerator ConsentShots(int shot)
    {
        ConsentPrompt prompt = runtime.Service<ConsentPrompt>();
        ConsentPromptMode launchMode = prompt.mode;
        prompt.mode = ConsentPromptMode.Ask;
        PrivacyManager privacy = PrivacyTemplates.BuildProduction();
        privacy.Init();
        var consentSdk = (DesktopConsentManagement)ConsentSdk.Connect(GameSettings.ConsentStandIn);
        yield return new WaitForSecondsRealtime(1f);
        if (consentSdk.sheet == null)
        {
            privacy.ShowConsentUI();
        }
        ConsentSheet sheet = consentSdk.sheet!;
        yield return null;
        yield return Shot(shot++);

        yield return PressKey(KeyCode.Tab);
        yield return PressKey(KeyCode.Tab);
        yield return Shot(shot++);
        FocusNavigator.Of(runtime).HideRing();

        sheet.moreOptionsButton.onClick.Invoke();
        // One switch on, so the picture shows both states.
        sheet.serviceSwitches[0].isOn = true;
        yield return null;
        yield return Shot(shot++);

        sheet.saveButton.onClick.Invoke();
        PrivacyManagerDummy editorPrivacy = PrivacyTemplates.BuildEditor();
        editorPrivacy.Init();
        if (!editorPrivacy.privacyPopUp!.gameObject.activeSelf)
        {
            editorPrivacy.ShowConsentUI();
        }
        yield return null;
        yield return Shot(shot);
        editorPrivacy.privacyPopUp.Hide();
        prompt.mode = launchMode;
    }

    /// <summary>The rating pre-pop-up, the review sheet its "Rate" opens, and the screen of a lost network.</summary>
    private IEnumerator PlatformScreens(int shot)
    {
        RatingManager rating = RatingBuilder.Build<RatingManager>();
        rating.preRatingPopUp.Show();
        yield return null;
        yield return Shot(shot++);

        rating.preRatingPopUp.rateButton.onClick.Invoke();
        yield return new WaitUntil(() => GameObject.Find(DesktopInAppReview.SheetName) != null);
        yield return Shot(shot++);
        GameObject.Find("Not now")!.GetComponent<Button>()!.onClick.Invoke();

        ReachabilityState reachability = runtime.Service<ReachabilityState>();
        NetworkReachability? before = reachability.overrideValue;
        reachability.overrideValue = NetworkReachability.NotReachable;
        ConnectionManager monitor = ConnectionMonitorBuilder.Build();
        yield return new WaitUntil(() => monitor.isShowingNoConnectionScreen);
        yield return Shot(shot);
        reachability.overrideValue = before;
    }

    /// <summary>
    /// Step 4 of the tutorial over the factory; the notice of an unlock the gold does not cover, with
    /// the buttons out of reach dimmed; then the attack group unlocked to its end with the largest gold.
    /// </summary>
    private IEnumerator FactoryShots(UIManager ui, int shot)
    {
        yield return TutorialStep(ui.tutView, ShowAndWait(ui.tutView.ShowTut4), shot++);

        int gold = game.currentGold;
        game.currentGold = 0;
        ui.factoryView.UnlockAtk();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);
        yield return new WaitUntil(() => ui.notiView.canvasGroup.alpha <= 0f);

        game.currentGold = int.MaxValue;
        while (game.turretUnlockAtkLevel + 1 < game.configManager.turretLockConfig.ATK.Count)
        {
            ui.factoryView.UnlockAtk();
        }
        game.currentGold = int.MaxValue;
        yield return new WaitForSecondsRealtime(Appear.SECONDS + 0.1f);
        yield return Shot(shot);
        game.currentGold = gold;
    }

    /// <summary>A tutorial step shown again for its picture; the tour goes on once it has hidden itself.</summary>
    private IEnumerator TutorialStep(TutView tutorial, IEnumerator show, int shot)
    {
        yield return show;
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot);
        yield return new WaitUntil(() => tutorial.canvasGroup.alpha <= 0f);
    }

    private static IEnumerator ShowAndWait(Action show)
    {
        show();
        yield break;
    }

    /// <summary>Buys the row's level until the coin runs short, so the board shows the purchase and the rows out of reach.</summary>
    private void BuyWhileAffordable(UpgradeItem row)
    {
        while (row.currentData != null && game.currentCoin >= row.currentData.upgradeCoin)
        {
            row.UpgradeByCoin();
        }
    }

    /// <summary>The SDK's loading screen, its change-game and balance pop-ups and its demo screen, each over the game.</summary>
    private IEnumerator SdkScreens(int shot)
    {
        // The no-connection screen goes at the first check after the network is back.
        yield return new WaitForSecondsRealtime(ConnectionManager.CONNECTION_CHECK_FAST_DELAY + 0.2f);
        LoadingScreen loading = LoadingScreenBuilder.Build(LoadingScene.GameName, Application.version);
        loading.GetComponent<Canvas>()!.sortingOrder = OverlayBand.PopUps;
        yield return new WaitForSecondsRealtime(0.5f);
        yield return Shot(shot++);
        GameObject.Destroy(loading.gameObject);

        PopUpManager popUps = PopUpTemplates.Build();
        popUps.ShowChangeGamePopUp();
        yield return new WaitForSecondsRealtime(0.4f);
        yield return Shot(shot++);
        popUps.changeGamePopUp!.Close();
        popUps.ShowBalanceUpdatePopUp();
        yield return new WaitForSecondsRealtime(0.4f);
        yield return Shot(shot++);

        Dorvex.Games.Demo demo = DemoSceneBuilder.BuildScreen();
        demo.GetComponent<Canvas>()!.sortingOrder = OverlayBand.PopUps + 1;
        yield return null;
        yield return Shot(shot);
    }

    /// <summary>Asks for picture <paramref name="index"/> and waits until it is taken.</summary>
    private IEnumerator Shot(int index)
    {
        pendingShot = ShotNames[index];
        yield return new WaitUntil(() => pendingShot == null);
    }

    /// <summary>Step 1 seen: from here on the home area looks as a returning player sees it, with no later steps over it.</summary>
    private void FinishTutorial(UIManager ui)
    {
        TutView tutorial = ui.tutView;
        tutorial.HideView();
        (tutorial.finishTut1, tutorial.finishTut2, tutorial.finishTut3, tutorial.finishTut4) = (1, 1, 1, 1);
        foreach (string key in new[] { "Tut1", "Tut2", "Tut3", "Tut4" })
        {
            PlayerPrefs.SetInt(key, 1);
        }
        ui.homeTab.ShowView();
        ui.gameView.settingBtn.SetActive(true);
    }
}
