using Dorvex.Games;
using Dorvex.Internal.Games;
using Engine;

public sealed class PopUpTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly SdkApp app;

    public PopUpTests() => app = new SdkApp(sdk);

    public void Dispose() => sdk.Dispose();

    private PopUpManager popUps => app.manager.PopUp!;
    private GameObject balance => popUps.balanceUpdatePopUp!.gameObject;
    private GameObject changeGame => popUps.changeGamePopUp!.gameObject;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterAnAdvertTheBalancePopUpOpensFiveToFourteenSecondsLaterForTwoSeconds(int seed)
    {
        Engine.Random.InitState(seed);
        app.LaunchWithHostApp();
        app.WatchRewarded(() => { });
        double dismissed = Time.realtimeSinceStartup;

        sdk.host.StepFor(4.9f);
        Assert.False(balance.activeSelf);
        Assert.True(sdk.host.StepUntil(() => balance.activeSelf, 60 * 10));
        double opened = Time.realtimeSinceStartup - dismissed;
        Assert.InRange(opened, 5, 15);
        Assert.Equal(Math.Round(opened), opened, 1);
        sdk.host.StepFor(PopUpManager.BALANCE_POP_UP_SHOW_TIME_SECONDS - 0.05f);
        Assert.True(balance.activeSelf);
        Assert.True(sdk.host.StepUntil(() => !balance.activeSelf, 60));
    }

    [Fact]
    public void WithoutTheHostAppAnAdvertBringsNoBalancePopUp()
    {
        app.Launch(hostApp: null);
        app.WatchRewarded(() => { });

        sdk.host.StepFor(16);

        Assert.False(balance.activeSelf);
    }

    [Fact]
    public void ReopeningDuringTheAutomaticClosingKeepsThePopUpOpen()
    {
        app.LaunchWithHostApp();
        popUps.ShowBalanceUpdatePopUp();
        sdk.host.StepFor(PopUpManager.BALANCE_POP_UP_SHOW_TIME_SECONDS + 0.05f);
        Assert.Equal("Close", balance.GetComponent<ClipPlayer>()!.currentClipName);

        popUps.ShowBalanceUpdatePopUp();
        sdk.host.StepFor(1);

        Assert.True(balance.activeSelf);
        sdk.host.StepFor(1.5f);
        Assert.False(balance.activeSelf);
    }

    [Fact]
    public void ReopeningAnOpenPopUpRestartsItsOpeningAndItsTimer()
    {
        app.LaunchWithHostApp();
        popUps.ShowBalanceUpdatePopUp();
        sdk.host.StepFor(1.5f);

        popUps.ShowBalanceUpdatePopUp();
        Assert.Equal("Open", balance.GetComponent<ClipPlayer>()!.currentClipName);
        sdk.host.StepFor(1.9f);

        Assert.True(balance.activeSelf);
        Assert.Equal("Open", balance.GetComponent<ClipPlayer>()!.currentClipName);
    }

    [Fact]
    public void TheChangeGamePopUpComesAfterItsPlayTimeAndItsButtonOpensTheHostAppOnceClosed()
    {
        app.LaunchWithHostApp(json => json["_Dorvex"]!["ChangeGamePopUpTimerMinutes"] = 0.1);
        DorvexSDK.NotifyGameStart(1);
        sdk.host.StepFor(5.9f);
        Assert.False(changeGame.activeSelf);
        sdk.host.StepFor(0.2f);
        Assert.True(changeGame.activeSelf);
        Assert.Single(app.analyticsEvents, name => name == "show_game_change_popup");
        sdk.host.StepFor(0.5f);

        Assert.True(sdk.host.Tap(((GameChangePopUp)popUps.changeGamePopUp!).openDorvexButton!));
        Assert.Empty(sdk.host.openedUrls);
        Assert.DoesNotContain("click_game_change_popup", app.analyticsEvents);
        sdk.host.StepFor(0.3f);

        Assert.False(changeGame.activeSelf);
        Assert.Single(app.analyticsEvents, name => name == "click_game_change_popup");
        Assert.Equal(new[] { "https://dorvex.invalid/" }, sdk.host.openedUrls);
    }

    [Fact]
    public void ClosingTheChangeGamePopUpAnotherWayLogsNothingMoreAndOpensNothing()
    {
        app.LaunchWithHostApp();
        popUps.ShowChangeGamePopUp();
        sdk.host.StepFor(0.5f);

        Assert.True(sdk.host.Tap(changeGame.GetComponentsInChildren<Engine.UI.Button>().Single(button => button.name == PopUpTemplates.LATER_BUTTON_NAME)));
        sdk.host.StepFor(0.5f);

        Assert.False(changeGame.activeSelf);
        Assert.Equal(new[] { "show_game_change_popup" }, app.analyticsEvents.Where(name => name.Contains("popup", StringComparison.Ordinal)));
        Assert.Empty(sdk.host.openedUrls);
    }
}
