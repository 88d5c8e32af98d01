/*
 * Checks the home screen's idle reward bar, the store's free gems and lucky chest, the chest's
 * reward pop-up, the notice panel and the information panel. Idle time and balances are put into
 * PlayerPrefs before the start or set on the running game, and the clock is then stepped by chosen
 * amounts. Restart builds a second game that must carry on from what the first one stored. The
 * last tests compare screen rectangles, to show that notices and pop-ups leave buttons and the
 * currency bar uncovered.
 */
using Engine;
using Engine.UI;

public sealed class HomeAndStoreTests
{
    [Fact]
    public void AFreshIdleBarCountsDownFromThirtyMinutesAndPaysNothingYet()
    {
        using var scene = GameFixture.Returning();
        // After 0.9 of 1800 seconds 1799.1 are left, shown without the fraction as 29m 59s.
        scene.host.StepFor(0.9f);

        Assert.Equal("29m 59s", scene.ui.homeView.rwTimerTxt.text);
        Assert.Equal("0", scene.ui.homeView.goldTxt.text);
        Assert.Equal("0", scene.ui.homeView.gemsTxt.text);
        Assert.False(scene.ui.homeView.isFull);
    }

    [Fact]
    public void TheIdleBarsTextsComeBackTheFrameAfterSomethingElseRewroteThem()
    {
        using var scene = GameFixture.Returning();
        HomeView home = scene.ui.homeView;
        scene.host.StepFor(0.9f);

        home.rwTimerTxt.text = "stale";
        home.goldTxt.text = "stale";
        // Only 0.95 seconds have passed in all, so the displayed second is the same as before. The
        // text must come back even though its value has not changed.
        scene.host.StepFor(0.05f);
        Assert.Equal("29m 59s", home.rwTimerTxt.text);
        Assert.Equal("0", home.goldTxt.text);
        // Now 1.95 seconds have passed and 1798.05 are left, which reads 29m 58s.
        scene.host.StepFor(1f);
        Assert.Equal("29m 58s", home.rwTimerTxt.text);
    }

    /// <summary>
    /// A full bar is 1800 seconds, worth 500 gold and 5 gems. Half of it gives 250 gold, and its
    /// 2.5 gems become 2. Longer times are capped at the full bar, and a negative time counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(900f, 250, 2, false)]
    [InlineData(1800f, 500, 5, true)]
    [InlineData(99999f, 500, 5, true)]
    [InlineData(-50f, 0, 0, false)]
    public void TheStoredIdleTimePaysItsShareOfTheFullBar(float stored, int gold, int gems, bool full)
    {
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetFloat("ClaimTimer", stored));

