/*
 * Puts a table of rewarded buttons through the same five situations: an advert watched to the end,
 * one closed early, a press during the cooldown, a press without a connection, and an advert that
 * fails to display. Each theory receives a button's name; Reach builds the fixture, drives the
 * game to that button and waits for an available advert, and Press taps the button and closes the
 * advert. Results are judged by comparing the entry's measure before and after, so no test depends
 * on an absolute balance. Reach fills the shared fixture field, so it has to run before anything
 * that reads it.
 */
using Dorvex.Games;
using Engine;

/// <summary>Every rewarded button of the game, pressed by the player with the SDK started as the app starts it.</summary>
public sealed class RewardedButtonTests : IDisposable
{
    /// <summary>
    /// Null until Reach fills it. xUnit creates a new instance of the class for each test case, so
    /// no two buttons share a game.
    /// </summary>
    private GameFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    /// <summary>How to reach a button, the button, what its reward changes, and that change for one reward (read before the press).</summary>
    private sealed record RewardedButton(Action<GameFixture> reach, Func<GameFixture, Component> button, Func<GameFixture, long> measure, Func<GameFixture, long> oneReward);

    /// <summary>
    /// The theories pass only the key, and the delegates are looked up inside the test. The revive
    /// entry negates its counter because a revive spends one: 5 falling to 4 reads as -5 rising to
    /// -4, a gain of 1.
    /// </summary>
    private static readonly Dictionary<string, RewardedButton> Buttons = new()
    {
        ["revive"] = new(
            scene => Die(scene, revives: 5),
            scene => scene.ui.retriveView.continueBtnTxt,
            scene => -scene.game.remainRetrive,
            _ => 1),
        ["result x2"] = new(
            scene =>
            {
                // With no revivals left the death leads to the result view instead of the revive
                // sheet.
                Die(scene, revives: 0);
                // Guarantees a reward above zero. If the run had earned nothing, twice its gold
                // would be 0 and a missing reward would look like a paid one.
                scene.game.goldInGame += 40;
            },
            scene => scene.ui.resultView.receivex2RewardTxt,
            scene => scene.game.currentGold,
            scene => 2L * scene.game.goldInGame),
        ["chest x2"] = new(
            scene =>
            {
                // Exactly the price of one chest, so the purchase goes through and leaves no gems
                // over.
                scene.game.currentGem = StoreView.CHEST_PRICE;
                OpenStore(scene);
                scene.ui.storeView.OpenChest();
                scene.Settle();
            },
            scene => scene.ui.rewardView.claimX2Txt,
            scene => scene.game.currentGold,
            scene => 2L * scene.ui.rewardView.bonusCoinTotal),
        ["free gems"] = new(
            OpenStore,
            scene => scene.ui.storeView.getTxt,
            scene => scene.game.currentGem,
            _ => StoreView.FREE_GEMS),
        ["coin x4"] = new(
            scene =>
            {
                scene.StartRun();
                GameView hud = scene.ui.gameView;
                // Enough hit points for the turret to outlive the wait for the offer.
                scene.turret.HPMax = scene.turret.HP = 1e9f;
                // Moves the offer's threshold to the present timer value, so it falls due at once
                // instead of later in the run.
                hud.rwCoinTimerRandom = hud.timerGoldRW;
                Assert.True(scene.StepUntil(() => hud.coinX4Random.activeSelf, 60));
                // Four times 25 is 100, a gain of 75, which is the fixed reward this entry
                // declares.
                scene.game.currentCoin = 25;
            },
            scene => scene.ui.gameView.coinX4Random.GetComponent<Engine.UI.Button>()!,
            scene => scene.game.currentCoin,
            _ => 75),
    };

