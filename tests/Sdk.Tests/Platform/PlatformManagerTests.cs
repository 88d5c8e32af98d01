using Dorvex.Games;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;

public sealed class PlatformManagerTests : IDisposable
{
    /// <summary>
    /// Stays null until a test launches, and Dispose accepts that, so a launch that throws does not
    /// cause a second error on clean-up.
    /// </summary>
    private GameFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    private SdkLaunch app => fixture!.sdk;

    private HeadlessHost host => fixture!.host;

    /// <summary>
    /// With consentGiven null the banner stays open and the SDK waits; the default has consent
    /// already given. A null hostApp means that no host app is installed.
    /// </summary>
    private void Launch(Action<Newtonsoft.Json.Linq.JObject>? settings = null, (string id, string guid)? hostApp = null, bool? consentGiven = true) =>
        fixture = GameFixture.Sdk(settings, hostApp, consentGiven);

    [Fact]
    public void TheStartWaitsInTheLoadingSceneForConsentThenLoadsTheGameOnce()
    {
        Launch(consentGiven: null);
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
        Assert.False(DorvexSDK.IsReady);
        Assert.True(app.consent.isBannerShown);

        app.consent.Dismiss(new Platform.Consent.ConsentUserResponse(Platform.Consent.ConsentInteraction.AcceptAll, SdkLaunch.AllConsents(true)));
        // The answer alone does not change the scene; the frames stepped here carry the start
        // through to the game scene.
        host.Step(2);

        Assert.Equal(SdkLaunch.GameSceneName, SceneManager.GetActiveScene().name);
        Assert.True(DorvexSDK.IsReady);
        Assert.Single(app.Lines, line => line == "Dorvex : DorvexManager : Init : Dorvex SDK version 1.1.3 is initialized");
        // The rating object has to outlive the change from the loading scene to the game scene.
        Assert.True(app.manager.Rating!.gameObject.exists);
    }

