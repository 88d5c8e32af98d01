/*
 * Checks the battle HUD: the revival refill countdown, the timed coin offer, the speed button, the
 * hit point bar, the currency counters and the room left for enemies. The tests build a returning
 * player's game and write directly to the HUD's timers and the game's counters, which brings
 * events that are minutes away within a few frames. Results are read from the texts and active
 * flags the player sees, and for revivals also from PlayerPrefs. The layout theory works in screen
 * coordinates and relies on the Distance helper.
 */
using Engine;
using Engine.UI;

public sealed class BattleHudTests
{
    [Fact]
    public void UsingARevivesShowsTheRefillCountdownFromFifteenMinutesAndKeepsARunningOne()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        Assert.False(hud.retriveTimerTxt.gameObject.activeSelf);

        hud.GetRetrive();
        // Fifteen minutes in seconds, 15 * 60.
        Assert.Equal(900f, hud.timer);
        Assert.Equal(4, scene.game.remainRetrive);
        Assert.Equal(4, PlayerPrefs.GetInt("RemainRetrive"));
        scene.host.Step();
        Assert.True(hud.retriveTimerTxt.gameObject.activeSelf);
        // One step takes only a fraction of a second off 900, and the text drops fractions, so it
        // already reads 14m 59s.
        Assert.Equal("14m 59s", hud.retriveTimerTxt.text);

