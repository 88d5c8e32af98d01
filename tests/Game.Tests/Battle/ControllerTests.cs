/*
 * Checks the game controller's saved progress, currencies, world and level limits, speed, language
 * and debug keys. Each test starts a game through GameFixture, calls the controller or sends
 * input, and compares its properties with what PlayerPrefs holds. Gold reaches the balance about a
 * second after it is claimed, so tests that read currentGold after a gain first step the host past
 * that delay.
 */
using Engine;

public class ControllerTests
{
    [Fact]
    public void AFirstStartWritesTheDefaultsAndOpensAtHomeInTheFirstWorld()
    {
        using var run = GameFixture.Battle();
        Assert.Equal(1, PlayerPrefs.GetInt("FirstData"));
        Assert.Equal(5, PlayerPrefs.GetInt("RemainRetrive"));
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, run.game.currentState);
        Assert.Equal((0, 0, 0, 5), (run.game.currentWorld, run.game.currentGold, run.game.currentGem, run.game.remainRetrive));
    }

    /// <summary>
    /// The last row starts from a speed outside the cycle, which must lead back to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    public void TheSpeedButtonCyclesOneOneAndAHalfTwo(float before, float after)
    {
        using var run = GameFixture.Battle();
        Time.timeScale = before;
        run.game.ChangeGameSpeed();
        Assert.Equal(after, Time.timeScale);
    }

    [Fact]
    public void TheEndOfRunBonusPaysByWavesKillsAndBosses()
    {
        using var run = GameFixture.Battle();
        GameManager game = run.game;
        for (int i = 0; i < 4; i++)
        {
            // The four coin lines get 2.5, 3.5, 4.5 and 5.5, all exact halves, so the way of
            // rounding decides the result.
            run.SetLine(UpgradeItemModel.TYPE.COIN, i, i + 2.5);
        }
        // Wave 4 pays for five waves and 149 kills pay for one step, so gold is 10 + 4 + 12 = 26
        // and gems are 8. Rounding halves up would give 31 and 10.
        game.enemyGenerator.currentWave = 4;
        game.currentKilledEnemy = 149;
        game.currentKilledBoss = 2;
        game.CalBonusReward();
        // Rounded halves to even: R(0) = 2, R(1) = 4, R(2) = 4, R(3) = 6.
        Assert.Equal(5 * 2 + 1 * 4 + 2 * 6, game.goldInGame);
        Assert.Equal(2 * 4, game.gemsInGame);
    }

    [Fact]
    public void GainsThatWouldWrapABalanceSaturateInstead()
    {
        using var run = GameFixture.Battle();
        GameManager game = run.game;
        // Half the maximum is 1073741823; four times that is 4294967292, far past the int limit of
        // 2147483647.
        game.currentCoin = int.MaxValue / 2;
        game.MoreX4Coin();
        Assert.Equal(int.MaxValue, game.currentCoin);
        game.MoreGems(int.MaxValue);
        game.MoreGems(10);
        Assert.Equal(int.MaxValue, game.currentGem);
        // Doubling this overflows an int, so both the credited balance and the stored one must
        // stop at the maximum.
        game.goldInGame = int.MaxValue - 1;
        game.GetRWGameOverX2();
        run.host.StepFor(1.1f);
        Assert.Equal(int.MaxValue, game.currentGold);
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt("Gold"));
    }

    [Fact]
    public void ClaimedGoldIsSavedAtOnceThoughTheCounterOnlyCreditsItASecondLater()
    {
        using var run = GameFixture.Battle();
        run.game.MoreGold(250);
        Assert.Equal(0, run.game.currentGold);
        Assert.Equal(250, PlayerPrefs.GetInt("Gold"));
        // A save while the gold is still on its way must not overwrite the stored 250 with the
        // balance of 0. The checks after the wait show that it is not paid twice either.
        run.game.SaveAllData();
        Assert.Equal(250, PlayerPrefs.GetInt("Gold"));
        run.host.StepFor(1.1f);
        Assert.Equal(250, run.game.currentGold);
        Assert.Equal(250, PlayerPrefs.GetInt("Gold"));
    }

    [Fact]
    public void TheWorldNeverLeavesTheKnownWorlds()
    {
        // 99 is stored before the game starts, so this tests the limit on loading; the assignments
        // below test the limit in the setter.
        using var run = GameFixture.Battle(beforeStart: _ => PlayerPrefs.SetInt("World", 99));
        int last = run.game.enemyGenerator.levelData.Length - 1;
        Assert.Equal(last, run.game.currentWorld);
        run.game.currentWorld += 1;
        Assert.Equal(last, run.game.currentWorld);
        run.game.currentWorld = -3;
        Assert.Equal(0, run.game.currentWorld);
    }

    /// <summary>
    /// RemainRetrive is held between 0 and 5, and the negative levels rise to 0.
    /// </summary>
    [Theory]
    [InlineData("RemainRetrive", 9, 5)]
    [InlineData("RemainRetrive", -2, 0)]
    [InlineData("TurretUnlockAtkLevel", -4, 0)]
    [InlineData("TurretUnlockAlliesLevel", -1, 0)]
    [InlineData("ATK", -3, 0)]
    public void DamagedStoredLevelsFallBackToTheNearestSoundValueAndTheFactoryStillOpens(string key, int stored, int loaded)
    {
        using var run = GameFixture.Returning(beforeStart: _ =>
        {
            // Marks the data as already set up, so the start loads the damaged value instead of
            // writing defaults over it.
            PlayerPrefs.SetInt("FirstData", 1);
            PlayerPrefs.SetInt(key, stored);
        });
        GameManager game = run.game;
        int value = key switch
        {
            "RemainRetrive" => game.remainRetrive,
            "TurretUnlockAtkLevel" => game.turretUnlockAtkLevel,
            "TurretUnlockAlliesLevel" => game.turretUnlockAlliesLevel,
            _ => game.dataManager.turretAttackUpgradeData[0].baseLevel,
        };
        Assert.Equal(loaded, value);
        Assert.True(game.dataManager.turretAttackUpgradeData[0].upgradeGold > 0);
        FactoryView factory = game.uiManager.factoryView;
        // Opening the tab and tapping both sub-tabs makes the factory view work with the repaired
        // levels.
        run.OpenHomeTab("Factory");
        Assert.True(run.Tap(factory.atkTabOn.transform.parent!));
        Assert.True(run.Tap(factory.alliesTabOn.transform.parent!));
        run.host.Step();
    }

    /// <summary>
    /// Languages without a translation fall back to English, and both Chinese settings shown here
    /// lead to the traditional one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.SerboCroatian, "English")]
    [InlineData(SystemLanguage.Italian, "English")]
    [InlineData(SystemLanguage.ChineseSimplified, "ChineseTraditional")]
    [InlineData(SystemLanguage.Chinese, "ChineseTraditional")]
    [InlineData(SystemLanguage.Vietnamese, "Vietnamese")]
    [InlineData(SystemLanguage.Dutch, "Dutch")]
    public void TheInterfaceLanguageFollowsTheDeviceLanguage(SystemLanguage device, string language)
    {
        using var run = GameFixture.Battle();
        run.host.SetLanguage(device);
        // Called by hand because the device language is set only after the fixture has been built.
        run.game.CheckSystemLang();
        Assert.Equal(language, LocalizationManager.CurrentLanguage);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10000)]
    public void TheDebugKeysActOnlyWhenTheAppWasStartedWithThem(bool debugKeys, int gold)
    {
        using var run = GameFixture.Battle(debugKeys: debugKeys);
        run.host.PressKey(KeyCode.G);
        // Longer than the delay before gold is credited, so a 0 means that the key did nothing and
        // not that the gold is still on its way.
        run.host.StepFor(1.2f);
        Assert.Equal(gold, run.game.currentGold);
    }

    [Fact]
    public void LosingFocusSavesTheProgress()
    {
        using var run = GameFixture.Battle();
        run.game.currentGem = 33;
        run.game.remainRetrive = 2;
        run.host.RaiseFocus(false);
        Assert.Equal(33, PlayerPrefs.GetInt("Gem"));
        Assert.Equal(2, PlayerPrefs.GetInt("RemainRetrive"));
        Assert.True(run.game.isPaused);
    }
}
