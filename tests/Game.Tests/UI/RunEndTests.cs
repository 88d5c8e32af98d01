/*
 * Covers the end of a run: the revive offer, the result screen, and the claim that pays out and
 * returns home. Tests of the offer start from DeadTurret, which seeds the stored values, starts a
 * run and kills the turret. Tests of the result set the wave, state or earnings directly and call
 * ShowView, so no run has to be played out. The outcome is read from the game's values, from
 * PlayerPrefs and from the texts on screen, which have to agree.
 */
using Engine;

public sealed class RunEndTests
{
    /// <summary>
    /// Returns a scene 1.3 seconds after the turret's death, enough for the one-second delay and
    /// the fade of the screen that follows. With revives left that screen is the offer, with none
    /// it is the result. The stored values are set before the start so that the game loads them,
    /// and the caller disposes the fixture.
    /// </summary>
    private static GameFixture DeadTurret(int gems = 0, int revives = 5)
    {
        GameFixture scene = GameFixture.Returning(beforeStart: _ =>
        {
            PlayerPrefs.SetInt("Gem", gems);
            PlayerPrefs.SetInt("FirstData", 1);
            PlayerPrefs.SetInt("RemainRetrive", revives);
        });
        scene.StartRun();
        scene.game.turretController.Die();
        scene.host.StepFor(1.3f);
        return scene;
    }

    [Fact]
    public void ADeathWithRevivesLeftOpensTheReviveOfferASecondLater()
    {
        using GameFixture scene = DeadTurret();

        Assert.True(GameFixture.IsShown(scene.ui.retriveView));
        Assert.Equal(LocalizationManager.GetText("DEAD_RESULT"), scene.ui.retriveView.deadTxt.text);
        Assert.True(GameFixture.IsHidden(scene.ui.resultView));
    }

    [Fact]
    public void ADeathWithoutRevivesGoesStraightToTheResult()
    {
        using GameFixture scene = DeadTurret(revives: 0);

        Assert.True(GameFixture.IsHidden(scene.ui.retriveView));
        Assert.True(GameFixture.IsShown(scene.ui.resultView));
    }

    [Fact]
    public void ARevivalForExactlyFiveGemsLeavesNoneAndRestoresTheTurret()
    {
        using GameFixture scene = DeadTurret(gems: 5);

        Assert.True(scene.Tap(scene.ui.retriveView.gemBtn.transform));
        scene.Settle();

        // A revival costs five gems and one revive: 5 - 5 = 0 gems and 5 - 1 = 4 revives.
        Assert.Equal(0, scene.game.currentGem);
        Assert.Equal(GameManager.GAME_STATE.PLAYING, scene.game.currentState);
        Assert.Equal(scene.game.turretController.HPMax, scene.game.turretController.HP);
        Assert.Equal(4, scene.game.remainRetrive);
        Assert.True(GameFixture.IsHidden(scene.ui.retriveView));
    }

