/*
 * Checks that a balancing folder given from outside reaches the game, and that a broken one stops
 * the start. The first test runs in process: it selects an edited folder, loads the first scene
 * and reads the value back from the game's configuration. The second starts the real executable
 * and compares a broken folder with a whole one.
 */
using App;
using App.Commands;
using App.Scenes;
using Engine;
using Platform.Consent;

/// <summary>--assets DIR for the window and the tour: the game plays the designer's balancing, and a broken one is refused before the window opens.</summary>
public class DesignerBalancingTests
{
    [Fact]
    public void TheWindowsGameSceneIsBuiltFromTheDesignersFolder()
    {
        using var rig = new SimulationRig();
        string tougher = rig.BalancingCopy("config/EnemyConfig.json", text => text.Replace("\"hp\": 25,", "\"hp\": 2500,", StringComparison.Ordinal));
        using var fixture = new GameFixture(FixtureScene.None);
        LaunchSettings.current = new LaunchSettings(null, null, null, false, false);
        // Set before the scene loads, because PrivacyPopUpDummy.Show reads this mode and under
        // Accept answers at once instead of waiting for a press.
        fixture.host.runtime.Service<ConsentPrompt>().mode = ConsentPromptMode.Accept;
        Assert.True(PlayedAssets.Use(tougher, TextWriter.Null));
        SceneCatalog.Register(fixture.host.runtime.scenes);
        fixture.host.runtime.scenes.LoadNow(0);

        Assert.True(fixture.StepUntil(() => GameManager.instance != null, maxFrames: 60));
        Assert.Equal(2500f, fixture.game.configManager.enemyConfig!.enemyList[0].hp);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("tour")]
    public void ABrokenDesignersFolderIsRefusedInOneLineBeforeTheDisplayIsAsked(string start)
    {
        using var app = new AppCopy();
        using var rig = new SimulationRig();
        string broken = rig.BalancingCopy("worlds/World1.json", text => text[..(text.Length / 2)]);
        // The same kind of copy with nothing changed: its NoDisplay exit shows that the refusal
        // comes from the cut world, not from using --assets.
        string whole = rig.BalancingCopy("config/EnemyConfig.json", text => text);
        string[] Command(string folder) => start == "window"
            ? ["--assets", folder, "--data-dir", app.NewDataFolder()]
            : ["--tour", Path.Combine(app.root, "shots"), "--assets", folder];

        AppRun refused = app.Run(Command(broken));
        AppRun accepted = app.Run(Command(whole));

        Assert.True(refused.exitCode == ExitCodes.Usage, refused.ToString());
        Assert.Contains("World1.json", Assert.Single(refused.errorLines), StringComparison.Ordinal);
        Assert.True(accepted.exitCode == ExitCodes.NoDisplay, accepted.ToString());
    }
}