        Assert.Equal(gold, scene.ui.homeView.currentGoldClaim);
        Assert.Equal(gems, scene.ui.homeView.currentGemsClaim);
        Assert.Equal(full, scene.ui.homeView.isFull);
        if (full)
        {
            Assert.Equal(LocalizationManager.GetText("FULL"), scene.ui.homeView.rwTimerTxt.text);
        }
    }

    [Fact]
    public void ABarThatFillsDuringPlayPaysTheFullAmountAndTheClaimCreditsItASecondLater()
    {
        // Half a second short of full, so the bar fills during the one second stepped below.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetFloat("ClaimTimer", 1799.5f));
        HomeView home = scene.ui.homeView;
        scene.host.StepFor(1f);
        Assert.True(home.isFull);
        Assert.Equal((500, 5), (home.currentGoldClaim, home.currentGemsClaim));
        Assert.Equal(LocalizationManager.GetText("FULL"), home.rwTimerTxt.text);

        Assert.True(scene.Tap(home.claimTxt));
        // Gems are credited at once, while the gold follows about a second later, which is why it
        // is checked only after the next wait.
        Assert.Equal(5, scene.game.currentGem);
        Assert.Equal(0, home.currentGoldClaim);
        Assert.False(home.isFull);
        scene.host.StepFor(1.1f);
        Assert.Equal(500, scene.game.currentGold);

        scene.game.SaveAllData();
        // The bar started again at the claim, so the stored time is the 1.1 seconds stepped since
        // then plus a few frames.
        Assert.InRange(PlayerPrefs.GetFloat("ClaimTimer"), 1f, 1.3f);
    }

    [Fact]
    public void FreeGemsPayTenAndWaitThirtySecondsOfPlayAcrossARestart()
    {
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("Gem", 12));
        scene.Settle();
        StoreView store = scene.ui.storeView;
        Assert.True(store.moreGemBtn.activeSelf);

        // Calls the reward callback itself, so the ten gems arrive without an advert: 12 + 10 =
        // 22.
        store.GetFreeGemsCB();
        Assert.Equal(22, scene.game.currentGem);
        Assert.False(store.moreGemBtn.activeSelf);
        Assert.True(store.retriveTimerTxt.gameObject.activeSelf);

        scene.host.StepFor(18f);
        // About 12 of the 30 seconds are left. The prefix stops after the first digit, so a frame
        // more or less does not matter.
        Assert.StartsWith("Resets In: 0m 1", store.retriveTimerTxt.text);
        scene.host.RaisePause(true);
        scene.host.Step();

        using var restarted = scene.Restart();
        StoreView again = restarted.ui.storeView;
        Assert.True(again.activeTimer);
        // The new game goes on with the seconds that were left, neither starting again at 30 nor
        // offering the gems early.
        Assert.InRange(again.timer, 11.5f, 12.1f);
        Assert.False(again.moreGemBtn.activeSelf);
        // Slightly longer than the upper bound of 12.1 checked above, so the wait is sure to be
        // over.
        restarted.host.StepFor(12.2f);
        Assert.True(again.moreGemBtn.activeSelf);
        Assert.False(again.retriveTimerTxt.gameObject.activeSelf);
    }

    [Fact]
    public void TimersClaimedJustBeforeAKillAreNotOfferedAgain()
    {
        // The bar is full at the start, so the claim below takes everything and sets its time back
        // to zero.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetFloat("ClaimTimer", 1800f));
        Assert.True(scene.Tap(scene.ui.homeView.claimTxt));
        scene.ui.storeView.GetFreeGemsCB();
        scene.host.Step();

        // Killed: no pause, focus loss or quit reaches the game before the next start.
        using var restarted = scene.Restart();
        Assert.False(restarted.ui.homeView.isFull);
        // Close to zero instead of the 1800 stored at first, so the claim itself must have been
        // saved.
        Assert.InRange(restarted.ui.homeView.currentClaimTimer, 0f, 0.1f);
        Assert.True(restarted.ui.storeView.activeTimer);
        Assert.False(restarted.ui.storeView.moreGemBtn.activeSelf);
    }

    [Fact]
    public void TheFreeGemsButtonDoesNothingWhileTheSdkIsNotReady()
    {
        using var scene = GameFixture.Returning();
        scene.OpenHomeTab("Store");

        Assert.True(scene.Tap(scene.ui.storeView.getTxt));

        Assert.Equal(0, scene.game.currentGem);
        Assert.True(scene.ui.storeView.moreGemBtn.activeSelf);
        // Shows that the press did lead to a request for an advert, so the unchanged gems are not
        // due to a tap that missed.
        Assert.True(scene.host.HasLog("MANAGER ADS REWARD"));
    }

    [Fact]
    public void TheLuckyChestNeedsTwentyGemsAndItsPopUpPaysAndReturnsHome()
    {
        // One gem short of the chest's price of twenty.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("Gem", 19));
        scene.OpenHomeTab("Store");

        scene.ui.storeView.OpenChest();
        scene.Settle();
        Assert.Equal(LocalizationManager.GetText("ALERT_LACK_GEM"), scene.ui.notiView.contentTxt.text);
        Assert.Equal(19, scene.game.currentGem);
        Assert.True(GameFixture.IsHidden(scene.ui.rewardView));

        scene.game.currentGem = 20;
        scene.ui.storeView.OpenChest();
        scene.Settle();
        RewardView reward = scene.ui.rewardView;
        Assert.Equal(0, scene.game.currentGem);
        Assert.True(GameFixture.IsShown(reward));
        Assert.True(GameFixture.IsHidden(scene.ui.storeView));
        Assert.InRange(reward.bonusCoinTotal, 50, 999);
        Assert.InRange(reward.bonusGemTotal, 1, 8);
        Assert.Equal(reward.bonusCoinTotal.ToString(), reward.coinValueTxt.text);

        // A second opening while the reward is up, with no gems left, must not push the balance
        // below zero.
        scene.ui.storeView.OpenChest();
        Assert.Equal(0, scene.game.currentGem);

        Assert.True(scene.Tap(reward.claimTxt));
        scene.host.Step(3);
        // The second tap comes while the first claim is still being paid. The totals below match a
        // single payment, so a double tap earns nothing extra.
        Assert.True(scene.Tap(reward.claimTxt));
        scene.host.StepFor(1.1f);
        Assert.Equal(reward.bonusGemTotal, scene.game.currentGem);
        Assert.Equal(reward.bonusCoinTotal, scene.game.currentGold);
        Assert.True(GameFixture.IsHidden(reward));
        Assert.True(GameFixture.IsShown(scene.ui.homeView));
    }

    [Fact]
    public void TheDoubledChestClaimPaysTwice()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        // Sets the amounts directly instead of opening a chest, whose contents vary. Fixed values
        // allow exact results: 600 gold and 8 gems.
        scene.ui.rewardView.InitValue(300, 4);
        scene.ui.rewardView.ShowView();

        scene.ui.rewardView.ClaimX2CB();
        scene.host.StepFor(1.1f);

        Assert.Equal(600, scene.game.currentGold);
        Assert.Equal(8, scene.game.currentGem);
    }

    [Fact]
    public void OfTwoNoticesHalfASecondApartTheFirstHidesThePanel()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        NotifyView notice = scene.ui.notiView;

        notice.InitContent("first");
        notice.ShowView();
        scene.host.StepFor(0.5f);
        notice.InitContent("second");
        notice.ShowView();
        // Now 1.25 seconds after the first notice and 0.75 after the second. The panel is already
        // hidden because the first notice's time ran out, although the second text is still in it.
        scene.host.StepFor(0.75f);

        Assert.Equal("second", notice.contentTxt.text);
        Assert.True(GameFixture.IsHidden(notice));
    }

    [Fact]
    public void TheInformationButtonShowsThePanelAndItsCloseButtonHidesIt()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        // The buttons are found by object name and path, so renaming or moving them in the view
        // breaks this test.
        Assert.True(scene.Tap(scene.ui.homeView.transform.Find("Info Button")!));
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.twUpView));

        Assert.True(scene.Tap(scene.ui.twUpView.transform.Find("Card/Close Button")!));
        scene.Settle();
        Assert.True(GameFixture.IsHidden(scene.ui.twUpView));
    }

    [Theory]
    [InlineData("revive")]
    [InlineData("store")]
    [InlineData("factory")]
    public void TheShortOfCurrencyNoticeCoversNoButtonOfTheScreenThatRaisedIt(string where)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        BaseView screen = where switch
        {
            "revive" => scene.ui.retriveView,
            "store" => scene.ui.storeView,
            _ => scene.ui.factoryView,
        };
        switch (where)
        {
            case "revive":
                scene.StartRun();
                scene.turret.Die();
                Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.retriveView)));
                scene.Settle();
                // The player has no gems, so this tap raises the notice and the revive sheet stays
                // open under it.
                Assert.True(scene.Tap("Gem Revive Button"));
                break;
            case "store":
                scene.OpenHomeTab("Store");
                Assert.True(scene.Tap("Open Chest Button"));
                break;
            default:
                scene.OpenHomeTab("Factory");
                Assert.True(scene.Tap(scene.ui.factoryView.unlockAtkText.transform.parent!));
                break;
        }
        // A few frames only, so the rectangles are read while the notice is up.
        scene.host.Step(3);

        Rect toast = scene.ui.notiView.contentTxt.transform.parent!.GetComponent<RectTransform>()!.screenRect;
        // The home tab is counted only while it is drawn; buttons of a fully transparent view
        // cannot be covered in any way the player would see.
        Selectable[] pressable = new BaseView[] { screen, scene.ui.homeTab }.Where(view => view.canvasGroup.alpha > 0f)
            .SelectMany(view => view.GetComponentsInChildren<Selectable>()).ToArray();
        // Assert.All passes on an empty list, so without this line a screen with no buttons found
        // would count as a success.
        Assert.NotEmpty(pressable);
        Assert.All(pressable, s => Assert.False(Overlap(s.rectTransform.screenRect, toast), $"the notice covers {s.name}"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: with a
    /// from 0 to 10 and b from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void TheChestRewardLeavesTheCurrencyBarInView()
    {
        using var scene = GameFixture.Returning();
        scene.game.currentGem = StoreView.CHEST_PRICE;
        scene.OpenHomeTab("Store");

        Assert.True(scene.Tap("Open Chest Button"));
        scene.Settle();

        Assert.True(GameFixture.IsShown(scene.ui.rewardView));
        Assert.True(GameFixture.IsShown(scene.ui.homeTab));
        Rect bar = ((RectTransform)scene.ui.homeTab.transform.Find("Top Bar")!).screenRect;
        Rect background = ((RectTransform)scene.ui.rewardView.transform.Find("Background")!).screenRect;
        // Screen y grows downwards here, so the bar's yMax is its lower edge and the background
        // has to begin at or below it.
        Assert.True(background.yMin >= bar.yMax, $"the reward's background from {background.yMin} covers the bar down to {bar.yMax}");
    }
}
