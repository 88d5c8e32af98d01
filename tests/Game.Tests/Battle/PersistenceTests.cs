/*
 * Checks what the stored progress looks like after an abrupt end, an early pause or loss of focus,
 * and a damaged settings file. Two tests hand the same temporary folder to the battles they build,
 * so a later host reads what an earlier one or the test itself left there. The remaining test
 * writes its values through PlayerPrefs before the game scene is built.
 */
using Engine;

public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives each
    /// case its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ember-progress-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test creates the folder, and deleting a missing directory throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void BankedProgressSurvivesAProcessThatIsKilledWithoutQuitting()
    {
        int gold;
        int gems;
        using (var first = GameFixture.Battle(dataFolder: folder))
        {
            RunResult result = first.PlayRun("cheapest");
            gold = result.gold;
            // The 12 gems are given outside a run further down, so they must be stored on their
            // own and not only with a run's reward.
            gems = result.gems + 12;
            first.OpenHomeTab("Factory");
            Assert.True(first.Tap(first.ui.factoryView.atkTabOn.transform.parent!));
            first.OpenHomeTab("Home");
            first.game.MoreGems(12);
            first.StartRunUntilFirstEnemy();
            first.host.StepFor(2f);
        }
        using var second = GameFixture.Battle(dataFolder: folder);
        Assert.Equal(gold, second.game.currentGold);
        Assert.Equal(gems, second.game.currentGem);
        Assert.Equal(1, second.game.uiManager.tutView.finishTut1);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, second.game.currentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheAppBeforeTheGameSceneStartedKeepsTheStoredProgress(bool paused)
    {
        using var run = new GameFixture(FixtureScene.None);
        PlayerPrefs.SetInt("Gold", 390000);
        PlayerPrefs.SetInt("Gem", 33);
        // Building does not step the host, so the pause or focus event arrives before the first
        // frame. A save at that moment must not replace the stored 390000 and 33 with values the
        // game has not loaded yet.
        GameManager game = GameScene.Build();
        if (paused)
        {
            run.host.RaisePause(true);
        }
        else
        {
            run.host.RaiseFocus(false);
        }
        run.host.Step();
        Assert.Equal((390000, 33), (PlayerPrefs.GetInt("Gold"), PlayerPrefs.GetInt("Gem")));
        Assert.Equal((390000, 33), (game.currentGold, game.currentGem));
    }

    [Fact]
    public void ADamagedSettingsFileStartsFromDefaultsAndIsKeptAside()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ not json");
        using var run = GameFixture.Battle(dataFolder: folder);
        Assert.Equal((0, 5), (run.game.currentGold, run.game.remainRetrive));
        // A second file beside the settings shows that the unreadable text was not just
        // overwritten.
        Assert.True(Directory.GetFiles(folder).Length >= 2);
    }
}
