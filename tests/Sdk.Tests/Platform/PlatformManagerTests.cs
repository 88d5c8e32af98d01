using Dorvex.Games;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;

public sealed class PlatformManagerTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly SdkApp app;

    public PlatformManagerTests() => app = new SdkApp(sdk);

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void TheStartWaitsInTheLoadingSceneForConsentThenLoadsTheGameOnce()
    {
        app.Launch(consentGiven: null);
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        Assert.False(DorvexSDK.IsReady);
        Assert.True(app.consent.isBannerShown);

        app.consent.Dismiss(new Platform.Consent.ConsentUserResponse(Platform.Consent.ConsentInteraction.AcceptAll, SdkApp.AllConsents(true)));
        sdk.host.Step(2);

        Assert.Equal(SdkApp.GameSceneName, SceneManager.GetActiveScene().name);
        Assert.True(DorvexSDK.IsReady);
        Assert.Single(app.Lines, line => line == "Dorvex : DorvexManager : Init : Dorvex SDK version 1.1.3 is initialized");
        Assert.True(app.manager.Rating!.gameObject.exists);
    }

    [Theory]
    [InlineData("NONE", false, false)]
    [InlineData("NORMAL", true, false)]
    [InlineData("EXTENDED", true, true)]
    public void TheLogLevelComesFromTheDebugSettingsWhenTheManagerIsCreated(string level, bool normalWritten, bool extendedWritten)
    {
        app.Launch(json => json["_Debug"]!["InApplogLevel"] = level, hostApp: null);

        Assert.Equal(Enum.Parse<DXLogger.LogLevel>(level), DXLogger.logLevel);
        Assert.Equal(normalWritten, app.Lines.Contains("Dorvex : DorvexManager : Init : Dorvex SDK version 1.1.3 is initialized"));
        Assert.Equal(extendedWritten, app.Lines.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Dorvex is not installed"));
        Assert.DoesNotContain("Dorvex : DorvexManager : Init", app.Lines);
    }

    [Fact]
    public void ALaterConsentAnswerChangesTheServicesConsentWithoutASecondInitialisation()
    {
        int ready = 0;
        app.Launch(hostApp: null);
        DorvexSDK.SubscribeToSDKReady(() => ready++);

        DorvexSDK.ShowPrivacySettings();
        app.consent.Dismiss(new Platform.Consent.ConsentUserResponse(Platform.Consent.ConsentInteraction.DenyAll, SdkApp.AllConsents(false)));
        sdk.host.Step();

        Assert.Equal(1, ready);
        Assert.Equal(new[] { "True", "False" }, app.mediation.calls.Where(call => call.name == "SetHasUserConsent").Select(call => call.arguments));
        Assert.Equal(new object?[] { true, true, false }, app.analytics.CallsOf("SetAnalyticsCollectionEnabled").Select(call => call.arguments[0]));
        Assert.Equal(1, app.mediation.CountCalls("Initialize"));
        Assert.Single(app.analytics.CallsOf("CheckAndFixDependencies"));
    }

    [Fact]
    public void ASecondLevelStartIsOneWarningAndOneAnalyticsStart()
    {
        app.Launch(hostApp: null);

        DorvexSDK.NotifyGameStart(1);
        DorvexSDK.NotifyGameStart(1);

        Assert.Single(app.Lines, line => line == "Dorvex : DorvexManager : NotifyGameStart : A game is already ongoing");
        Assert.Single(app.analyticsEvents, name => name == "game_start");
    }

    [Fact]
    public void ALevelEndWithoutAStartWarnsAndNeitherLogsNorSaves()
    {
        app.Launch(hostApp: null);
        File.Delete(sdk.savePath);

        DorvexSDK.NotifyGameEnd(0, false);

        Assert.Single(sdk.host.logs, entry => entry.level == LogLevel.Warning && entry.message == "Dorvex : DorvexManager : NotifyGameEnd : No game is ongoing");
        Assert.DoesNotContain("game_end", app.analyticsEvents);
        Assert.False(File.Exists(sdk.savePath));
    }

    [Fact]
    public void AHostAppWithoutTheGuidGivesNoBackendAndItsEventReachesAnalyticsOnceAfterConsent()
    {
        app.Launch(hostApp: (SdkApp.UserID, ""));

        Assert.False(app.manager.UseDorvexFeatures);
        Assert.False(app.manager.Backend!.IsInitialized);
        Assert.Null(app.manager.secondsBeforePing);
        Assert.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Dorvex is installed but user's IDs can't be retrieved", app.Lines);
        Assert.Single(app.analyticsEvents, name => name == "cant_retrieve_dorvex_ids");
        int consentCall = app.analytics.calls.ToList().FindIndex(call => call.name == "SetAnalyticsCollectionEnabled");
        int eventCall = app.analytics.calls.ToList().FindIndex(call => call.name == "LogEvent");
        Assert.True(consentCall >= 0 && consentCall < eventCall);
    }

    [Fact]
    public void WithTheHostAppTheBackendGetsTheGuidAndNothingOfItIsLogged()
    {
        app.LaunchWithHostApp();

        Assert.True(app.manager.UseDorvexFeatures);
        Assert.Equal((SdkApp.UserID, SdkApp.UserGUID), (app.manager.UserID, app.manager.UserGUID));
        Assert.True(app.manager.Backend!.IsInitialized);
        Assert.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Features available", app.Lines);
        Assert.DoesNotContain(app.Lines, line => line.Contains(SdkApp.UserGUID, StringComparison.Ordinal));
    }

    [Fact]
    public void ThirtySecondsOfLevelTimeGiveOnePingAndTimeAtHomeAddsNothing()
    {
        app.LaunchWithHostApp();

        DorvexSDK.NotifyGameStart(1);
        sdk.host.StepFor(20);
        DorvexSDK.NotifyGameEnd(0, false);
        sdk.host.StepFor(40);
        DorvexSDK.NotifyGameStart(1);
        sdk.host.StepFor(9.9f);
        Assert.Equal(0, app.pings);
        sdk.host.StepFor(0.2f);

        Assert.Equal(1, app.pings);
    }

    [Fact]
    public void AStalledFrameAdvancesTheTimersByTheMaximumFrameTimeOnly()
    {
        app.LaunchWithHostApp();
        DorvexSDK.NotifyGameStart(1);
        float before = app.manager.secondsBeforePing!.Value;

        sdk.host.frameSeconds = 2f;
        sdk.host.Step();

        Assert.Equal(before - Time.maximumDeltaTime, app.manager.secondsBeforePing!.Value, 3);
    }

    [Fact]
    public void AnAdvertPingsAtOnceAndTheNextTimedPingComesAFullPeriodLater()
    {
        app.LaunchWithHostApp();
        DorvexSDK.NotifyGameStart(1);
        sdk.host.StepFor(20);

        app.WatchRewarded(() => { });
        Assert.Equal(1, app.pings);
        sdk.host.StepFor(29.8f);
        Assert.Equal(1, app.pings);
        sdk.host.StepFor(0.3f);

        Assert.Equal(2, app.pings);
    }

    [Theory]
    [InlineData(31, ResumeCause.USER_INPUT, 2)]
    [InlineData(10, ResumeCause.USER_INPUT, 1)]
    [InlineData(31, ResumeCause.ADS, 1)]
    public void AReturnToTheAppIsPlacedOnlyWhenTheUserComesBackAfterTheCooldown(int secondsLater, ResumeCause cause, int placements)
    {
        app.Launch(hostApp: null);
        int placed = 0;
        DorvexSDK.SubscribeToAppResumePlacement(() => placed++);
        Return();
        Assert.Equal(1, placed);

        sdk.host.AdvanceWallClock(TimeSpan.FromSeconds(secondsLater));
        AppResumeManager.NotifyCause(cause);
        Return();

        Assert.Equal(placements, placed);
        void Return()
        {
            sdk.host.RaiseFocus(false);
            sdk.host.RaiseFocus(true);
        }
    }
}
