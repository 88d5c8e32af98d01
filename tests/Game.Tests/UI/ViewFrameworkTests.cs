/*
 * Checks how panels fade in and out, and how the bottom tabs and the tutorial behave on top of
 * that. A fade lasts several frames, so the tests either step a few frames to act in the middle of
 * one or settle to let it end, and the outcome often hinges on which of the two they do. The
 * common rule is that the latest request wins: whatever was shown or hidden last decides the final
 * state, even when an earlier fade is still under way.
 */
using Engine;
using Engine.UI;

public sealed class ViewFrameworkTests
{
    [Fact]
    public void APanelFadingInTakesNoTapsAndAPanelFadingOutStillDoes()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        SettingView settings = scene.ui.settingView;
        // The button has no field of its own in use here, so it is looked up by name beside the
        // language label.
        Button languageButton = settings.langTxt.transform.parent!.Find("Language Button")!.GetComponent<Button>()!;

        settings.ShowView();
        scene.host.Step(3);
        Assert.False(scene.Tap(languageButton));

        scene.Settle();
        string before = LocalizationManager.CurrentLanguage;
        settings.HideView();
        // No frame is stepped between HideView and the tap, so the panel has only just begun to
        // leave. The changed language proves that the tap reached the button's handler.
        Assert.True(scene.Tap(languageButton));
        Assert.NotEqual(before, LocalizationManager.CurrentLanguage);
        scene.Settle();
        Assert.True(GameFixture.IsHidden(settings));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WhenShowAndHideOverlapTheLaterFadeDecides(bool showFirst, bool shownAtEnd)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        StoreView store = scene.ui.storeView;
        // The case that hides first needs a panel that is fully shown, or there would be nothing
        // to fade out.
        if (!showFirst)
        {
            store.ShowView();
            scene.Settle();
        }

        if (showFirst)
        {
            store.ShowView();
        }
        else
        {
            store.HideView();
        }
        // Six frames leave the first fade unfinished, so the opposite request meets it halfway.
        scene.host.Step(6);
        if (showFirst)
        {
            store.HideView();
        }
        else
        {
            store.ShowView();
        }
        // Longer than the usual wait, so that both fades have run out. If the earlier one were
        // still active, it could overwrite the final state by then, and isShow would no longer
        // agree with what is visible.
        scene.Settle(0.5f);

        Assert.Equal(shownAtEnd, GameFixture.IsShown(store));
        Assert.Equal(shownAtEnd, store.isShow);
    }

    [Fact]
    public void HidingAHiddenPanelLeavesItHiddenAndShowWithContentIsShow()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();

        scene.ui.twUpView.HideView();
        scene.Settle();
        Assert.True(GameFixture.IsHidden(scene.ui.twUpView));

        scene.ui.twUpView.ShowView("anything");
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.twUpView));
    }

    [Fact]
    public void TheTabsSwitchBetweenFactoryHomeAndStoreAndMarkTheChosenTab()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        BottomHomeTab tabs = scene.ui.homeTab;

        Assert.True(scene.Tap(tabs.storeTxt));
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.storeView));
        Assert.True(GameFixture.IsHidden(scene.ui.homeView));
        // Compares references: the chosen tab must carry the shared tabOn sprite itself, and the
        // tab just left the tabOff one.
        Assert.Same(tabs.tabOn, tabs.storeTab.sprite);
        Assert.Same(tabs.tabOff, tabs.homeTab.sprite);

        Assert.True(scene.Tap(tabs.factoryTxt));
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.factoryView));
        Assert.True(GameFixture.IsHidden(scene.ui.storeView));
        Assert.Same(tabs.tabOn, tabs.factoryTab.sprite);

        Assert.True(scene.Tap(tabs.battleTxt));
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.homeView));
        Assert.True(GameFixture.IsHidden(scene.ui.factoryView));
        Assert.Same(tabs.tabOn, tabs.homeTab.sprite);
    }

    [Fact]
    public void TheFactoryTabShowsStepFourEachTimeUntilItHasLastedThreeSeconds()
    {
        // Only Tut1 is seeded, which brings in the tab bar but leaves step four open.
        using var scene = new GameFixture(beforeStart: _ => PlayerPrefs.SetInt("Tut1", 1));
        scene.Settle();
        TutView tutorial = scene.ui.tutView;

        scene.ui.homeTab.ChooseFactory();
        scene.Settle();
        Assert.True(GameFixture.IsShown(tutorial));
        Assert.True(tutorial.hand4.activeSelf);
        Assert.False(tutorial.dialog.activeSelf);

        scene.host.StepFor(1f);
        // Choosing the tab again must not restart the three seconds. At the next check more than
        // 3.2 seconds have passed since the first choice but only 2.2 since this one, so a
        // restarted clock would still show the step.
        scene.ui.homeTab.ChooseFactory();
        scene.host.StepFor(2.2f);
        Assert.True(GameFixture.IsHidden(tutorial));
        Assert.Equal(1, PlayerPrefs.GetInt("Tut4"));

        // With Tut4 stored, the same choice no longer brings the step up.
        scene.ui.homeTab.ChooseFactory();
        scene.Settle();
        Assert.True(GameFixture.IsHidden(tutorial));
    }

    [Fact]
    public void ChoosingTheSelectedTabAgainFadesFactoryAndStoreInAnewButNotHome()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        BottomHomeTab tabs = scene.ui.homeTab;

        tabs.ChooseHome();
        // Read without stepping a frame, because a fade that started over would show at once as an
        // alpha below 1. The store view below does just that and drops to 0 on the second choice.
        Assert.Equal(1f, scene.ui.homeView.canvasGroup.alpha);

        tabs.ChooseStore();
        scene.Settle();
        tabs.ChooseStore();
        Assert.Equal(0f, scene.ui.storeView.canvasGroup.alpha);
        scene.Settle();
        Assert.True(GameFixture.IsShown(scene.ui.storeView));
    }

    /// <summary>
    /// Three frames after leaving, home is still fading out. With two tabs away, the store is also
    /// interrupted while it fades in, so several fades are open when home is chosen again. Home
    /// must end up shown and the store hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ComingBackHomeWhileItStillFadesOutLeavesHomeShown(int tabsAway)
    {
        using var scene = GameFixture.Returning();
        scene.Settle();

        scene.ui.homeTab.ChooseStore();
        scene.host.Step(3);
        if (tabsAway == 2)
        {
            scene.ui.homeTab.ChooseFactory();
            scene.host.Step(3);
        }
        scene.ui.homeTab.ChooseHome();
        scene.Settle(0.5f);

        Assert.True(GameFixture.IsShown(scene.ui.homeView));
        Assert.True(GameFixture.IsHidden(scene.ui.storeView));
    }
}
