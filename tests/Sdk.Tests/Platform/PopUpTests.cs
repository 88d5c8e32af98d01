/*
 * Checks when the balance and change-game pop-ups open and close, and what they log or open, by
 * driving a whole launched game through simulated time. A test first calls Launch, which builds
 * the fixture that the app, host and pop-up accessors read. It then steps the headless host by
 * seconds or until a condition holds, and reads the pop-up objects' active state, the running
 * clip, the analytics events and the opened addresses. The checks sit just before and just after
 * an expected moment, so the step lengths are part of what is tested.
 */
using Dorvex.Games;
using Dorvex.Internal.Games;
using Engine;

public sealed class PopUpTests : IDisposable
{
    private GameFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    private SdkLaunch app => fixture!.sdk;

    private HeadlessHost host => fixture!.host;

    /// <summary>
    /// Must run before app, host or the pop-up accessors are used, since they dereference the
    /// fixture without a null check. Only Dispose copes with a test that never launched.
    /// </summary>
    private void Launch(Action<Newtonsoft.Json.Linq.JObject>? settings = null, (string id, string guid)? hostApp = null, int seed = 1) =>
        fixture = GameFixture.Sdk(settings, hostApp, seed: seed);

    private PopUpManager popUps => app.manager.PopUp!;
    private GameObject balance => popUps.balanceUpdatePopUp!.gameObject;
    private GameObject changeGame => popUps.changeGamePopUp!.gameObject;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnAdvertTheBalancePopUpOpensFiveToFourteenSecondsLaterForTwoSeconds(int seed)
    {
        Launch(hostApp: SdkLaunch.HostApp, seed: seed);
        app.WatchRewarded(() => { });
        double dismissed = Time.realtimeSinceStartup;

        host.StepFor(4.9f);
        Assert.False(balance.activeSelf);
        Assert.True(host.StepUntil(() => balance.activeSelf, 60 * 10));
        double opened = Time.realtimeSinceStartup - dismissed;
        // The upper bound of 15 leaves room for a fourteen-second delay noticed some frames late.
        Assert.InRange(opened, 5, 15);
        // The delay is a whole number of seconds: rounded to one decimal, the measured time has to
        // equal its nearest integer, so 7.02 passes and 7.4 fails.
        Assert.Equal(Math.Round(opened), opened, 1);
        host.StepFor(PopUpManager.BALANCE_POP_UP_SHOW_TIME_SECONDS - 0.05f);
        Assert.True(balance.activeSelf);
        Assert.True(host.StepUntil(() => !balance.activeSelf, 60));
    }

    [Fact]
    public void WithoutTheHostAppAnAdvertBringsNoBalancePopUp()
    {
        Launch();
        app.WatchRewarded(() => { });

        host.StepFor(16);

        Assert.False(balance.activeSelf);
    }

    [Fact]
    public void ReopeningDuringTheAutomaticClosingKeepsThePopUpOpen()
    {
        Launch(hostApp: SdkLaunch.HostApp);
        popUps.ShowBalanceUpdatePopUp();
        // Just past the show time the closing clip is running but the object is still active,
        // which is the state the reopening has to interrupt.
        host.StepFor(PopUpManager.BALANCE_POP_UP_SHOW_TIME_SECONDS + 0.05f);
        Assert.Equal("Close", balance.GetComponent<ClipPlayer>()!.currentClipName);

        popUps.ShowBalanceUpdatePopUp();
        host.StepFor(1);

        // A closing left running would have switched the object off by now. After another 1.5 s
        // the new timer has run out too, 2.5 s after reopening.
        Assert.True(balance.activeSelf);
        host.StepFor(1.5f);
        Assert.False(balance.activeSelf);
    }

    [Fact]
    public void ReopeningAnOpenPopUpRestartsItsOpeningAndItsTimer()
    {
        Launch(hostApp: SdkLaunch.HostApp);
        popUps.ShowBalanceUpdatePopUp();
        host.StepFor(1.5f);

        popUps.ShowBalanceUpdatePopUp();
        Assert.Equal("Open", balance.GetComponent<ClipPlayer>()!.currentClipName);
        // This is 3.4 s after the first opening but only 1.9 s after the second, so the first
        // timer must have been dropped.
        host.StepFor(1.9f);

        Assert.True(balance.activeSelf);
        Assert.Equal("Open", balance.GetComponent<ClipPlayer>()!.currentClipName);
    }

    [Fact]
    public void TheChangeGamePopUpComesAfterItsPlayTimeAndItsButtonOpensTheHostAppOnceClosed()
    {
        // 0.1 minutes is 6 s, hence the checks at 5.9 s and 6.1 s of play.
        Launch(json => json["_Dorvex"]!["ChangeGamePopUpTimerMinutes"] = 0.1, SdkLaunch.HostApp);
        DorvexSDK.NotifyGameStart(1);
        host.StepFor(5.9f);
        Assert.False(changeGame.activeSelf);
        host.StepFor(0.2f);
        Assert.True(changeGame.activeSelf);
        Assert.Single(app.analyticsEvents, name => name == "show_game_change_popup");
        host.StepFor(0.5f);

        Assert.True(host.Tap(((GameChangePopUp)popUps.changeGamePopUp!).openDorvexButton!));
        // The tap only starts the closing. The click event and the address follow when the closing
        // has ended, so both are still missing here.
        Assert.Empty(host.openedUrls);
        Assert.DoesNotContain("click_game_change_popup", app.analyticsEvents);
        host.StepFor(0.3f);

        Assert.False(changeGame.activeSelf);
        Assert.Single(app.analyticsEvents, name => name == "click_game_change_popup");
        Assert.Equal(new[] { "https://dorvex.invalid/" }, host.openedUrls);
    }

    [Fact]
    public void ClosingTheChangeGamePopUpAnotherWayLogsNothingMoreAndOpensNothing()
    {
        Launch(hostApp: SdkLaunch.HostApp);
        popUps.ShowChangeGamePopUp();
        host.StepFor(0.5f);

        Assert.True(host.Tap(changeGame.GetComponentsInChildren<Engine.UI.Button>().Single(button => button.name == PopUpTemplates.LATER_BUTTON_NAME)));
        host.StepFor(0.5f);

        Assert.False(changeGame.activeSelf);
        Assert.Equal(new[] { "show_game_change_popup" }, app.analyticsEvents.Where(name => name.Contains("popup", StringComparison.Ordinal)));
        Assert.Empty(host.openedUrls);
    }
}
