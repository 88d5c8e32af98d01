/*
 * Checks how the static DorvexSDK calls behave without a manager, with one that is not ready yet,
 * once it is ready and after its object is destroyed. A test makes the manager by adding
 * DorvexManager to a GameObject, and the manager counts as ready only after CompleteInit. Outcomes
 * are read from the host's log, from IsReady and from counters raised by callbacks. The refusal
 * cases share one table, whose operation names Call turns into real calls.
 */
using Dorvex.Games;
using Dorvex.Internal.Games;
using Engine;

public sealed class FacadeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own host and an empty log.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first column selects the branch in Call. The second is compared character for character
    /// with the log, so its spelling has to match the SDK's message.
    /// </summary>
    public static TheoryData<string, string> GatedOperations => new()
    {
        { "NotifyGameStart", "DorvexSDK : NotifyGameStart : Can't notify game start before Dorvex initilization is done" },
        { "NotifyGameEnd", "DorvexSDK : NotifyGameEnd : Can't notify game end before Dorvex initilization is done" },
        { "ShowInterstitial", "DorvexSDK : ShowInterstitial : Can't display interstitial before Dorvex initilization is done" },
        { "ShowRewarded", "DorvexSDK : ShowRewarded : Can't display rewarded before Dorvex initilization is done" },
        { "ShowMediationDebugger", "DorvexSDK : ShowMediationDebugger : Can't display debugger before Dorvex initilization is done" },
    };

    [Theory]
    [MemberData(nameof(GatedOperations))]
    public void GatedOperationsAreRefusedWithTheirWarningWithOrWithoutAManager(string operation, string warning)
    {
        foreach (bool withManager in new[] { false, true })
        {
            // A fresh host for each pass keeps the first pass's warning out of the exact log
            // comparison of the second.
            using var run = new HeadlessHost();
            if (withManager)
            {
                // CompleteInit is left out on purpose here: the manager exists but is not ready,
                // and must be refused like a missing one.
                new GameObject("Dorvex").AddComponent<DorvexManager>();
            }
            bool rewarded = false;

            Call(operation, () => rewarded = true);

            Assert.False(DorvexSDK.IsReady);
            // Comparing the whole log also shows that creating the manager writes nothing of its
            // own.
            Assert.Equal(new[] { new LogEntry(LogLevel.Warning, "Dorvex : " + warning) }, run.logs);
            Assert.False(rewarded);
        }
    }

    [Fact]
    public void ReadyCallbackSubscribedBeforeReadinessRunsOnceWhenTheManagerFinishes()
    {
        DorvexManager manager = new GameObject("Dorvex").AddComponent<DorvexManager>();
        int calls = 0;
        DorvexSDK.SubscribeToSDKReady(() => calls++);
        Assert.Equal(0, calls);

        manager.CompleteInit();
        // The repeated call must neither run the callback again nor undo readiness.
        manager.CompleteInit();

        Assert.Equal(1, calls);
        Assert.True(DorvexSDK.IsReady);
    }

    [Fact]
    public void ReadyCallbackSubscribedAfterReadinessRunsAtOnceAndNullIsHarmless()
    {
        DorvexManager manager = new GameObject("Dorvex").AddComponent<DorvexManager>();
        manager.CompleteInit();
        int calls = 0;

        // No frame is stepped before the count is read, so the callback has to run inside the
        // subscribe call.
        DorvexSDK.SubscribeToSDKReady(() => calls++);
        DorvexSDK.SubscribeToSDKReady(null);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ReadinessEndsWithTheManagersObject()
    {
        DorvexManager manager = new GameObject("Dorvex").AddComponent<DorvexManager>();
        manager.CompleteInit();

        GameObject.Destroy(manager.gameObject);
        // Readiness is read one frame after Destroy, when the object is gone.
        host.Step();

        Assert.False(DorvexSDK.IsReady);
        Assert.False(DorvexSDK.IsRewardedAvailable);
    }

    [Fact]
    public void WhenReadyLevelCallsReachTheManagerAndALevelEndWritesTheSaveFile()
    {
        using var sdk = new GameFixture(FixtureScene.None);
        DorvexManager manager = new GameObject("Dorvex").AddComponent<DorvexManager>();
        manager.CompleteInit();
        Dorvex.Internal.SaveManager.Set("k", 1);

        DorvexSDK.NotifyGameStart(1);
        DorvexSDK.NotifyGameStart(1);
        // Neither setting a value nor starting a level writes the file; the level end does.
        Assert.False(File.Exists(sdk.savePath));
        // Level 1 was started but 0 is passed, and the log below shows the number passed to this
        // call.
        DorvexSDK.NotifyGameEnd(0, false);

        Assert.True(File.Exists(sdk.savePath));
        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Information, "Dorvex : DorvexManager : Init : Dorvex SDK version 1.1.3 is initialized"),
                new LogEntry(LogLevel.Information, "Dorvex : DorvexManager : NotifyGameStart : Start Level 1"),
                new LogEntry(LogLevel.Warning, "Dorvex : DorvexManager : NotifyGameStart : A game is already ongoing"),
                new LogEntry(LogLevel.Information, "Dorvex : DorvexManager : NotifyGameEnd : End Level 0 with success: False"),
            },
            sdk.host.logs);
    }

    [Fact]
    public void UngatedOperationsWithoutAManagerDoNothing()
    {
        // The callback throws, so the test fails if it is ever run without a manager.
        DorvexSDK.SubscribeToSDKReady(() => throw new InvalidOperationException());
        DorvexSDK.UnsubscribeFromSDKReady(null);
        DorvexSDK.SubscribeToAdDisplayed(() => { });
        DorvexSDK.SubscribeToAppResumePlacement(() => { });
        DorvexSDK.SubscribeToRewardedDisplayFailed(() => { });
        DorvexSDK.ShowPrivacySettings();

        Assert.Empty(host.logs);
        Assert.False(DorvexSDK.IsRewardedAvailable);
    }

    private static void Call(string operation, Action reward)
    {
        switch (operation)
        {
            case "NotifyGameStart":
                DorvexSDK.NotifyGameStart(1);
                break;
            case "NotifyGameEnd":
                DorvexSDK.NotifyGameEnd(0, false);
                break;
            case "ShowInterstitial":
                DorvexSDK.ShowInterstitial(true);
                break;
            case "ShowRewarded":
                DorvexSDK.ShowRewarded(reward);
                break;
            // ShowMediationDebugger has no case of its own, so a new row in the table needs a case
            // above this one.
            default:
                DorvexSDK.ShowMediationDebugger();
                break;
        }
    }
}
