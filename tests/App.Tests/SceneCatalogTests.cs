/*
 * Loads scene 0 of the registered catalogue with consent set to be accepted, and steps frames
 * until the game exists and stands at its home menu. It does so with the launch's debug flag off
 * and on.
 */
using App.Commands;
using App.Scenes;
using Platform.Consent;

public class SceneCatalogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstSceneHandsOverToTheGameOnceConsentIsAnsweredWithTheDeveloperKeysOfTheLaunch(bool debug)
    {
        using var fixture = new GameFixture(FixtureScene.None);
        // Set before the scene loads, so the game it brings up is made under this launch's debug
        // flag.
        LaunchSettings.current = new LaunchSettings(null, null, null, false, debug);
        fixture.host.runtime.Service<ConsentPrompt>().mode = ConsentPromptMode.Accept;
        SceneCatalog.Register(fixture.host.runtime.scenes);
        fixture.host.runtime.scenes.LoadNow(0);

        Assert.True(fixture.StepUntil(() => GameManager.instance != null, maxFrames: 60));
        Assert.Equal(debug, fixture.game.debugKeysEnabled);
        Assert.Equal(!debug, Engine.UI.FocusNavigator.Of(fixture.host.runtime).spacePresses);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, fixture.game.currentState);
    }
}
