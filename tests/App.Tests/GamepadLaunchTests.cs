/*
 * Drives a whole runtime in process, with button presses as its input and time advanced by hand in
 * frames of 1/60 second. PressOn moves the focus ring to a named control and presses it, Press
 * feeds one button, and StepUntil advances the game until a condition holds or its frame limit
 * runs out. The long test chains these from the first scene to the paid-out reward, so each step
 * relies on the screen the one before it reached.
 */
using App;
using App.Commands;
using App.Scenes;
using Engine;
using Engine.UI;
using Platform.Ads;

/// <summary>
/// The app as it starts on a fresh data folder (the desktop consent sheet and advert stand-in),
/// played from the gamepad alone through the host's input feed, one frame at a time.
/// </summary>
public sealed class GamepadLaunchTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("ember-gamepad-").FullName;
    private readonly Runtime runtime;
    private readonly InputFeed pad;

    public GamepadLaunchTests()
    {
        runtime = GameLauncher.CreateRuntime(new LaunchSettings(dataFolder, "en", 1, false, false, ads: AdsStandInMode.Fill), logToConsole: false);
        pad = new InputFeed(runtime);
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    private FocusNavigator focus => FocusNavigator.Of(runtime);

    [Fact]
    public void AFirstStartReachesAClaimedRewardThroughTheConsentSheetAndOneRewardedAdvert()
    {
        SceneCatalog.Register(runtime.scenes);
        runtime.scenes.LoadNow(0);
        Step(60);

        Assert.True(PressOn("Accept All Button"));
        Assert.True(StepUntil(() => Runtime.Current.liveObjects.Any(o => o.name == "GameManager"), 60 * 20));
        Step(60);
        Assert.True(PressOn("Battle Button"));
        UIManager ui = GameManager.instance.uiManager;
        // Limits are in frames: 60 * 60 * 10 is 36,000 frames, or ten minutes of game time for the
        // run to end.
        Assert.True(StepUntil(() => ui.retriveView.isShow, 60 * 60 * 10));
        Press(GamepadButton.B);
        Assert.True(StepUntil(() => ui.resultView.isShow, 60 * 5));
        // Read before the claim, as the base for the doubled reward: a run that earned 30 must
        // leave 60 in the store.
        int runGold = GameManager.instance.goldInGame;
        Assert.True(PressOn("Claim X2 Button"));
        Assert.True(StepUntil(() => Runtime.Current.liveObjects.Any(o => o.exists && o.activeInHierarchy && o.name == AdvertScreen.CloseButtonName), 60 * 10));
        Step(60 * 16);
        Press(GamepadButton.B);

        // Any gold above zero counts as the payout, which relies on the store starting with none.
        Assert.True(StepUntil(() => PlayerPrefs.GetInt("Gold") > 0, 60 * 5));
        Assert.True(runGold > 0);
        Assert.Equal(2 * runGold, PlayerPrefs.GetInt("Gold"));
        Assert.True(File.Exists(Path.Combine(dataFolder, Platform.Consent.ConsentAnswerFile.FILE_NAME)));
        Assert.True(GameManager.instance.uiManager.homeView.isShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderTheDebugKeysSpacePressesNothingFromTheFirstScreenOn(bool debug)
    {
        Runtime launched = GameLauncher.CreateRuntime(new LaunchSettings(dataFolder, "en", 1, false, debug), logToConsole: false);

        Assert.Equal(!debug, FocusNavigator.Of(launched).spacePresses);
    }

    /// <summary>The D-pad to the right (on to the next row at a row's end) until the ring rests on the control, then A.</summary>
    private bool PressOn(string name)
    {
        for (int step = 0; step < 60; step++)
        {
            if (focus.ringShown && focus.focused?.name == name)
            {
                // The count must rise, so true means that the navigator registered a press, not
                // merely that A was sent.
                int before = focus.pressCount;
                Press(GamepadButton.A);
                return focus.pressCount > before;
            }
            Press(GamepadButton.DPadRight);
        }
        return false;
    }

    private void Press(GamepadButton button)
    {
        pad.GamepadDown(button);
        pad.GamepadUp(button);
        Step(3);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Checks before each frame and once more after the last, so a condition that already holds
    /// costs no frame and one met on the final frame still counts.
    /// </summary>
    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            runtime.Step(1f / 60f);
        }
        return condition();
    }
}
