/*
 * Plays the game with key presses or gamepad buttons in place of taps, once from a first start to
 * a factory purchase and once through the options. KeysOnly presses a widget by name and returns
 * whether that worked, so a step that cannot be reached fails at once. Between inputs the scene is
 * stepped by Settle or StepUntil, which lets a screen finish opening before it is checked or
 * pressed.
 */
using Engine;

public sealed class KeysOnlyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstStartPlaysToAClaimedRunAndAFactoryPurchaseWithoutThePointer(bool gamepad)
    {
        using var scene = new GameFixture();
        var keys = new KeysOnly(scene.host, gamepad);
        scene.Settle();

        Assert.True(keys.Press("Battle Button"));
        scene.Settle();
        Assert.Equal(GameManager.GAME_STATE.PLAYING, scene.game.currentState);
        // The right shoulder or the 2 key brings up the defence tab, and the left shoulder or the
        // 1 key goes back to attack, which the shared assertion after the branch checks for both
        // devices.
        if (gamepad)
        {
            scene.host.PressGamepad(GamepadButton.RightShoulder);
            Assert.True(scene.ui.gameView.mainBoard.defenseTabOn.activeSelf);
            scene.host.PressGamepad(GamepadButton.LeftShoulder);
        }
        else
        {
            keys.Key(KeyCode.Alpha2);
            Assert.True(scene.ui.gameView.mainBoard.defenseTabOn.activeSelf);
            keys.Key(KeyCode.Alpha1);
            keys.Key(KeyCode.F);
            Assert.Equal(1.5f, Time.timeScale);
            keys.Key(KeyCode.Z);
        }
        Assert.True(scene.ui.gameView.mainBoard.atkTabOn.activeSelf);

        // A run may end in the revive offer or go straight to the result, so either one stops the
        // wait. The bound of 60 * 60 * 30 = 108,000 makes a run that does not end fail instead of
        // hanging.
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.retriveView) || GameFixture.IsShown(scene.ui.resultView), 60 * 60 * 30));
        if (GameFixture.IsShown(scene.ui.retriveView))
        {
            keys.Back();
        }
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.resultView)));
        Assert.True(keys.Press("Claim Button"));
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.homeView)));
        // The balance read after this wait is the baseline that the purchase must lower; gold
        // arriving after the read could hide the price paid.
        scene.Settle(2f);
        int gold = scene.game.currentGold;
        Assert.True(gold > 0);

        // On the home screen the left shoulder moves to the factory, whereas during the run it
        // changed the board's tab.
        if (gamepad)
        {
            scene.host.PressGamepad(GamepadButton.LeftShoulder);
        }
        else
        {
            Assert.True(keys.Press("Tab Factory"));
        }
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.factoryView)));
        scene.Settle(3f);
        Assert.True(keys.Press("Upgrade"));
        scene.Settle();

        Assert.True(scene.game.currentGold < gold, $"gold {scene.game.currentGold}, was {gold}");
    }

    [Fact]
    public void TheOptionsOpenFromTheSettingsByKeysAndStayAcrossStarts()
    {
        using GameFixture scene = GameFixture.Returning();
        var keys = new KeysOnly(scene.host);
        scene.Settle();
        // Kept to show that muting silences the listener without moving the music slider.
        float music = scene.ui.settingView.musicSlider.value;
        Assert.True(keys.Press("Battle Button"));
        scene.Settle();

        Assert.True(keys.Press("Setting Button"));
        scene.Settle();
        Assert.True(keys.Press("Options Button"));
        scene.Settle();
        Assert.True(keys.Press("Colour Blind Switch"));
        Assert.True(keys.Press("Scale Button"));
        keys.Key(KeyCode.M);
        keys.Back();
        scene.Settle();
        // Taken between the two Back presses: the first may close only the options, and the second
        // closes the settings beneath them.
        bool settingsStillOpen = GameFixture.IsShown(scene.ui.settingView);
        keys.Back();
        scene.Settle();

        Assert.True(settingsStillOpen);
        Assert.True(GameFixture.IsHidden(scene.ui.settingView));
        Assert.True(PlayerOptions.colourBlind && PlayerOptions.mute);
        Assert.Equal(110, PlayerOptions.interfaceScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(music, scene.ui.settingView.musicSlider.value);
        using GameFixture again = scene.Restart();
        // Nothing is pressed after the restart, so the options and the silence must come from what
        // the first start stored.
        again.Settle();
        Assert.True(PlayerOptions.colourBlind && PlayerOptions.mute);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(60, Time.targetFrameRate);
    }
}
