/*
 * Checks what a player meets on starting the game: the four tutorial steps, the controls that
 * appear once a step is done, and the warnings when progress cannot be saved. Progress through the
 * tutorial lives in the PlayerPrefs keys Tut1 to Tut4, which tests set before the start to choose
 * where the player stands. ReachStep then plays to the wanted step, and Overlap compares the
 * screen areas of widgets to show that the tutorial points at its control without covering what it
 * explains.
 */
using Engine;
using Engine.UI;

public sealed class StartUpTests
{
    [Fact]
    public void AFreshInstallShowsTutorialStepOneOverHomeWithoutTabBar()
    {
        using var scene = new GameFixture();
        scene.Settle();

        Assert.True(GameFixture.IsShown(scene.ui.homeView));
        Assert.True(GameFixture.IsShown(scene.ui.tutView));
        Assert.True(scene.ui.tutView.hand1.activeSelf);
        Assert.Equal(LocalizationManager.GetText("TUT0"), scene.ui.tutView.text2.text);
        Assert.True(GameFixture.IsHidden(scene.ui.homeTab));
        Assert.False(scene.ui.gameView.settingBtn.activeSelf);
        Assert.True(GameFixture.IsHidden(scene.ui.factoryView));
        Assert.True(GameFixture.IsHidden(scene.ui.storeView));
    }

    [Fact]
    public void WithStepOneDoneTheTabBarAndSettingsButtonShowAndNoStepIsShown()
    {
        using var scene = new GameFixture(beforeStart: _ => PlayerPrefs.SetInt("Tut1", 1));
        scene.Settle();

        Assert.True(GameFixture.IsShown(scene.ui.homeTab));
        Assert.True(scene.ui.gameView.settingBtn.activeSelf);
        Assert.True(GameFixture.IsHidden(scene.ui.tutView));
    }

