using System.Collections;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Games;
using Dorvex.Internal.Privacy;
using Dorvex.Internal.Rating;
using Engine;
using Engine.UI;
using Platform.Consent;
using Platform.Review;

/// <summary>
/// Walks a fresh game through every screen for a picture of each: tutorial step 1, home, a battle
/// after 20 s, the main board's four tabs, revive, result, factory, store, the reward pop-up, the
/// settings, the platform's consent sheet, its options page and the editor's consent pop-up, then the
/// rating pre-pop-up, the store's review sheet, the no-connection screen, the loading screen, the
/// change-game and balance pop-ups and the SDK's demo screen, forcing what a screen needs (gems, gold,
/// a death, a lost network). At each stop it names the picture in
/// <see cref="pendingShot"/> and waits until the host has taken it.
/// </summary>
public sealed class ScreenTour : Behaviour
{
    public const float BATTLE_SECONDS = 20f;
    private const float FADE_WAIT = 0.4f;

    public GameManager game = null!;

    /// <summary>The file name of the picture to take of the frame just drawn; the host sets it back to null.</summary>
    public string? pendingShot;

    public bool finished;

    /// <summary>The file names of the pictures, in the order they are taken.</summary>
    public static readonly IReadOnlyList<string> ShotNames = new[]
    {
        "01-tutorial-1.png", "02-home.png", "03-battle.png", "04-board-attack.png", "05-board-defence.png",
        "06-board-resource.png", "07-board-allies.png", "08-revive.png", "09-result.png", "10-factory.png",
        "11-store.png", "12-reward.png", "13-settings.png", "14-consent-sheet.png", "15-consent-options.png",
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

        ui.homeView.GoBattle();
        yield return new WaitForSeconds(BATTLE_SECONDS);
        yield return Shot(shot++);

        MainBoard board = ui.gameView.mainBoard;
        foreach (Action tab in new Action[] { board.ClickAtkTab, board.ClickDefenseTab, board.ClickResourceTab, board.ClickAlliesTab })
        {
            tab();
            yield return null;
            yield return Shot(shot++);
        }

        game.turretController.Die();
        yield return new WaitUntil(() => ui.retriveView.isShow);
        yield return Shot(shot++);

        ui.retriveView.Exit();
        yield return new WaitUntil(() => ui.resultView.isShow);
        yield return Shot(shot++);

        ui.resultView.Claim();
        game.MoreGold(3000);
        yield return new WaitForSeconds(1.2f);
        ui.homeTab.ChooseFactory();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.homeTab.ChooseStore();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        game.MoreGems(40);
        ui.storeView.OpenChest();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.rewardView.Claim();
        yield return new WaitForSeconds(1.2f);
        ui.settingView.ShowView();
        yield return new WaitForSeconds(FADE_WAIT);
        yield return Shot(shot++);

        ui.settingView.HideView();
        yield return ConsentShots(shot);
        yield return PlatformScreens(shot + 3);
        yield return SdkScreens(shot + 6);
        finished = true;
    }

    /// <summary>
    /// The consent questions are shown for their pictures even when the launch answers them itself;
    /// each variant is started here, as the platform manager would, and asked again if it already has an answer.
    /// </summary>
    private IEnumerator ConsentShots(int shot)
    {
        ConsentPrompt prompt = Runtime.Current.Service<ConsentPrompt>();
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

        sheet.moreOptionsButton.onClick.Invoke();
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

        ReachabilityState reachability = Runtime.Current.Service<ReachabilityState>();
        NetworkReachability? before = reachability.overrideValue;
        reachability.overrideValue = NetworkReachability.NotReachable;
        ConnectionManager monitor = ConnectionMonitorBuilder.Build();
        yield return new WaitUntil(() => monitor.isShowingNoConnectionScreen);
        yield return Shot(shot);
        reachability.overrideValue = before;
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
