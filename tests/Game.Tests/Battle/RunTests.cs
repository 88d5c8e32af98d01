/*
 * Follows a run from its start through kills, death, revive, claim or quitting, and checks what
 * reaches the player's banked gold and gems. Coins, gold and gems gathered in a run are kept apart
 * from the banked amounts, and the way a run ends decides whether they are carried over. Screens
 * and rewards appear after short delays, so the tests step the host past each delay before they
 * read the result.
 */
using Engine;

public class RunTests
{
    [Fact]
    public void ANewPlayerReachesAFewWavesOfTheFirstWorldAndBanksTheReward()
    {
        using var run = GameFixture.Battle();
        RunResult result = run.PlayRun("cheapest");
        Assert.False(result.won);
        Assert.InRange(result.wave, 2, 8);
        Assert.True(result.kills > 10);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, run.game.currentState);
        Assert.Equal(result.gold, run.game.currentGold);
        // The reward must be in the stored preferences as well as in the game's own field.
        Assert.Equal(result.gold, PlayerPrefs.GetInt("Gold"));
        Assert.Equal(0, run.game.currentCoin);
    }

    [Fact]
    public void ADeathOffersAReviveThatClearsTheEnemiesNearTheTurretWithTheirRewards()
    {
        using var run = GameFixture.Battle();
        run.game.currentGem = 5;
        run.StartRunUntilFirstEnemy();
        run.host.StepFor(4f);
        int killsBefore = run.game.currentKilledEnemy;
        // One hit point and no shield make the blow of 5 deadly.
        run.turret.HP = 1;
        run.turret.ShieldHP = 0;
        run.turret.Damage(5);
        Assert.Equal(GameManager.GAME_STATE.GAME_OVER, run.game.currentState);
        Assert.Equal(TurretController.STATE.DEFEAT, run.turret.currentState);
        run.host.StepFor(1.5f);
        Assert.True(run.game.uiManager.retriveView.isShow);
        // Counted just before the revive, because the enemies alive at this moment are the ones it
        // should kill and add to the kill count.
        int alive = run.game.enemyList.Count(e => e.exists);

        Assert.True(run.Tap("Gem Revive Button"));
        run.host.Step();
        Assert.Equal(GameManager.GAME_STATE.PLAYING, run.game.currentState);
        // One revive of five is used, and the five gems given at the start pay for it in full.
        Assert.Equal((4, 0), (run.game.remainRetrive, run.game.currentGem));
        Assert.Equal(run.turret.HPMax, run.turret.HP);
        Assert.Equal(killsBefore + alive, run.game.currentKilledEnemy);
    }

    [Fact]
    public void WithoutRevivesADeathOpensTheResultScreenAndTheClaimBanksTheRun()
    {
        // Presetting this key keeps the game from handing out the first-time revives, so the count
        // stays at 0 and the death leads straight to the result screen.
        using var run = GameFixture.Battle(beforeStart: _ => PlayerPrefs.SetInt("FirstData", 1));
        Assert.Equal(0, run.game.remainRetrive);
        run.StartRunUntilFirstEnemy();
        run.game.goldInGame = 7;
        run.turret.ShieldHP = 0;
        run.turret.Damage(run.turret.HP + 1);
        run.host.StepFor(1.5f);
        ResultView result = run.game.uiManager.resultView;
        Assert.True(result.isShow);
        // Read before the claim, since the amount gathered in the run is cleared on the way home.
        // It is above 7 because kills or the result itself add to it.
        int gold = run.game.goldInGame;
        Assert.True(gold > 7);
        result.Claim();
        run.host.StepFor(1.1f);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, run.game.currentState);
        Assert.Equal(gold, run.game.currentGold);
    }

    [Fact]
    public void QuittingARunFromTheSettingsGoesHomeWithoutBankingIt()
    {
        using var run = GameFixture.Battle();
        run.StartRunUntilFirstEnemy();
        run.game.goldInGame = 40;
        run.game.gemsInGame = 3;
        run.game.uiManager.settingView.QuitGame();
        run.host.StepFor(1.1f);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, run.game.currentState);
        // The 40 gold and 3 gems are neither banked nor left over for the next run.
        Assert.Equal((0, 0, 0, 0), (run.game.currentGold, run.game.currentGem, run.game.goldInGame, run.game.gemsInGame));
        Assert.DoesNotContain(run.game.enemyList, e => e.exists);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void AKillPaysItsCoinAfterAShortDelayAndItsGoldWhenTheRollSucceeds(float goldRate, bool gold)
    {
        // The second unit comes 30 s after the first, so it neither disturbs the count nor lets
        // the kill win the run during the second that is checked.
        using var run = GameFixture.Battle(worlds: new[] { GameFixture.World(0, 30f, new[] { new[] { 2 } }) });
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        // A rate of -1 can never win the roll and 1 is meant to win it each time, which takes
        // chance out of both cases.
        enemy.killGoldRate = goldRate;
        enemy.killGold = 6;
        int coin = run.game.currentCoin;
        enemy.Die();
        Assert.Equal(1, run.game.currentKilledEnemy);
        // The coin is still missing at 0.3 s and paid at 0.5 s; by 1 s the gold, if any, is paid
        // too and its pickup has replaced the coin's.
        run.host.StepFor(0.3f);
        Assert.Equal(coin, run.game.currentCoin);
        run.host.StepFor(0.2f);
        Assert.Equal(coin + enemy.baseKillCoin, run.game.currentCoin);
        string coinText = (coin + enemy.baseKillCoin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Without gold the texts refresh with the coin; with gold, once the gold has landed too.
        Assert.Equal(!gold, coinText == run.game.uiManager.gameView.coinTxt.text);
        Assert.Equal(new[] { GiftItem.TYPE.COIN }, ShownPickups());
        run.host.StepFor(0.5f);
        Assert.Equal(gold ? 6 : 0, run.game.goldInGame);
        Assert.Equal(gold ? new[] { GiftItem.TYPE.GOLD } : Array.Empty<GiftItem.TYPE>(), ShownPickups());
        Assert.Equal(coinText, run.game.uiManager.gameView.coinTxt.text);
    }

    /// <summary>
    /// GetComponent gives null for objects without a pickup, and OfType drops those.
    /// </summary>
    private static GiftItem.TYPE[] ShownPickups() =>
        Runtime.Current.liveObjects.Where(o => o.activeInHierarchy).Select(o => o.GetComponent<GiftItem>()).OfType<GiftItem>().Select(g => g.type).ToArray();

    [Fact]
    public void TheTurretFiresAtAnEnemyInRangeAndKillsIt()
    {
        using var run = GameFixture.Battle();
        EnemyController enemy = run.StartRunUntilFirstEnemy();
        // Nothing but the game's own play acts here: the turret has 20 s to find, shoot and kill
        // the enemy.
        Assert.True(run.host.StepUntil(() => !enemy.exists, 60 * 20));
        Assert.True(run.game.currentKilledEnemy >= 1);
        Assert.True(run.host.HasPlayed(GameSounds.Shot().name));
    }
}
