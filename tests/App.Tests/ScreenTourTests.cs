/*
 * Runs the whole screen tour in a headless game and checks that each picture is asked for in the
 * listed order while the right screen is up. The tour publishes a name in pendingShot; the test
 * takes the place of whatever would draw the picture, looks up the condition for that name, notes
 * the result and clears the name. The results are compared only after the tour has finished, so
 * one wrong screen does not hide the order of the rest.
 */
using App.Tour;
using Engine;
using Engine.UI;
using Platform.Review;

public sealed class ScreenTourTests
{
    [Fact]
    public void TheTourTakesEveryPictureInOrderOnTheScreenItNames()
    {
        using var scene = new GameFixture();
        InAppReview.Install(new DesktopInAppReview());
        ScreenTour tour = ScreenTour.Begin(scene.game);
        tour.ownsDataFolder = true;
        var taken = new List<(string name, bool expected)>();
        UIManager ui = scene.ui;
        // Each picture has a function rather than a value, so its condition is read at the moment
        // of the shot. Screens that may overlap are told apart by what must be absent: 24 needs
        // the no-connection screen gone, and 26 the change-game pop-up. A new shot needs an entry
        // here, or the lookup throws.
        var screenOf = new Dictionary<string, Func<bool>>
        {
            ["01-tutorial-1.png"] = () => GameFixture.IsShown(ui.tutView) && GameFixture.IsShown(ui.homeView),
            ["02-home.png"] = () => GameFixture.IsHidden(ui.tutView) && GameFixture.IsShown(ui.homeTab),
            ["02a-idle-claim.png"] = () => GameFixture.IsShown(ui.homeView) && scene.game.getCoinVfx!.coinObjectList.Any(coin => coin.gameObject.activeSelf),
            ["03a-tutorial-2.png"] = () => GameFixture.IsShown(ui.tutView) && ui.tutView.hand2.activeSelf,
            ["10a-tutorial-4.png"] = () => GameFixture.IsShown(ui.tutView) && ui.tutView.hand4.activeSelf,
            ["08a-revive-notice.png"] = () => GameFixture.IsShown(ui.notiView) && GameFixture.IsShown(ui.retriveView),
            ["10b-notice.png"] = () => GameFixture.IsShown(ui.notiView) && GameFixture.IsShown(ui.factoryView),
            ["10c-factory-complete.png"] = () => !ui.factoryView.unlockAtkName.transform.parent!.gameObject.activeSelf,
            ["13a-tutorial-3.png"] = () => GameFixture.IsShown(ui.tutView) && ui.tutView.hand3.activeSelf,
            ["03-battle.png"] = () => GameFixture.IsShown(ui.gameView) && scene.game.enemyList.Count > 0,
            ["04-board-attack.png"] = () => ui.gameView.mainBoard.attackView.alpha == 1f,
            ["05-board-defence.png"] = () => ui.gameView.mainBoard.hpView.alpha == 1f,
            ["06-board-resource.png"] = () => ui.gameView.mainBoard.resourceView.alpha == 1f,
            ["07-board-allies.png"] = () => ui.gameView.mainBoard.alliesView.alpha == 1f,
            ["07a-coin-offer.png"] = () => ui.gameView.coinX4Random.activeSelf,
            ["08-revive.png"] = () => GameFixture.IsShown(ui.retriveView) && ui.gameView.waitToDisable && !ui.gameView.coinX4Random.activeSelf,
            ["11a-video-not-ready.png"] = () => GameFixture.IsShown(ui.notiView) && ui.notiView.contentTxt.text == LocalizationManager.GetText("VIDEO_ALERT_NOT_READY"),
            ["09-result.png"] = () => GameFixture.IsShown(ui.resultView),
            ["10-factory.png"] = () => GameFixture.IsShown(ui.factoryView),
            ["11-store.png"] = () => GameFixture.IsShown(ui.storeView),
            ["12-reward.png"] = () => GameFixture.IsShown(ui.rewardView),
            ["12a-save-sign.png"] = () => ui.GetComponentsInChildren<SaveFailureSign>(true).Single().sign.activeInHierarchy && GameFixture.IsHidden(ui.notiView),
            ["13-settings.png"] = () => GameFixture.IsShown(ui.settingView),
            ["13b-focus-home.png"] = () => Focused() is Selectable control && Under(control.transform, ui.homeView.transform),
            ["13c-focus-pop-up.png"] = () => GameFixture.IsShown(ui.twUpView) && Focused() is Selectable control && Under(control.transform, ui.twUpView.transform),
            ["13d-colour-blind-battle.png"] = () => GameFixture.IsShown(ui.gameView) && PlayerOptions.colourBlind
                && ui.gameView.turretHPSlider.fillRect!.GetComponent<Image>()!.color == GamePalette.ColourBlind.healthLow,
            ["13e-scale-150.png"] = () => GameFixture.IsShown(ui.settingView) && PlayerOptions.interfaceScale == 150,
            ["14-consent-sheet.png"] = () => GameObject.Find("First Layer") != null && scene.host.openOutsideActivities.Count == 1,
            ["14a-focus-consent-sheet.png"] = () => Focused()?.name == "Accept All Button",
            ["15-consent-options.png"] = () => GameObject.Find("Options Page") != null,
            ["16-consent-pop-up.png"] = () => GameObject.Find("Privacy Pop-Up") != null && GameObject.Find("Main Panel") != null,
            ["17-rating-pre-pop-up.png"] = () => GameObject.Find("Rating Pre Pop Up") != null,
            ["18-review-sheet.png"] = () => scene.host.openOutsideActivities.Count == 1,
            ["19-no-connection.png"] = () => GameObject.Find("No Connection Screen") != null,
            ["24-loading-screen.png"] = () => GameObject.Find("Loading Screen") != null && GameObject.Find("No Connection Screen") == null,
            ["25-change-game-pop-up.png"] = () => GameObject.Find("Change Game Pop Up") != null,
            ["26-balance-pop-up.png"] = () => GameObject.Find("Balance Update Pop Up") != null && GameObject.Find("Change Game Pop Up") == null,
            ["27-demo.png"] = () => GameObject.Find("Demo Screen") != null,
        };

        // Null while the focus ring is hidden, even if a control holds the focus, because a
        // picture of the focus must show the ring.
        Selectable? Focused() => FocusNavigator.Of(scene.host.runtime) is { ringShown: true } focus ? focus.focused : null;

        // Checked as the host steps, for at most 7200 frames, which is two minutes at 60 frames a
        // second. Running out of frames gives false and fails the test below.
        bool done = scene.host.StepUntil(() =>
        {
            if (tour.pendingShot is string name)
            {
                // Evaluated before pendingShot is cleared, while the tour is still on the screen
                // it named.
                taken.Add((name, screenOf[name]()));
                tour.pendingShot = null;
            }
            return tour.finished;
        }, 60 * 120);

        Assert.True(done);
        // Compares whole sequences, so a missing, repeated, extra or misplaced picture fails here.
        Assert.Equal(ScreenTour.ShotNames, taken.Select(shot => shot.name));
        // The shot's name is the failure message, which tells which screen was wrong.
        Assert.All(taken, shot => Assert.True(shot.expected, shot.name));
    }

    /// <summary>
    /// Walks up the parents from the node itself, so a control that is the root counts as under it.
    /// Passing the topmost parent without a match gives false.
    /// </summary>
    private static bool Under(Transform node, Transform root)
    {
        for (Transform? at = node; at != null; at = at.parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }
}
