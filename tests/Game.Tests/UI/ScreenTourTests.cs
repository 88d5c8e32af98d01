/// <summary>
/// Runs the screen tour to its end and checks that the expected screen is up whenever a picture is
/// requested. The tour puts a picture's name in pendingShot; the stepping callback looks up the
/// check for that name, records its answer and clears the field so the tour can go on. The recorded
/// names and answers are asserted after the tour has finished.
/// </summary>
public sealed class ScreenTourTests
{
    [Fact]
    public void TheTourTakesEveryPictureInOrderOnTheScreenItNames()
    {
        using var scene = new ScreensScene();
        ScreenTour tour = ScreenTour.Begin(scene.game);
        var taken = new List<(string name, bool expected)>();
        UIManager ui = scene.ui;
        // The checks are delegates because they must read the screen at the moment of the shot,
        // not when the table is built. A name missing from the table throws at the lookup.
        var screenOf = new Dictionary<string, Func<bool>>
        {
            ["01-tutorial-1.png"] = () => ScreensScene.IsShown(ui.tutView) && ScreensScene.IsShown(ui.homeView),
            ["02-home.png"] = () => ScreensScene.IsHidden(ui.tutView) && ScreensScene.IsShown(ui.homeTab),
            ["03-battle.png"] = () => ScreensScene.IsShown(ui.gameView) && scene.game.enemyList.Count > 0,
            ["04-board-attack.png"] = () => ui.gameView.mainBoard.attackView.alpha == 1f,
            ["05-board-defence.png"] = () => ui.gameView.mainBoard.hpView.alpha == 1f,
            ["06-board-resource.png"] = () => ui.gameView.mainBoard.resourceView.alpha == 1f,
            ["07-board-allies.png"] = () => ui.gameView.mainBoard.alliesView.alpha == 1f,
            ["08-revive.png"] = () => ScreensScene.IsShown(ui.retriveView),
            ["09-result.png"] = () => ScreensScene.IsShown(ui.resultView),
            ["10-factory.png"] = () => ScreensScene.IsShown(ui.factoryView),
            ["11-store.png"] = () => ScreensScene.IsShown(ui.storeView),
            ["12-reward.png"] = () => ScreensScene.IsShown(ui.rewardView),
            ["13-settings.png"] = () => ScreensScene.IsShown(ui.settingView),
            ["14-rating-pre-pop-up.png"] = () => Engine.GameObject.Find("Rating Pre Pop Up") != null,
            ["15-review-sheet.png"] = () => scene.host.openOutsideActivities.Count == 1,
            ["16-no-connection.png"] = () => Engine.GameObject.Find("No Connection Screen") != null,
        };

        bool done = scene.host.StepUntil(() =>
        {
            if (tour.pendingShot is string name)
            {
                taken.Add((name, screenOf[name]()));
                tour.pendingShot = null;
            }
            return tour.finished;
        }, 60 * 60);

        Assert.True(done);
        // Compares the sequences item by item, so a missing, repeated or misplaced picture fails
        // here.
        Assert.Equal(ScreenTour.ShotNames, taken.Select(shot => shot.name));
        Assert.All(taken, shot => Assert.True(shot.expected, shot.name));
    }
}
