/*
 * Checks the factory screen, where gold buys upgrade rows and unlocks further sets of them in four
 * groups. GroupOf hides the differences between the groups behind one tuple, so a single theory
 * can run the same purchases on each. Gold and unlock levels are set either through PlayerPrefs
 * before the game starts or on the running game, and the tests then tap real buttons. They compare
 * prices, previews and balances, and also look at dimming, scrolling and the short animations
 * after a purchase.
 */
using Engine;
using Engine.UI;

public sealed class FactoryTests
{
    public static TheoryData<UpgradeItemModel.TYPE> Groups => new()
    {
        UpgradeItemModel.TYPE.ATK, UpgradeItemModel.TYPE.HP, UpgradeItemModel.TYPE.COIN, UpgradeItemModel.TYPE.SATELLITE,
    };

    /// <summary>A group's tab and unlock button (each tap true when the button acted), its panel's texts, rows, stored key, sets and level.</summary>
    private static (Func<bool> unlock, Func<bool> open, Text name, Text price, List<UpgradeItem> rows, string key, List<ItemLock> sets, Func<int> level)
        GroupOf(GameFixture scene, UpgradeItemModel.TYPE type)
    {
        FactoryView f = scene.ui.factoryView;
        TurretLockConfig locks = scene.game.configManager.turretLockConfig;
        // Unlock level and taps are handed back as delegates, because the level changes with each
        // purchase and a tap must happen when the test asks for it.
        GameManager g = scene.game;
        // The unlock button holds its label; a group's tab button holds its "on" and "off" looks.
        Func<bool> Tap(Component child) => () => scene.Tap(child.transform.parent!);
        // SATELLITE is served by the default arm. A type added to Groups without an arm of its own
        // would therefore test the allies group a second time.
        return type switch
        {
            UpgradeItemModel.TYPE.ATK => (Tap(f.unlockAtkText), Tap(f.atkTabOn.transform), f.unlockAtkName, f.unlockAtkPrice, f.attackItemList, "TurretUnlockAtkLevel", locks.ATK, () => g.turretUnlockAtkLevel),
            UpgradeItemModel.TYPE.HP => (Tap(f.unlockHpText), Tap(f.defenseTabOn.transform), f.unlockHpName, f.unlockHpPrice, f.hpItemList, "TurretUnlockHpLevel", locks.DEFENSE, () => g.turretUnlockHpLevel),
            UpgradeItemModel.TYPE.COIN => (Tap(f.unlockResourceText), Tap(f.resourceTabOn.transform), f.unlockResourceName, f.unlockResourcePrice, f.resourceItemList, "TurretUnlockResourceLevel", locks.RESOURCE, () => g.turretUnlockResourceLevel),
            _ => (Tap(f.unlockAlliesText), Tap(f.alliesTabOn.transform), f.unlockAlliesName, f.unlockAlliesPrice, f.alliesItemList, "TurretUnlockAlliesLevel", locks.ALLIES, () => g.turretUnlockAlliesLevel),
        };
    }


    [Theory]
    [MemberData(nameof(Groups))]
    public void EachGroupSellsItsNextSetForThePriceOnItsPanelUntilTheLastSetHidesThePanel(UpgradeItemModel.TYPE type)
    {
        using var scene = GameFixture.Returning();
        scene.OpenHomeTab("Factory");
        var group = GroupOf(scene, type);
        Assert.True(group.open());
        GameObject panel = group.name.transform.parent!.gameObject;

        // Starts at 1 because set 0 is already owned at level 0. The level equals the index of the
        // newest set, so buying set 1 takes it from 0 to 1.
        for (int next = 1; next < group.sets.Count; next++)
        {
            Assert.True(panel.activeSelf);
            int price = group.sets[next].unlockPrice;
            Assert.Equal(price.ToString(), group.price.text);
            Assert.Equal(LocalizationManager.GetText(group.sets[next].attSet[0] + "_SET_NAME"), group.name.text);
            // One more than the price, so the single gold left over proves that exactly the price
            // was taken.
            scene.game.currentGold = price + 1;

            Assert.True(group.unlock());

            Assert.Equal(1, scene.game.currentGold);
            Assert.Equal(next, group.level());
            Assert.Equal(next, PlayerPrefs.GetInt(group.key));
            string newest = group.sets[next].attSet[0];
            // The new set must also reach the list: a visible row has to carry the set's first
            // attribute.
            Assert.Contains(group.rows, row => row.gameObject.activeSelf && row.currentData!.nameID == newest);
        }
        Assert.False(panel.activeSelf);

        scene.game.currentGold = 1_000_000;
        // There is plenty of gold, so the tap fails only because the button has gone with its
        // panel.
        Assert.False(group.unlock());
        // Opening the tab again refreshes the group, and that must not bring the empty panel back.
        Assert.True(group.open());
        Assert.False(panel.activeSelf);
        Assert.Equal(1_000_000, scene.game.currentGold);
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void TheNextValueOfEveryRowIsTheValueItShowsOnceBought(UpgradeItemModel.TYPE type)
    {
        // Stored before the start so that the game loads this gold as its own balance.
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("Gold", 1_000_000));
        scene.OpenHomeTab("Factory");
        var group = GroupOf(scene, type);
        Assert.True(group.open());
        scene.Settle();

        foreach (UpgradeItem row in group.rows.Where(row => row.gameObject.activeSelf))
        {
            // The second purchase checks the preview that was worked out after the first one, not
            // just the one shown on opening.
            for (int purchase = 0; purchase < 2; purchase++)
            {
                string next = row.nextValueTxt.text;
                Assert.NotEqual(row.currentValueTxt.text, next);
                Assert.True(scene.Tap(row.upgradeBtn), row.currentData!.nameID);
                Assert.Equal(next, row.currentValueTxt.text);
            }
        }
    }