    public static TheoryData<string> ButtonNames => new(Buttons.Keys);

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void AnAdvertWatchedToTheEndGrantsTheRewardOnce(string name)
    {
        (RewardedButton button, long before) = Reach(name);
        long oneReward = button.oneReward(fixture!);

        Press(button, watchedToTheEnd: true);

        // Equality catches a reward paid twice as well as one not paid at all.
        Assert.Equal(oneReward, button.measure(fixture!) - before);
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void AnAdvertClosedEarlyGrantsNothing(string name)
    {
        (RewardedButton button, long before) = Reach(name);

        Press(button, watchedToTheEnd: false);

        Assert.Equal(before, button.measure(fixture!));
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void APressDuringTheCooldownIsRefusedWithItsLine(string name)
    {
        (RewardedButton button, long before) = Reach(name);
        // Closing early starts the cooldown without paying, so the reading in before still holds
        // for the second press.
        Press(button, watchedToTheEnd: false);

        // Tap is true because the button itself reacts; the refusal happens behind it, in the SDK.
        Assert.True(fixture!.Tap(button.button(fixture)));

        Assert.Single(fixture.sdk.Lines, line => line.StartsWith("Dorvex : AdsManagerBase : TryShowRewarded : Can't show rewarded: cooldown=True", StringComparison.Ordinal));
        // The one call belongs to the first press, so the refused press never got as far as the
        // mediation.
        Assert.Equal(1, fixture.sdk.mediation.CountCalls("ShowRewarded"));
        Assert.Equal(before, button.measure(fixture));
        AssertNoticeSays("VIDEO_ALERT_NOT_READY");
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void ARefusedPressWithoutAConnectionSaysSo(string name)
    {
        (RewardedButton button, long before) = Reach(name);
        Press(button, watchedToTheEnd: false);
        // The connection is cut only after the first advert has run. The press is refused during
        // the cooldown as before, but the player must now read about the connection instead.
        fixture!.host.SetReachability(NetworkReachability.NotReachable);

        Assert.True(fixture.Tap(button.button(fixture)));

        Assert.Equal(before, button.measure(fixture));
        AssertNoticeSays("CONFIRM_INGAME_NO_INTERNET");
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void AnAdvertThatFailsToDisplayIsSaidAndTheButtonWorksAgain(string name)
    {
        (RewardedButton button, long before) = Reach(name);
        long oneReward = button.oneReward(fixture!);
        fixture!.sdk.mediation.failsNextDisplay = true;

        Assert.True(fixture.Tap(button.button(fixture)));
        // The failure reaches the game on the step after the tap, so the notice is looked for only
        // from here on.
        fixture.host.Step();

        Assert.Null(fixture.sdk.mediation.showing);
        AssertNoticeSays("VIDEO_ALERT_NOT_READY");
        Assert.Equal(before, button.measure(fixture));
        // A failed display must not block the button for good: once an advert is available again,
        // a full watch pays the reward, measured from the same starting value.
        Assert.True(fixture.StepUntil(() => DorvexSDK.IsRewardedAvailable, 60 * 30));
        Press(button, watchedToTheEnd: true);
        Assert.Equal(oneReward, button.measure(fixture) - before);
    }

    private void AssertNoticeSays(string wordId)
    {
        NotifyView notice = fixture!.ui.notiView;
        // Waits for the panel before reading its text, since the notice may come up some frames
        // after the press. The expected words come from the localization table, so the check holds
        // in whichever language is loaded.
        Assert.True(fixture.StepUntil(() => notice.isShow, 60));
        Assert.Equal(LocalizationManager.GetText(wordId), notice.contentTxt.text);
    }

    private (RewardedButton button, long before) Reach(string name)
    {
        fixture = GameFixture.App(hostApp: SdkLaunch.HostApp);
        RewardedButton button = Buttons[name];
        button.reach(fixture);
        Assert.True(fixture.StepUntil(() => DorvexSDK.IsRewardedAvailable, 60 * 30));
        // The measure is read last, because waiting for the advert steps the game on and could
        // change the value.
        return (button, button.measure(fixture));
    }

    private void Press(RewardedButton button, bool watchedToTheEnd)
    {
        Assert.True(fixture!.Tap(button.button(fixture)));
        // Without an advert on show there would be nothing to close, and a refused press would
        // pass for an advert closed early.
        Assert.NotNull(fixture.sdk.mediation.showing);
        fixture.host.Step();
        fixture.sdk.mediation.Close(watchedToTheEnd);
        // Long enough for rewards that are credited about a second after the claim, as gold is.
        fixture.Settle(1.2f);
    }

    private static void Die(GameFixture scene, int revives)
    {
        scene.game.remainRetrive = revives;
        scene.StartRun();
        scene.turret.Die();
        // The view that follows a death opens with a delay, so its buttons can be tapped only
        // after this wait.
        scene.host.StepFor(1.3f);
    }

    private static void OpenStore(GameFixture scene) => scene.OpenHomeTab("Store");
}
