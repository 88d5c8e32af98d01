/*
 * Drives the upgrade rows of the battle board and of the factory screen through a whole game
 * scene. Each test builds a GameFixture, brings it to a run or to the settled home screens, writes
 * a coin or gold balance straight into the game, and then taps or calls a row. Buttons follow a
 * changed balance when a frame runs, which is why most tests step the host or open a tab between
 * setting money and tapping. Results are read back from the game's balances, the row's
 * currentData, the shown texts, PlayerPrefs and the host's log.
 */
using Engine;
using Engine.UI;

public sealed class UpgradeBoardTests
{
    /// <summary>The names of the rows attached under a list root, in their order.</summary>
    private static List<string> VisibleNames(VerticalLayoutGroup root)
    {
        var names = new List<string>();
        for (int i = 0; i < root.transform.childCount; i++)
        {
            // Child order is the order on screen, so the returned list can be compared with the
            // configured order directly. Inactive children and children without an UpgradeItem are
            // skipped, so only rows the player can see count.
            Transform child = root.transform.GetChild(i);
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<UpgradeItem>() is UpgradeItem row)
            {
                names.Add(row.currentData!.nameID);
            }
        }
        return names;
    }

    /// <summary>
    /// The level is the index of the last unlocked set, hence the + 1: level 0 gives the names of
    /// the first set, level 2 those of the first three joined in set order. Take stops quietly at
    /// the end if there are fewer sets.
    /// </summary>
    private static List<string> UnlockedNames(TurretLockConfig locks, int level) =>
        locks.DEFENSE.Take(level + 1).SelectMany(set => set.attSet).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ADefenceTabShowsTheRowsOfItsUnlockedSetsInSetOrderEachTimeItOpens(int unlockLevel)
    {
        // The level is stored before the scene starts, so the board is built with it already in
        // place.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("TurretUnlockHpLevel", unlockLevel));
        scene.StartRun();
        MainBoard board = scene.ui.gameView.mainBoard;
        List<string> expected = UnlockedNames(scene.game.configManager.turretLockConfig, unlockLevel);

        // The tap goes to the parent because defenseTabOn is only the marker of the open tab and
        // is inactive while another tab is open.
        Assert.True(scene.Tap(board.defenseTabOn.transform.parent!));
        Assert.Equal(expected, VisibleNames(board.hpObjectRoot));
        // The item list covers every HP entry of the config, locked ones included; unlocking
        // decides only which rows are visible.
        Assert.Equal(scene.game.configManager.turretConfig.HP.Length, board.hpItemList.Count);

        // Moves the list as a scroll would, so the second opening has to bring it back to 0 and
        // must neither repeat nor reorder the rows.
        board.hpObjectRoot.transform.localPosition = new Vector3(0f, 240f, 0f);
        Assert.True(scene.Tap(board.defenseTabOn.transform.parent!));
        Assert.Equal(expected, VisibleNames(board.hpObjectRoot));
        Assert.Equal(0f, board.hpObjectRoot.transform.localPosition.y);
        Assert.Equal(1f, board.hpView.alpha);
        Assert.Equal(0f, board.attackView.alpha);
        Assert.True(board.defenseTabOn.activeSelf);
        Assert.False(board.atkTabOn.activeSelf);
    }

    [Fact]
    public void BuyingAnInBattleLevelTakesTheCoinAndRefreshesRowCountersAndSummaryAtOnce()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        MainBoard board = scene.ui.gameView.mainBoard;
        UpgradeItem attack = board.attackItemList[0];
        // Read before the tap, because after the purchase upgradeCoin is read again as the price
        // of the next level.
        int price = attack.currentData!.upgradeCoin;
        // Exactly the price, so the purchase must succeed at the boundary, leave 0 and disable the
        // button for the next level.
        scene.game.currentCoin = price;
        scene.host.Step();

        Assert.True(scene.Tap(attack.upgradeBtn));

        Assert.Equal(0, scene.game.currentCoin);
        Assert.Equal("0", scene.ui.gameView.coinTxt.text);
        Assert.Equal(1, attack.currentData.inGameLevel);
        Assert.Equal(attack.currentData.upgradeCoin.ToString(), attack.priceUpdateTxt.text);
        // G7 keeps at most seven significant digits, and the invariant culture keeps the decimal
        // point the same on every machine.
        Assert.Equal(scene.game.turretController.attack.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), board.attackValueTxt.text);
        Assert.True(scene.host.HasLog("ACTION COUNT +1"));
        // No advert service is ready in this scene, so the attempt to show an interstitial after
        // the purchase is visible only as this log line.
        Assert.True(scene.host.HasLog("Can't display interstitial before Dorvex initilization is done"));
        Assert.False(attack.upgradeBtn.interactable);
    }

    [Fact]
    public void APressWithoutEnoughCoinStillAsksForTheAdvertAndChangesNothing()
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        UpgradeItem attack = scene.ui.gameView.mainBoard.attackItemList[0];
        scene.game.currentCoin = attack.currentData!.upgradeCoin - 1;

        // Called directly because one coin short leaves the button disabled, and a tap would not
        // reach the purchase code. The action is still counted in the log while coin and level
        // stay as they were.
        attack.ProcessUpgradeItem();

        Assert.Equal(attack.currentData.upgradeCoin - 1, scene.game.currentCoin);
        Assert.Equal(0, attack.currentData.inGameLevel);
        Assert.True(scene.host.HasLog("ACTION COUNT +1"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APurchaseGivesALightImpulseOnlyWhileVibrationIsOn(bool vibration, int impulses)
    {
        using var scene = GameFixture.Returning();
        scene.StartRun();
        // Vibration starts switched on in this fixture, so only the false case toggles it.
        if (!vibration)
        {
            scene.ui.settingView.ToggleVir();
        }
        UpgradeItem attack = scene.ui.gameView.mainBoard.attackItemList[0];
        scene.game.currentCoin = attack.currentData!.upgradeCoin;
        scene.host.Step();

        Assert.True(scene.Tap(attack.upgradeBtn));

        // Counts the Light preset alone; impulses of another preset would not affect the result.
        Assert.Equal(impulses, scene.host.hapticImpulses.Count(p => p == HapticPreset.Light));
        Assert.Equal(vibration, scene.ui.settingView.virOn.activeSelf);
        Assert.Equal(!vibration, scene.ui.settingView.virOff.activeSelf);
    }

    /// <summary>
    /// Percent lines are multiplied by 100 before formatting: 0.05 becomes "5%", and 0.1234567
    /// becomes "12.34567%" with all seven digits kept. ATK is not a percent line, so 12.5 stays
    /// "12.5".
    /// </summary>
    [Theory]
    [InlineData("CRIT_CHANCE", 0.05, 0.07, "5%", "7%")]
    [InlineData("ATK", 12.5, 14, "12.5", "14")]
    [InlineData("DODGE", 0.1234567, 0.2, "12.34567%", "20%")]
    public void ARowShowsPercentLinesTimesAHundredAndOtherLinesAsTheyAre(string nameId, double current, double next, string currentText, string nextText)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        UpgradeItem row = scene.ui.factoryView.attackItemList[0];

        // The two prices differ on purpose: a factory row must show upgradeGold, 40, and not
        // upgradeCoin, 9.
        row.InitView(new UpgradeItemModel { nameID = nameId, currentValue = current, nextValue = next, upgradeGold = 40, upgradeCoin = 9 });

        Assert.Equal(currentText, row.currentValueTxt.text);
        Assert.Equal(nextText, row.nextValueTxt.text);
        Assert.Equal("40", row.priceUpdateTxt.text);
        Assert.Equal(LocalizationManager.GetText(nameId), row.itemName.text);
    }

    [Fact]
    public void AFactoryRowCanBeBoughtTheFrameTheBankedGoldReachesItsPrice()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        UpgradeItem row = scene.ui.factoryView.attackItemList[0];
        int price = row.currentData!.upgradeGold;

        scene.game.currentGold = price - 1;
        // Gold earned in the run is far above the price, yet the button stays disabled, which
        // shows that only the banked currentGold counts here.
        scene.game.goldInGame = 1000;
        scene.host.Step();
        Assert.False(row.upgradeBtn.interactable);

        scene.game.currentGold = price;
        scene.host.Step();
        Assert.True(row.upgradeBtn.interactable);
    }

    [Fact]
    public void AFactoryPurchaseRaisesAndStoresTheBaseLevelForGold()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        UpgradeItem row = scene.ui.factoryView.attackItemList[0];
        int price = row.currentData!.upgradeGold;
        // The 5 left over must appear both in memory and under the stored "Gold" key, so a
        // purchase that skips saving is caught.
        scene.game.currentGold = price + 5;
        scene.OpenHomeTab("Factory");

        Assert.True(scene.Tap(row.upgradeBtn));

        Assert.Equal(5, scene.game.currentGold);
        Assert.Equal(5, PlayerPrefs.GetInt("Gold"));
        // The base level is stored under the row's nameID, so renaming an id would lose the level
        // saved under it.
        Assert.Equal(1, PlayerPrefs.GetInt(row.currentData.nameID));
        Assert.Equal(1, row.currentData.baseLevel);
        Assert.Equal(scene.game.turretController.attack.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), scene.ui.factoryView.attackValueTxt.text);
        // Only the in-battle purchase is expected to log an action; a factory purchase must not.
        Assert.False(scene.host.HasLog("ACTION COUNT +1"));
    }

    [Fact]
    public void EveryTabsRowsUseTheBoardsHeightUpToTheTallestRow()
    {
        const float tallestRow = 120f;
        using var scene = GameFixture.Returning();
        scene.StartRun();
        MainBoard board = scene.ui.gameView.mainBoard;

        // Each tab is opened before it is measured, as its rows are laid out for the open view.
        // The cast in the first tuple gives the array's elements their delegate type.
        foreach ((Action open, VerticalLayoutGroup root) in new[]
        {
            ((Action)board.ClickAtkTab, board.attackObjectRoot), (board.ClickDefenseTab, board.hpObjectRoot),
            (board.ClickResourceTab, board.coinObjectRoot), (board.ClickAlliesTab, board.allieseObjectRoot),
        })
        {
            open();
            float view = ((RectTransform)root.transform.parent!).sizeDelta.y;
            float rows = ((RectTransform)root.transform).sizeDelta.y;
            // The first row stands for all rows of its tab, so each tab needs at least one child
            // here.
            float rowHeight = ((RectTransform)root.transform.GetChild(0)).sizeDelta.y;
            // Passes when the rows fill the view to within 1 unit, or when they have stopped
            // growing at the cap. With a view of 700, three rows totalling 360 pass only because
            // each is 120 high.
            Assert.True(rows >= view - 1f || rowHeight == tallestRow, $"{rows} of {view} used by {VisibleNames(root).Count} rows");
        }
    }
}