    /// <summary>
    /// NONE writes neither line, NORMAL only the initialisation line, and EXTENDED also the feature
    /// check.
    /// </summary>
    [Theory]
    [InlineData("NONE", false, false)]
    [InlineData("NORMAL", true, false)]
    [InlineData("EXTENDED", true, true)]
    public void TheLogLevelComesFromTheDebugSettingsWhenTheManagerIsCreated(string level, bool normalWritten, bool extendedWritten)
    {
        // The level goes into the settings before the launch because it is taken over when the
        // manager is created.
        Launch(json => json["_Debug"]!["InApplogLevel"] = level, hostApp: null);

        Assert.Equal(Enum.Parse<DXLogger.LogLevel>(level), DXLogger.logLevel);
        Assert.Equal(normalWritten, app.Lines.Contains("Dorvex : DorvexManager : Init : Dorvex SDK version 1.1.3 is initialized"));
        Assert.Equal(extendedWritten, app.Lines.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Dorvex is not installed"));
        // The bare line without a message must be missing at all three levels, EXTENDED included.
        Assert.DoesNotContain("Dorvex : DorvexManager : Init", app.Lines);
    }

    [Fact]
    public void ALaterConsentAnswerChangesTheServicesConsentWithoutASecondInitialisation()
    {
        int ready = 0;
        Launch();
        // The SDK is ready by now, so this callback runs at once and the count is already 1. A
        // second initialisation would raise it.
        DorvexSDK.SubscribeToSDKReady(() => ready++);

        DorvexSDK.ShowPrivacySettings();
        app.consent.Dismiss(new Platform.Consent.ConsentUserResponse(Platform.Consent.ConsentInteraction.DenyAll, SdkLaunch.AllConsents(false)));
        host.Step();

        Assert.Equal(1, ready);
        Assert.Equal(new object?[] { true, false }, app.mediation.CallsOf("SetHasUserConsent").Select(call => call.arguments[0]));
        // Analytics is switched on twice during the start and once off by the later answer, while
        // mediation gets one call for each answer.
        Assert.Equal(new object?[] { true, true, false }, app.analytics.CallsOf("SetAnalyticsCollectionEnabled").Select(call => call.arguments[0]));
        Assert.Equal(1, app.mediation.CountCalls("Initialize"));
        Assert.Single(app.analytics.CallsOf("CheckAndFixDependencies"));
    }

    [Fact]
    public void InTheEditorEveryAutomaticServiceIsItsDummyAndTheHostAppIsSimulatedWithTheEditorsIds()
    {
        // Launch has no hook for the run itself, so the fixture is called directly: the editor
        // flag and the consent mode must be set before the manager chooses its services. The
        // backend is forced to PRODUCTION to show that an explicit mode beats the editor's
        // automatic dummy.
        fixture = GameFixture.Sdk(json => json["_Debug"]!["BackendVersion"] = "PRODUCTION", beforeStart: run =>
        {
            run.runtime.Service<ApplicationState>().isEditor = true;
            run.runtime.Service<Platform.Consent.ConsentPrompt>().mode = Platform.Consent.ConsentPromptMode.Accept;
        });

        Assert.True(DorvexSDK.IsReady);
        Assert.IsType<Dorvex.Internal.Privacy.PrivacyManagerDummy>(app.manager.Privacy);
        Assert.IsType<Dorvex.Internal.Ads.AdsManagerDummy>(app.manager.Ads);
        Assert.IsType<AnalyticsManagerDummy>(app.manager.Analytics);
        Assert.IsType<BackendManager>(app.manager.Backend);
        Assert.True(app.manager.UseDorvexFeatures);
        // The ids differ between settings objects, so they are compared with the loaded settings
        // and not with fixed text.
        Assert.Equal((GameSettings.Editor.SimulatedUserID, GameSettings.Editor.SimulatedUserGUID), (app.manager.UserID, app.manager.UserGUID));
    }

    [Fact]
    public void ASecondLevelStartIsOneWarningAndOneAnalyticsStart()
    {
        Launch();

        DorvexSDK.NotifyGameStart(1);
        DorvexSDK.NotifyGameStart(1);

        Assert.Single(app.Lines, line => line == "Dorvex : DorvexManager : NotifyGameStart : A game is already ongoing");
        // The refused second start must not reach analytics either.
        Assert.Single(app.analyticsEvents, name => name == "game_start");
    }

    [Fact]
    public void ALevelEndWithoutAStartWarnsAndNeitherLogsNorSaves()
    {
        Launch();
        // Removes any file the launch may have left, so one found at the end could only come from
        // the level end.
        File.Delete(fixture!.savePath);

        DorvexSDK.NotifyGameEnd(0, false);

        Assert.Single(host.logs, entry => entry.level == LogLevel.Warning && entry.message == "Dorvex : DorvexManager : NotifyGameEnd : No game is ongoing");
        Assert.DoesNotContain("game_end", app.analyticsEvents);
        Assert.False(File.Exists(fixture!.savePath));
    }

    /// <summary>
    /// The ids are unreadable in two ways: an empty GUID, or a data file cut off in the middle of
    /// its JSON.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHostAppWhoseIdsCannotBeReadGivesNoBackendAndItsEventReachesAnalyticsOnceAfterConsent(bool damagedData)
    {
        // The settings callback is used as a hook, because the data file's path is known there and
        // the SDK has not started yet.
        Launch(json =>
        {
            if (damagedData)
            {
                File.WriteAllText((string)json["_JavaBridgeStandIn"]!["HostAppDataFile"]!, "{ \"user_id\": ");
            }
        }, hostApp: (SdkLaunch.UserID, ""));

        Assert.False(app.manager.UseDorvexFeatures);
        Assert.False(app.manager.Backend!.IsInitialized);
        // Without a usable backend there is no ping countdown at all, hence null and not zero.
        Assert.Null(app.manager.secondsBeforePing);
        Assert.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Dorvex is installed but user's IDs can't be retrieved", app.Lines);
        Assert.Single(app.analyticsEvents, name => name == "cant_retrieve_dorvex_ids");
        int consentCall = app.analytics.calls.ToList().FindIndex(call => call.name == "SetAnalyticsCollectionEnabled");
        int eventCall = app.analytics.calls.ToList().FindIndex(call => call.name == "LogEvent");
        // FindIndex gives -1 when nothing matches. The first condition is needed because a missing
        // consent call, -1, would otherwise count as earlier; a missing event fails the second.
        Assert.True(consentCall >= 0 && consentCall < eventCall);
    }

    [Fact]
    public void WithTheHostAppTheBackendGetsTheGuidAndNothingOfItIsLogged()
    {
        Launch(hostApp: SdkLaunch.HostApp);

        Assert.True(app.manager.UseDorvexFeatures);
        Assert.Equal((SdkLaunch.UserID, SdkLaunch.UserGUID), (app.manager.UserID, app.manager.UserGUID));
        Assert.True(app.manager.Backend!.IsInitialized);
        Assert.Contains("Dorvex : DorvexManager : CheckDorvexFeatures : Features available", app.Lines);
        Assert.DoesNotContain(app.Lines, line => line.Contains(SdkLaunch.UserGUID, StringComparison.Ordinal));
    }

    /// <summary>
    /// The countdown pauses between levels and is not restarted: 20 s and 9.9 s of play make 29.9
    /// s, and the last 0.2 s passes 30. The 40 s after the level end count for nothing.
    /// </summary>
    [Fact]
    public void ThirtySecondsOfLevelTimeGiveOnePingAndTimeAtHomeAddsNothing()
    {
        Launch(hostApp: SdkLaunch.HostApp);

        DorvexSDK.NotifyGameStart(1);
        host.StepFor(20);
        DorvexSDK.NotifyGameEnd(0, false);
        host.StepFor(40);
        DorvexSDK.NotifyGameStart(1);
        host.StepFor(9.9f);
        Assert.Equal(0, app.pings);
        host.StepFor(0.2f);

        Assert.Equal(1, app.pings);
    }

    [Fact]
    public void AStalledFrameAdvancesTheTimersByTheMaximumFrameTimeOnly()
    {
        Launch(hostApp: SdkLaunch.HostApp);
        DorvexSDK.NotifyGameStart(1);
        float before = app.manager.secondsBeforePing!.Value;

        // One frame claims to last two seconds, but the countdown may fall only by
        // Time.maximumDeltaTime.
        host.frameSeconds = 2f;
        host.Step();

        Assert.Equal(before - Time.maximumDeltaTime, app.manager.secondsBeforePing!.Value, 3);
    }

    /// <summary>
    /// The advert's ping restarts the countdown. Without that, the 20 s already played would bring
    /// the next ping after 10 s; instead it is still missing after 29.8 s and comes by 30.1 s.
    /// </summary>
    [Fact]
    public void AnAdvertPingsAtOnceAndTheNextTimedPingComesAFullPeriodLater()
    {
        Launch(hostApp: SdkLaunch.HostApp);
        DorvexSDK.NotifyGameStart(1);
        host.StepFor(20);

        app.WatchRewarded(() => { });
        Assert.Equal(1, app.pings);
        host.StepFor(29.8f);
        Assert.Equal(1, app.pings);
        host.StepFor(0.3f);

        Assert.Equal(2, app.pings);
    }

    /// <summary>
    /// The first return is placed in each row. The second needs both a wait beyond the 30-second
    /// cooldown and the user as its cause: 10 s is too soon, and after 31 s an advert as cause
    /// still blocks it.
    /// </summary>
    [Theory]
    [InlineData(31, ResumeCause.USER_INPUT, 2)]
    [InlineData(10, ResumeCause.USER_INPUT, 1)]
    [InlineData(31, ResumeCause.ADS, 1)]
    public void AReturnToTheAppIsPlacedOnlyWhenTheUserComesBackAfterTheCooldown(int secondsLater, ResumeCause cause, int placements)
    {
        Launch();
        int placed = 0;
        DorvexSDK.SubscribeToAppResumePlacement(() => placed++);
        Return();
        Assert.Equal(1, placed);

        host.AdvanceWallClock(TimeSpan.FromSeconds(secondsLater));
        // The cause is given before the focus comes back, since it describes the return that
        // follows.
        AppResumeManager.NotifyCause(cause);
        Return();

        Assert.Equal(placements, placed);
    }
    /// <summary>
    /// Here the test names no cause; the SDK has to note the advert by itself. The mark covers one
    /// return only, so the next one after the cooldown is placed again.
    /// </summary>
    [Fact]
    public void TheReturnFromAnAdvertShownThroughTheSdkIsNotTheUsersOwnReturn()
    {
        Launch();
        int placed = 0;
        DorvexSDK.SubscribeToAppResumePlacement(() => placed++);
        Return();
        // Moves past the cooldown first, so that only the advert can explain the missing
        // placement.
        host.AdvanceWallClock(TimeSpan.FromSeconds(31));

        app.WatchRewarded(() => { });
        Return();
        Assert.Equal(1, placed);

        host.AdvanceWallClock(TimeSpan.FromSeconds(31));
        Return();
        Assert.Equal(2, placed);
    }

    [Fact]
    public void OnlyPlayTimeOfAStartedGameMovesTheSwitchToTheLimitedWaterfall()
    {
        // Half a minute makes the limit 30 s. The 40 s before the level start do not count, 29 s
        // of play are not enough, and 31 s are.
        Launch(json => json["_Ads"] = new Newtonsoft.Json.Linq.JObject { ["EnabledRestrictedWaterfall"] = true, ["MinutesBeforeWaterfallSwitch"] = 0.5 });
        host.StepFor(40);
        Assert.False(app.manager.Ads!.isLimitedWaterfall);

        DorvexSDK.NotifyGameStart(1);
        host.StepFor(29);
        Assert.False(app.manager.Ads.isLimitedWaterfall);
        host.StepFor(2);

        Assert.True(app.manager.Ads.isLimitedWaterfall);
    }

    /// <summary>
    /// Plays a return to the app as losing and regaining focus, with no time passing in between;
    /// tests move the clock themselves.
    /// </summary>
    private void Return()
    {
        host.RaiseFocus(false);
        host.RaiseFocus(true);
    }
}