    [Fact]
    public void TheBattleButtonEndsStepOneAndShowsStepTwoTwoSecondsIntoTheRunForThreeSeconds()
    {
        using var scene = new GameFixture();
        scene.Settle();

        Assert.True(scene.Tap(scene.ui.homeView.battleTxt));
        Assert.Equal(GameManager.GAME_STATE.PLAYING, scene.game.currentState);
        // Both flags are stored on the tap itself, so step two counts as done before it has even
        // appeared.
        Assert.Equal(1, PlayerPrefs.GetInt("Tut1"));
        Assert.Equal(1, PlayerPrefs.GetInt("Tut2"));
        scene.host.Step(3);
        // This tap lands while the home screen is still fading; it is delivered, but must not
        // start a second run, hence the single start message in the log.
        Assert.True(scene.Tap(scene.ui.homeView.battleTxt));
        Assert.Single(scene.host.logs, entry => entry.message.Contains("NotifyGameStart"));
        scene.Settle();
        Assert.True(GameFixture.IsHidden(scene.ui.tutView));
        Assert.True(GameFixture.IsShown(scene.ui.gameView));

        // Together with the settling above, this passes the two-second mark and the fade in. The
        // 3.3 seconds further down cover the three seconds on show and the fade out.
        scene.host.StepFor(2f);
        Assert.True(GameFixture.IsShown(scene.ui.tutView));
        Assert.True(scene.ui.tutView.hand2.activeSelf);
        Assert.Equal(LocalizationManager.GetText("TUT1"), scene.ui.tutView.text2.text);
        scene.host.StepFor(3.3f);
        Assert.True(GameFixture.IsHidden(scene.ui.tutView));
        Assert.Equal(1, scene.ui.tutView.finishTut2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachTutorialHandLiesOnTheControlItPointsAtAndTheStepLeavesWhatItTalksAboutInSight(int step)
    {
        using var scene = new GameFixture(beforeStart: _ => FinishStepsBefore(step));
        scene.Settle();
        TutView tutorial = scene.ui.tutView;
        Transform homeTurret = scene.ui.homeView.transform.Find("Turret")!;
        ReachStep(scene, step);
        (GameObject hand, Transform control, Transform? next, Transform? turret) = step switch
        {
            1 => (tutorial.hand1, scene.ui.homeView.battleTxt.transform.parent!, (Transform?)null, (Transform?)homeTurret),
            2 => (tutorial.hand2, scene.ui.gameView.mainBoard.attackItemList[0].upgradeBtn.transform,
                scene.ui.gameView.mainBoard.attackItemList[1].upgradeBtn.transform, null),
            3 => (tutorial.hand3, scene.ui.homeTab.factoryTxt.transform.parent!, null, homeTurret),
            _ => (tutorial.hand4, scene.ui.factoryView.attackItemList[0].upgradeBtn.transform,
                scene.ui.factoryView.attackItemList[1].upgradeBtn.transform, null),
        };

        Assert.True(GameFixture.IsShown(tutorial) && hand.activeSelf, $"step {step} is not showing");
        Assert.True(Overlap(hand.transform, control), $"hand {step} misses its control");
        // Steps two and four point into a list, where the hand could hide the price in the row
        // below. The other steps have no next row and skip this check.
        if (next != null)
        {
            Assert.False(Overlap(hand.transform, next), $"hand {step} covers the next row's price");
        }
        if (tutorial.dialog.activeSelf)
        {
            Assert.False(Overlap(tutorial.dialog.transform, control), $"the dialog of step {step} covers its control");
            // Steps without a turret in view fall back to the control, which merely repeats the
            // check above.
            Assert.False(Overlap(tutorial.dialog.transform, turret ?? control), $"the dialog of step {step} covers the turret");
        }
        HomeView home = scene.ui.homeView;
        Transform[] inSight = step switch
        {
            2 => [scene.ui.gameView.mainBoard.attackItemList[0].currentValueTxt.transform, scene.ui.gameView.mainBoard.attackItemList[0].nextValueTxt.transform],
            3 => [home.goldTxt.transform, home.gemsTxt.transform, home.claimTxt.transform.parent!],
            4 => [scene.ui.factoryView.attackItemList[0].currentValueTxt.transform, scene.ui.factoryView.attackItemList[0].nextValueTxt.transform],
            _ => [],
        };
        // In step three the dialog is what could hide the balances and the claim button; in the
        // other steps it is the hand. Step one lists nothing, so the check below passes without
        // comparing anything.
        Transform cover = step == 3 ? tutorial.dialog.transform : hand.transform;
        Assert.All(inSight, shown => Assert.False(Overlap(cover, shown), $"step {step} covers {shown.gameObject.name}"));
    }

    /// <summary>
    /// Marks the steps below the given one as done: 3 sets Tut1 and Tut2, and 1 sets nothing. It
    /// has to run before the scene starts.
    /// </summary>
    private static void FinishStepsBefore(int step)
    {
        for (int done = 1; done < step; done++)
        {
            PlayerPrefs.SetInt("Tut" + done, 1);
        }
    }

    /// <summary>Plays to the moment the step shows, with the earlier steps already done.</summary>
    private static void ReachStep(GameFixture scene, int step)
    {
        // Step one shows at the start, step two some time into a run, step three on coming home
        // from a run, and step four in the factory. The caller's first assertion catches a step
        // that was not reached.
        switch (step)
        {
            case 1:
                break;
            case 2:
                scene.StartRun();
                scene.StepUntil(() => scene.ui.tutView.hand2.activeSelf);
                break;
            case 3:
                scene.StartRun();
                Assert.True(scene.Tap("Setting Button"));
                scene.Settle();
                Assert.True(scene.Tap("Quit Button"));
                break;
            default:
                scene.OpenHomeTab("Factory");
                break;
        }
        scene.Settle();
    }

    /// <summary>
    /// Two boxes overlap when their ranges cross on both axes. The comparisons are strict, so
    /// widgets that only touch do not count: 0 to 10 and 10 to 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Transform a, Transform b)
    {
        (Vector3 aLow, Vector3 aHigh) = Corners(a);
        (Vector3 bLow, Vector3 bHigh) = Corners(b);
        return aLow.x < bHigh.x && bLow.x < aHigh.x && aLow.y < bHigh.y && bLow.y < aHigh.y;
    }

    /// <summary>
    /// Takes the lowest and highest x and y of the four world corners, which gives an upright box
    /// even for a rotated or mirrored widget. The cast requires the widget to have a RectTransform.
    /// </summary>
    private static (Vector3 low, Vector3 high) Corners(Transform widget)
    {
        var corners = new Vector3[4];
        ((RectTransform)widget).GetWorldCorners(corners);
        return (new Vector3(corners.Min(c => c.x), corners.Min(c => c.y), 0f), new Vector3(corners.Max(c => c.x), corners.Max(c => c.y), 0f));
    }

    [Fact]
    public void TheFirstReturnHomeShowsStepThreeAndTheTabBar()
    {
        // With step two marked as done it does not come up during the run, so step three is the
        // next one due.
        using var scene = new GameFixture(beforeStart: _ => PlayerPrefs.SetInt("Tut2", 1));
        scene.Settle();
        scene.StartRun();

        scene.game.BackToHome();
        scene.Settle();

        TutView tutorial = scene.ui.tutView;
        Assert.True(GameFixture.IsShown(tutorial));
        Assert.True(tutorial.hand3.activeSelf);
        Assert.Equal(LocalizationManager.GetText("TUT2"), tutorial.text2.text);
        Assert.True(GameFixture.IsShown(scene.ui.homeTab));
        Assert.True(scene.ui.gameView.settingBtn.activeSelf);
        // Unlike step two, this step is stored only after its time on show, so the flag is still 0
        // here and becomes 1 three seconds later.
        Assert.Equal(0, PlayerPrefs.GetInt("Tut3"));
        scene.host.StepFor(3f);
        Assert.Equal(1, PlayerPrefs.GetInt("Tut3"));
        Assert.True(GameFixture.IsHidden(tutorial));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsToldOnScreenOnceWhilePlayGoesOn()
    {
        // A directory with the name of the settings file makes writing that file fail, and the
        // folder inside keeps it from being empty.
        using var scene = new GameFixture(beforeStart: host => Directory.CreateDirectory(Path.Combine(host.dataFolder, "settings.json", "blocker")));
        scene.host.StepFor(0.1f);

        Assert.Equal(GameManager.SaveFailureText, scene.ui.notiView.contentTxt.text);
        Assert.True(scene.ui.notiView.canvasGroup.alpha > 0f);
        scene.host.StepFor(2f);
        // Blanking the text exposes a repeat: the new gold value prompts another failing write,
        // and a second notice would fill the text in again. The value itself must still be
        // readable during play.
        scene.ui.notiView.contentTxt.text = "";
        PlayerPrefs.SetInt("Gold", 3);
        scene.host.StepFor(1f);
        Assert.Equal("", scene.ui.notiView.contentTxt.text);
        Assert.Equal(3, PlayerPrefs.GetInt("Gold"));
    }

    [Fact]
    public void ALastingSignSaysProgressIsNotKeptUntilAWriteSucceeds()
    {
        string blocker = "";
        using var scene = new GameFixture(beforeStart: host =>
        {
            blocker = Path.Combine(host.dataFolder, "settings.json");
            Directory.CreateDirectory(Path.Combine(blocker, "blocker"));
        });
        // Inactive objects are included because the sign may be hidden at this point.
        GameObject sign = scene.ui.GetComponentsInChildren<SaveFailureSign>(true).Single().sign;

        scene.host.StepFor(10f);
        Assert.True(sign.activeInHierarchy);
        Assert.Equal("Progress not saved", sign.GetComponentInChildren<Text>(true)!.text);

        // With the directory gone the next changed value can be written, and that success must
        // take the sign down. File.Exists is false for a directory, so the last assertion proves
        // that a real file was written.
        Directory.Delete(blocker, recursive: true);
        PlayerPrefs.SetInt("Gold", 4);
        scene.host.StepFor(0.1f);

        Assert.False(sign.activeInHierarchy);
        Assert.True(File.Exists(blocker));
    }
}