    [Fact]
    public void AnUnlockWithoutEnoughGoldRaisesTheNoticeAndChangesNothing()
    {
        using var scene = GameFixture.Returning();
        scene.OpenHomeTab("Factory");
        // Set 0 comes free, so index 1 is the first one with a price to pay.
        int price = scene.game.configManager.turretLockConfig.ATK[1].unlockPrice;
        scene.game.currentGold = price - 1;

        // The tap counts as acted on even though the purchase is refused, since the button answers
        // with a notice.
        Assert.True(GroupOf(scene, UpgradeItemModel.TYPE.ATK).unlock());
        scene.Settle();

        Assert.Equal(LocalizationManager.GetText("ALERT_LACK_GOLD"), scene.ui.notiView.contentTxt.text);
        Assert.True(GameFixture.IsShown(scene.ui.notiView));
        Assert.Equal(price - 1, scene.game.currentGold);
        Assert.Equal(0, scene.game.turretUnlockAtkLevel);
        // Nobody closes the notice; it has to go away by itself within this second.
        scene.host.StepFor(1f);
        Assert.True(GameFixture.IsHidden(scene.ui.notiView));
    }

    [Fact]
    public void AGroupOneSetShortOfCompleteShowsNoPanelWhenOpened()
    {
        int last = 0;
        using var scene = GameFixture.Returning(beforeStart: _ =>
        {
            // The index of the last set, which is also the level at which nothing is left to sell:
            // with four sets it would be 3. The assets are loaded here because the level must be
            // stored before the game itself starts.
            last = GameScene.LoadAssets(Application.streamingAssetsPath).turretLockConfig.RESOURCE.Count - 1;
            PlayerPrefs.SetInt("TurretUnlockResourceLevel", last);
        });
        scene.OpenHomeTab("Factory");

        Assert.True(GroupOf(scene, UpgradeItemModel.TYPE.COIN).open());

        Assert.False(scene.ui.factoryView.unlockResourceName.transform.parent!.gameObject.activeSelf);
        Assert.Equal(last, scene.game.turretUnlockResourceLevel);
    }

    [Fact]
    public void AfterARunWithBattleUpgradesTheSummaryShowsTheBaseValuesAgain()
    {
        using var scene = GameFixture.Returning(beforeStart: _ =>
        {
            PlayerPrefs.SetInt("FirstData", 1);
            // No revivals, so the death below leads straight to the result view.
            PlayerPrefs.SetInt("RemainRetrive", 0);
        });
        scene.Settle();
        FactoryView factory = scene.ui.factoryView;
        string[] before = { factory.attackValueTxt.text, factory.hpValueTxt.text, factory.attackSpeedValueTxt.text };
        scene.StartRun();
        MainBoard board = scene.ui.gameView.mainBoard;
        scene.game.currentCoin = 10_000;
        Assert.True(scene.Tap(board.atkTabOn.transform.parent!));
        Assert.True(scene.Tap(board.attackItemList[0].upgradeBtn));
        Assert.True(scene.Tap(board.defenseTabOn.transform.parent!));
        Assert.True(scene.Tap(board.hpItemList[0].upgradeBtn));
        // Proves that the battle upgrade did change a shown value. Otherwise the comparison at the
        // end would hold even if nothing had to be reset.
        Assert.NotEqual(before[1], board.hpValueTxt.text);

        scene.turret.Die();
        Assert.True(scene.StepUntil(() => GameFixture.IsShown(scene.ui.resultView)));
        Assert.True(scene.Tap(scene.ui.resultView.receiveRewardTxt));
        scene.Settle();
        scene.OpenHomeTab("Factory");
        scene.game.currentGold = 10_000;
        Assert.True(GroupOf(scene, UpgradeItemModel.TYPE.COIN).open());
        // A purchase in the resource group leaves attack, hit points and attack speed alone, so a
        // difference in the summary after it could only come from the battle upgrades.
        Assert.True(scene.Tap(factory.resourceItemList[0].upgradeBtn));

        Assert.Equal(before, new[] { factory.attackValueTxt.text, factory.hpValueTxt.text, factory.attackSpeedValueTxt.text });
    }