    [Fact]
    public void ARevivalWithTooFewGemsRaisesTheNoticeAndKeepsTheOffer()
    {
        using GameFixture scene = DeadTurret(gems: 4);

        Assert.True(scene.Tap("Gem Revive Button"));
        scene.Settle();

        Assert.Equal(LocalizationManager.GetText("ALERT_LACK_GEM"), scene.ui.notiView.contentTxt.text);
        Assert.Equal(4, scene.game.currentGem);
        // The refused revival leaves the run over and the four gems unspent, so the offer can
        // still be answered.
        Assert.Equal(GameManager.GAME_STATE.GAME_OVER, scene.game.currentState);
        Assert.True(GameFixture.IsShown(scene.ui.retriveView));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ASecondPressOnTheFadingReviveOfferDoesNothing(bool firstByGems, bool secondByGems)
    {
        using GameFixture scene = DeadTurret(gems: 10);
        RetriveView revive = scene.ui.retriveView;
        void press(bool byGems) => Assert.True(scene.Tap(byGems ? "Gem Revive Button" : "Give Up Button"));

        press(firstByGems);
        scene.host.Step(3);
        // Three steps into the fade the offer still takes input, so the second tap does reach it
        // and has to be ignored by the offer itself.
        Assert.True(revive.canvasGroup.blocksRaycasts);
        press(secondByGems);
        scene.host.StepFor(1f);

        // Only the first press counts. Gems first leaves 5 - 1 = 4 revives and 10 - 5 = 5 gems
        // with the result hidden; giving up first leaves 5 and 10, shows the result and logs the
        // advert message once. A second press that counted would upset at least one of these
        // numbers.
        Assert.Equal(firstByGems ? 4 : 5, scene.game.remainRetrive);
        Assert.Equal(firstByGems ? 5 : 10, scene.game.currentGem);
        Assert.Equal(firstByGems, GameFixture.IsHidden(scene.ui.resultView));
        Assert.Equal(firstByGems ? 0 : 1, scene.host.logs.Count(entry => entry.message.Contains("MANAGER ADS INTER OLD")));
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.25f)]
    public void GivingUpFadesTheOfferOutOverHalfAGameSecondAndThenShowsTheResult(int speedTaps, float realSeconds)
    {
        using GameFixture scene = DeadTurret();
        // Counting starts at 1, so speedTaps is the position in the speed cycle: 1 changes
        // nothing, and 3 changes the speed twice, after which half a game second passes in 0.25
        // real seconds.
        for (int i = 1; i < speedTaps; i++)
        {
            scene.game.ChangeGameSpeed();
        }

        Assert.True(scene.Tap("Give Up Button"));
        // Looks 0.05 seconds before and after the expected end of the fade; for the faster case
        // that is at 0.20 and 0.30 seconds. The result must not begin to show while the offer is
        // still fading.
        scene.host.StepFor(realSeconds - 0.05f);
        Assert.False(scene.ui.resultView.isShow);
        Assert.True(scene.ui.retriveView.canvasGroup.blocksRaycasts);
        scene.host.StepFor(0.1f);
        Assert.True(GameFixture.IsHidden(scene.ui.retriveView));
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.resultView));
    }

    /// <summary>
    /// A null leaves the key unset, as for a player with no record. Reaching wave 2 with 5 stored
    /// keeps 5, and equalling the record keeps it at 3.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(3, 3, 3)]
    [InlineData(5, 2, 5)]
    public void TheResultRecordsTheBestWaveWhenTheRunReachesIt(int? stored, int wave, int best)
    {
        using var scene = GameFixture.Returning(beforeStart: _ =>
        {
            if (stored is int value)
            {
                PlayerPrefs.SetInt("BestWave", value);
            }
        });
        scene.StartRun();
        scene.game.enemyGenerator.currentWave = wave;

        scene.ui.resultView.ShowView();

        // The default of -1 tells a stored 0 from a key that was not written, which matters in the
        // case without a record.
        Assert.Equal(best, PlayerPrefs.GetInt("BestWave", -1));
        Assert.Equal(best, scene.game.bestWave);
        Assert.Equal(LocalizationManager.GetText("GAME_OVER_BEST_WAVE").Replace("{0}", best.ToString()), scene.ui.resultView.bestWaveTxt.text);
        int waves = scene.game.enemyGenerator.levelData[0].listEnemyWave.Count;
        Assert.Equal($"{wave}/{waves}", scene.ui.resultView.waveProgressTxt.text);
    }

    [Fact]
    public void AfterAWinTheResultShowsTheClearedWorldWhileTheNextIsAlreadyStored()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        scene.game.currentState = GameManager.GAME_STATE.WIN;
        scene.game.enemyGenerator.currentWave = scene.game.enemyGenerator.levelData[0].listEnemyWave.Count;

        scene.ui.resultView.ShowView();

        // ShowView has already moved the current world from 0 to 1, yet the screen must still name
        // the world that was just cleared.
        Assert.Equal(scene.game.enemyGenerator.levelData[0].worldID.ToString(), scene.ui.resultView.worldIDxt.text);
        Assert.Equal(1, PlayerPrefs.GetInt("World"));
        Assert.Equal(1, scene.game.currentWorld);
    }

    [Fact]
    public void AWinOnTheLastWorldKeepsThePlayerThere()
    {
        // A stored world beyond the end is brought back to the last index on loading, and a win
        // there must not step past the array.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("World", 99));
        int last = scene.game.enemyGenerator.levelData.Length - 1;
        Assert.Equal(last, scene.game.currentWorld);
        scene.StartRun();
        scene.game.currentState = GameManager.GAME_STATE.WIN;

        scene.ui.resultView.ShowView();

        Assert.Equal(last, scene.game.currentWorld);
        Assert.Equal(last, PlayerPrefs.GetInt("World"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AClaimBanksTheRunsGoldAndGemsBonusIncludedAndGoesHome(bool doubled, int factor)
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        scene.game.goldInGame = 40;
        scene.game.gemsInGame = 3;
        scene.ui.resultView.ShowView();
        scene.Settle();
        // Read after ShowView because showing the result adds a bonus to the 40 gold set above;
        // these totals, not the raw earnings, are what the claim must pay.
        int gold = scene.game.goldInGame;
        int gems = scene.game.gemsInGame;
        Assert.Equal(gold.ToString(), scene.ui.resultView.goldValueTxt.text);
        Assert.True(gold > 40);

        if (doubled)
        {
            scene.ui.resultView.ClaimX2CB();
        }
        else
        {
            Assert.True(scene.Tap(scene.ui.resultView.receiveRewardTxt));
            // A second claim right after the tap must not pay again, so the expected factor stays
            // 1.
            scene.ui.resultView.Claim();
        }
        scene.host.StepFor(1.1f);

        Assert.Equal(gold * factor, scene.game.currentGold);
        Assert.Equal(gems * factor, scene.game.currentGem);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, scene.game.currentState);
        Assert.True(GameFixture.IsShown(scene.ui.homeView));
        Assert.True(GameFixture.IsHidden(scene.ui.resultView));
        Assert.True(GameFixture.IsHidden(scene.ui.gameView));
    }

    /// <summary>
    /// With 0 the claim is tapped while the kill's reward has only just been started; with 1.5 the
    /// reward has had time to arrive first.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void AKillOnTheResultScreenChangesNothingTheClaimPaysOrTheHomeShows(float secondsBeforeClaim)
    {
        using GameFixture scene = DeadTurret(revives: 0);
        GameManager game = scene.game;
        // Captured before the kill, so it is the amount the player was shown, and the balance and
        // the home counter must both match it.
        string shownGold = scene.ui.resultView.goldValueTxt.text;

        game.StartCoroutine(game.GenGiftIE(7, 25, Vector3.zero));
        scene.host.StepFor(secondsBeforeClaim);
        Assert.True(scene.Tap(scene.ui.resultView.receiveRewardTxt));
        scene.host.StepFor(2f);

        Assert.Equal(shownGold, game.currentGold.ToString());
        Assert.Equal(shownGold, scene.ui.gameView.goldTxt.text);
        Assert.Equal(0, game.goldInGame);
        Assert.Equal(0, game.currentCoin);
    }
}