        scene.game.remainRetrive = 3;
        // Stands for a countdown already under way. Using another revival must leave it at 400; a
        // restart at 900 would make the player wait longer for the refill.
        hud.timer = 400f;
        hud.GetRetrive();
        Assert.Equal(400f, hud.timer);
        Assert.Equal(2, scene.game.remainRetrive);
    }

    /// <summary>
    /// Five is the cap: going from 4 to 5 ends the countdown, while going from 3 to 4 starts the
    /// next one.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(3, 4, true)]
    public void ARefillAddsARevivalAndStopsTheCountdownOnlyAtFive(int before, int after, bool stillCounting)
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        scene.game.remainRetrive = before;
        hud.ActiveTimer();
        // Less than one frame, so the first step runs the timer out and shows 0m 0s, and the
        // revival is looked for after the second step.
        hud.timer = 0.01f;

        scene.host.Step();
        Assert.Equal("0m 0s", hud.retriveTimerTxt.text);
        scene.host.Step();

        Assert.Equal(after, scene.game.remainRetrive);
        Assert.Equal(after, PlayerPrefs.GetInt("RemainRetrive"));
        Assert.Equal(stillCounting, hud.activeTimer);
        Assert.Equal(stillCounting, hud.retriveTimerTxt.gameObject.activeSelf);
        if (stillCounting)
        {
            // The countdown has begun again from 900, with up to a second allowed for the time
            // already taken off.
            Assert.InRange(hud.timer, 899f, 900f);
        }
        Assert.Equal(LocalizationManager.GetText("REVIVAL_STATUS_MAX").Replace("{0}", after.ToString()).Replace("{1}", "5"), hud.remainRetriveTxt.text);
    }

    [Fact]
    public void TheCoinOfferWaitsOutOfSightBehindTheReviveSheetAndGoesOnAfterTheRevive()
    {
        using var scene = GameFixture.Returning();
        scene.game.remainRetrive = 5;
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        // Keeps enemies from ending the run during the wait. Die, called directly below, still
        // kills the turret at this value.
        scene.game.turretController.HPMax = scene.game.turretController.HP = 1e9f;
        hud.rwCoinTimerRandom = hud.timerGoldRW + 0.5f;
        Assert.True(scene.host.StepUntil(() => hud.coinX4Random.activeSelf, 120));
        scene.host.StepFor(3f);
        // The seconds left after about three of the offer's ten; the same text must still stand
        // when the sheet has been open for a while.
        string left = hud.rwCoinDisableTimerTxt.text;

        scene.game.turretController.Die();
        scene.host.StepFor(1.3f);
        Assert.True(scene.ui.retriveView.isShow);
        // Twice the offer's whole life, so a countdown that went on behind the sheet would have
        // run out by now.
        scene.host.StepFor(20f);

        Assert.False(hud.coinX4Random.activeSelf);
        Assert.Equal(left, hud.rwCoinDisableTimerTxt.text);
        scene.game.currentGem = 5;
        Assert.True(scene.Tap("Gem Revive Button"));
        scene.Settle();
        Assert.True(hud.coinX4Random.activeSelf);
        // About seven seconds were left when the turret died, so ten more are enough to end the
        // offer.
        scene.host.StepFor(10f);
        Assert.False(hud.coinX4Random.activeSelf);
    }

    /// <summary>
    /// One tap count means no speed change, as the loop starts at 1; three means two changes, from
    /// X1 over X1.5 to X2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheCoinOfferCountsTenRealSecondsAtEverySpeedAndThenGoes(int speedTaps)
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        for (int i = 1; i < speedTaps; i++)
        {
            hud.ChangeGameSpeed();
        }
        scene.game.turretController.HPMax = scene.game.turretController.HP = 1e9f;
        hud.rwCoinTimerRandom = hud.timerGoldRW + 0.5f;

        Assert.True(scene.host.StepUntil(() => hud.coinX4Random.activeSelf, 120));
        Assert.Equal("10", hud.rwCoinDisableTimerTxt.text);
        // With 0.2 seconds left the text still says 1, so the display rounds up. The next 0.4
        // seconds bring the total to 10.2, just past the end.
        scene.host.StepFor(9.8f);
        Assert.True(hud.coinX4Random.activeSelf);
        Assert.Equal("1", hud.rwCoinDisableTimerTxt.text);
        scene.host.StepFor(0.4f);
        Assert.False(hud.coinX4Random.activeSelf);
        Assert.False(hud.waitToDisable);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 100)]
    public void ClaimingTheCoinOfferQuadruplesTheRunsCoin(int coin, int expected)
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        hud.rwCoinTimerRandom = hud.timerGoldRW;
        Assert.True(scene.host.StepUntil(() => hud.coinX4Random.activeSelf, 10));
        // Read before the claim, because claiming moves the threshold on by 50 to 200 to schedule
        // the next offer.
        float threshold = hud.rwCoinTimerRandom;
        scene.game.currentCoin = coin;

        // The reward callback is called directly, which leaves the advert out of this test.
        hud.GetX4GoldCB();

        Assert.Equal(expected, scene.game.currentCoin);
        Assert.Equal(expected.ToString(), hud.coinTxt.text);
        Assert.False(hud.coinX4Random.activeSelf);
        Assert.InRange(hud.rwCoinTimerRandom, threshold + 50f, threshold + 200f);
    }

    [Fact]
    public void TheOfferButtonAsksForARewardedVideoWhichTheSdkRefusesBeforeItIsReady()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        int coin = scene.game.currentCoin;

        // This is the button's own handler, not the callback, so it asks for an advert. The two
        // log lines show that the request was made and refused, which is why the coins stay as
        // they were.
        scene.ui.gameView.GetX4Gold();

        Assert.True(scene.host.HasLog("MANAGER ADS REWARD"));
        Assert.True(scene.host.HasLog("Can't display rewarded before Dorvex initilization is done"));
        Assert.Equal(coin, scene.game.currentCoin);
    }

    [Fact]
    public void TheSpeedButtonStepsThroughOneOneAndAHalfAndTwo()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        GameView hud = scene.ui.gameView;
        var shown = new List<string> { hud.gameSpeedValueText.text };
        for (int i = 0; i < 3; i++)
        {
            Assert.True(scene.Tap(hud.gameSpeedValueText));
            shown.Add(hud.gameSpeedValueText.text);
        }

        // Four labels from three taps: the one shown at the start and one after each tap, the last
        // wrapping round to X1.
        Assert.Equal(new[] { "X1", "X1.5", "X2", "X1" }, shown);
    }

    /// <summary>
    /// Halves round to the even number: 2.5 shows as 2, 3.5 as 4 and 10.5 as 10. The bar uses the
    /// unrounded values, so 3.5 of 10.5 fills a third. A maximum of zero or hit points that are not
    /// a number give an empty bar instead of an invalid one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10f, "2/10", 0.25f)]
    [InlineData(3.5f, 10.5f, "4/10", 3.5f / 10.5f)]
    [InlineData(0f, 0f, "0/0", 0f)]
    [InlineData(float.NaN, 10f, "0/10", 0f)]
    public void TheHitPointBarShowsRoundedValuesAndTheirShare(float hp, float max, string text, float share)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();

        scene.ui.gameView.UpdateTurretHPSlider(hp, max);

        Assert.Equal(text, scene.ui.gameView.turretHpText.text);
        Assert.Equal(share, scene.ui.gameView.turretHPSlider.value, 4);
    }

    [Fact]
    public void TheCountersShowBankedPlusRunGoldAndGems()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        GameManager game = scene.game;
        (game.currentCoin, game.currentGold, game.goldInGame, game.currentGem, game.gemsInGame) = (7, 100, 20, int.MaxValue, 5);

        // Gold is banked plus run gold, 100 + 20 = 120. For gems the sum of int.MaxValue and 5
        // does not fit an int, and the counter must stop at the maximum instead of wrapping to a
        // negative number.
        scene.ui.gameView.RefreshCurrencyText();

        Assert.Equal("7", scene.ui.gameView.coinTxt.text);
        Assert.Equal("120", scene.ui.gameView.goldTxt.text);
        Assert.Equal(int.MaxValue.ToString(), scene.ui.gameView.gemTxt.text);
    }

    [Fact]
    public void EveryCurrencyCounterHoldsTheLargestAmountOnOneLine()
    {
        using var scene = GameFixture.Returning();
        (scene.game.currentCoin, scene.game.currentGold, scene.game.currentGem, scene.game.currentCrystal) = (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
        scene.ui.gameView.RefreshCurrencyText();
        scene.host.Step();

        // Finds the counters by the number they show, among all live objects, so a counter on
        // another screen is covered too. The count below has to change when a counter is added or
        // removed.
        Text[] counters = scene.host.runtime.liveObjects.Select(o => o.GetComponent<Text>()).OfType<Text>()
            .Where(text => text.text == int.MaxValue.ToString()).ToArray();
        Assert.Equal(7, counters.Length);
        ITextMeasurer measurer = TextMeasure.Of(scene.host.runtime);
        Assert.All(counters, counter =>
        {
            Assert.Single(counter.GetLines());
            // Measured at the font size the text was fitted to, since that is the size it is drawn
            // with.
            Assert.True(measurer.LineWidth(counter.text, counter.fittedFontSize, counter.bold) <= counter.rectTransform.rect.width);
        });
    }

    [Theory]
    [InlineData("Wave Backing")]
    [InlineData("Setting Button")]
    [InlineData("Speed Button")]
    [InlineData("Revive Counter")]
    [InlineData("Revive Timer")]
    [InlineData("HP Strip")]
    public void TheHudLeavesEveryPathFromASpawnPointToTheTurretInSight(string panel)
    {
        // An enemy is wider than the line its centre follows, so a panel must keep this distance
        // from the line, not just avoid touching it.
        const float enemyHalfWidth = 25f;
        using var scene = GameFixture.Returning();
        scene.StartRun();
        // Single throws when the name is missing or used twice, so renaming a panel fails here
        // instead of skipping the check.
        Rect rect = scene.host.runtime.liveObjects.Single(o => o.name == panel).GetComponent<RectTransform>()!.screenRect;
        Camera camera = Camera.main!;
        Vector2 turret = camera.WorldToScreenPoint(scene.turret.transform.position);

        Assert.All(BattleLayout.SpawnPoints(), spawn =>
        {
            Vector2 start = camera.WorldToScreenPoint(spawn);
            Assert.True(Distance(rect, start, turret) >= enemyHalfWidth, $"{panel} covers the path from {start}");
        });
    }

    /// <summary>The least distance from the segment to the rectangle, by sampling along the segment.</summary>
    private static float Distance(Rect rect, Vector2 from, Vector2 to)
    {
        float least = float.MaxValue;
        // Both ends are included, which makes 201 samples.
        for (int step = 0; step <= 200; step++)
        {
            Vector2 p = Vector2.Lerp(from, to, step / 200f);
            // The gap along one axis, zero while the point lies between the edges. For edges at
            // 100 and 200, a point at 70 gives 30, one at 150 gives 0 and one at 230 gives 30.
            float dx = Math.Max(Math.Max(rect.xMin - p.x, 0f), p.x - rect.xMax);
            float dy = Math.Max(Math.Max(rect.yMin - p.y, 0f), p.y - rect.yMax);
            least = Math.Min(least, MathF.Sqrt(dx * dx + dy * dy));
        }
        return least;
    }
}