    [Fact]
    public void ButtonsOutOfReachDimAsAWholeAndKeepTheirPriceReadable()
    {
        using var scene = GameFixture.Returning();
        scene.OpenHomeTab("Factory");
        FactoryView factory = scene.ui.factoryView;
        // One price from an upgrade row and one from an unlock panel, so both kinds of button are
        // covered.
        Text[] prices = { factory.attackItemList[0].priceUpdateTxt, factory.unlockAtkPrice };
        ButtonLook LookOf(Text price) => price.transform.parent!.GetComponent<ButtonLook>()!;

        foreach (Text price in prices)
        {
            Assert.True(LookOf(price).isDimmed);
            // Uses the colours as displayed, after dimming, because the price has to stay legible
            // in that state.
            Assert.True(Contrast.Ratio(price.displayColor, LookOf(price).fill.displayColor) >= Contrast.READABLE);
        }
        // A dimmed button still takes the tap, so the player learns why nothing can be bought.
        Assert.True(scene.Tap(LookOf(factory.unlockAtkPrice).button));
        Assert.Equal(LocalizationManager.GetText("ALERT_LACK_GOLD"), scene.ui.notiView.contentTxt.text);

        scene.game.currentGold = 100_000;
        // The gold was set directly, and the buttons take on their new look during the next step.
        scene.host.Step();
        Assert.All(prices, price => Assert.False(LookOf(price).isDimmed));
    }

    [Fact]
    public void AfterTheLastUnlockTheListTakesThePanelsPlaceAndShowsThatItScrolls()
    {
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("Gold", 1_000_000));
        scene.OpenHomeTab("Factory");
        var group = GroupOf(scene, UpgradeItemModel.TYPE.ATK);
        // Two levels above a row: its parent is the list that scrolls, and that list's parent is
        // the window onto it.
        var viewport = (RectTransform)group.rows[0].transform.parent!.parent!;
        ScrollHint hint = viewport.GetComponent<ScrollHint>()!;
        float before = viewport.sizeDelta.y;
        scene.host.Step();
        Assert.False(hint.isShown);

        // Buys every remaining set; the last turn starts at level Count - 2 and ends at Count - 1.
        while (group.level() + 1 < group.sets.Count)
        {
            Assert.True(group.unlock());
        }
        scene.host.Step();

        Assert.True(viewport.sizeDelta.y > before + 100f);
        // The content must be taller than the enlarged window, or there would be nothing to scroll
        // and no reason for the hint.
        Assert.True(((RectTransform)group.rows[0].transform.parent!).sizeDelta.y > viewport.sizeDelta.y);
        Assert.True(hint.isShown);
    }

    [Fact]
    public void APurchaseBeatsTheNewValueAndTheButtonAndAnUnlockFadesTheNewRowsIn()
    {
        using var scene = GameFixture.Returning(beforeStart: _ => PlayerPrefs.SetInt("Gold", 100_000));
        scene.OpenHomeTab("Factory");
        FactoryView factory = scene.ui.factoryView;
        UpgradeItem row = factory.attackItemList[0];

        Assert.True(scene.Tap(row.upgradeBtn));
        Assert.True(row.currentValueTxt.GetComponent<Beat>()!.isPlaying);
        Assert.True(row.upgradeBtn.GetComponent<Beat>()!.isPlaying);
        // Taken after the purchase and before the unlock, so that Except leaves exactly the rows
        // the unlock added.
        UpgradeItem[] before = factory.attackItemList.Where(r => r.gameObject.activeSelf).ToArray();
        Assert.True(GroupOf(scene, UpgradeItemModel.TYPE.ATK).unlock());

        UpgradeItem[] added = factory.attackItemList.Where(r => r.gameObject.activeSelf).Except(before).ToArray();
        Assert.NotEmpty(added);
        Assert.All(added, r => Assert.True(r.GetComponent<Appear>()!.isPlaying));
        // Rows that were already there must not fade in again along with the new ones.
        Assert.All(before, r => Assert.False(r.GetComponent<Appear>()!.isPlaying));
        scene.host.StepFor(Appear.SECONDS + 0.1f);
        Assert.All(added, r => Assert.Equal(1f, r.GetComponent<CanvasGroup>()!.alpha));
        // The button's beat has to end at its normal size, or repeated purchases would leave it
        // enlarged or shrunk.
        Assert.Equal(Vector3.one, row.upgradeBtn.transform.localScale);
    }
}
