/*
 * Checks the path of an analytics event from the manager through consent, the buffer and the SDK.
 * With consent, an event logged before the SDK is ready waits in the buffer and is sent once the
 * dependency check succeeds; without consent it is dropped, though its log line is still written.
 * Most tests read the calls of a recording SDK supplied by the fixture, while one installs the
 * desktop SDK and reads its file. SetUserConsent comes before Init, and the host must be stepped
 * for initialisation to finish.
 */
using System.Text.Json;
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;
using Platform.Analytics;
using Platform.StandIns;

public sealed class AnalyticsTests : IDisposable
{
    private readonly GameFixture sdk = new(FixtureScene.None);

    public void Dispose() => sdk.Dispose();

    private static AnalyticsManager CreateManager() => AnalyticsBuilder.Build<AnalyticsManager>();

    /// <summary>The fixture's recording analytics SDK.</summary>
    private RecordingAnalyticsSdk recording => sdk.analytics;

    private IEnumerable<StandInCall> SentEvents => recording.CallsOf("LogEvent");

    [Fact]
    public void ALevelStartedBeforeTheSdkIsReadyIsBufferedAndSentOnceRightAfter()
    {
        // Status 0 lets initialisation succeed; the half-second delay leaves time to log an event
        // before that.
        recording.QueueDependencyStatus(0, delaySeconds: 0.5);
        AnalyticsManager manager = CreateManager();
        manager.SetUserConsent(true);
        manager.Init();

        manager.LogGameStart(1);
        Assert.Empty(SentEvents);
        Assert.Single(manager.firebase.eventBuffer);

        sdk.host.StepFor(2f);

        // Comparing the whole list proves the event was sent once, and not a second time when the
        // buffer was emptied.
        Assert.Equal(new[] { new StandInCall("LogEvent", "game_start", new[] { new AnalyticsParameter("level", "1") }) }, SentEvents);
        Assert.Empty(manager.firebase.eventBuffer);
        Assert.True(sdk.host.HasLog("Dorvex : FirebaseManager : SendEventInBuffer : Sending 1 events"));
        Assert.True(sdk.host.HasLog("Dorvex : FirebaseManager : LogEvent : Can't log event before firebase initilization, event saved in buffer"));
    }

    [Fact]
    public void WithoutConsentNothingIsSentNorBufferedAndBothCollectionsStayOff()
    {
        AnalyticsManager manager = CreateManager();
        manager.SetUserConsent(false);
        manager.Init();
        manager.LogGameStart(1);
        sdk.host.StepFor(1f);

        manager.LogGameEnd(0, false);

        // Initialisation finishes without consent too, so the missing events are due to consent
        // and not to an SDK that is not ready.
        Assert.True(manager.firebase.isInitialized);
        Assert.Empty(SentEvents);
        Assert.Empty(manager.firebase.eventBuffer);
        Assert.False(recording.analyticsCollectionEnabled);
        Assert.False(recording.crashReportCollectionEnabled);
        Assert.True(sdk.host.HasLog("Dorvex : AnalyticsManagerBase : LogEvent : game_end | parameters: level: 0 | success: False | "));
    }

    [Fact]
    public void AnEventBeforeConsentIsLostEvenOnceConsentIsGiven()
    {
        AnalyticsManager manager = CreateManager();
        // Consent has not been given yet, so the event is dropped rather than buffered; the
        // comparison at the end finds only game_end.
        manager.LogEvent(EventType.SHOW_GAME_CHANGE_POPUP, null);
        manager.SetUserConsent(true);
        manager.Init();
        sdk.host.StepFor(1f);

        manager.LogGameEnd(0, false);

        Assert.Equal(new[] { new StandInCall("LogEvent", "game_end", new[] { new AnalyticsParameter("level", "0"), new AnalyticsParameter("success", "False") }) }, SentEvents);
    }

    [Fact]
    public void AFailedDependencyCheckKeepsEveryEventInTheBufferForTheRun()
    {
        // A status other than 0 makes initialisation fail. Events are still accepted with consent,
        // but they stay in the buffer in the order they were logged.
        recording.QueueDependencyStatus(2);
        AnalyticsManager manager = CreateManager();
        manager.SetUserConsent(true);
        manager.Init();
        sdk.host.StepFor(1f);

        manager.LogGameStart(1);
        manager.LogEvent(EventType.CLICK_GAME_CHANGE_POPUP, null);
        sdk.host.StepFor(1f);

        Assert.True(sdk.host.HasLog("Dorvex : FirebaseManager : Initialization Failed"));
        Assert.False(manager.firebase.isInitialized);
        Assert.Equal(new[] { "game_start", "click_game_change_popup" }, manager.firebase.eventBuffer.Select(element => element.name));
        Assert.Empty(SentEvents);
    }

    /// <summary>
    /// Numbers on either side of the known names, here 5 and -1, give "undefined_event" instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "game_start")]
    [InlineData(4, "cant_retrieve_dorvex_ids")]
    [InlineData(5, "undefined_event")]
    [InlineData(-1, "undefined_event")]
    public void EventNamesComeFromTheirNumber(int number, string name) => Assert.Equal(name, AnalyticsManagerBase.GetEventName((EventType)number));

    [Fact]
    public void TheDesktopWritesOneJsonLinePerEventWhileCollectionIsOnAndNoneAfter()
    {
        // Replaces the fixture's recording SDK before the manager is built, so the events go to a
        // file in the fixture's data folder.
        AnalyticsSdk.Install(new DesktopAnalyticsSdk());
        AnalyticsManager manager = CreateManager();
        manager.SetUserConsent(true);
        manager.Init();
        Assert.True(sdk.host.StepUntil(() => manager.firebase.isInitialized, 120));

        manager.LogGameStart(3);
        // Withdrawing consent takes effect at once: the game_end that follows must not reach the
        // file, which leaves a single line.
        manager.SetUserConsent(false);
        manager.LogGameEnd(3, true);

        string text = Assert.Single(File.ReadAllLines(Path.Combine(sdk.dataFolder, AnalyticsEventFile.FILE_NAME)));
        JsonElement line = JsonDocument.Parse(text).RootElement;
        Assert.Equal("game_start", line.GetProperty("name").GetString());
        // Parameter values are written as strings, so level 3 is read back as text and not as a
        // number.
        Assert.Equal("3", line.GetProperty("parameters").GetProperty("level").GetString());
    }

    [Fact]
    public void TheEditorVariantOnlyWritesTheEventsLogLine()
    {
        AnalyticsManagerDummy manager = AnalyticsBuilder.Build<AnalyticsManagerDummy>();

        manager.SetUserConsent(true);
        manager.Init();
        manager.LogGameStart(2);

        Assert.True(manager.isInitialized);
        // No call at all reaches the SDK, not even for consent or initialisation; the log line is
        // the only trace of the event.
        Assert.Empty(recording.calls);
        Assert.True(sdk.host.HasLog("Dorvex : AnalyticsManagerBase : LogEvent : game_start | parameters: level: 2 | "));
    }
}
