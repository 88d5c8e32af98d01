using App.Scenes;
using Dorvex.Internal.Games;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Analytics;
using Platform.Consent;
using Platform.JavaBridge;

/// <summary>
/// The app's start on a headless engine, as the app makes it: scene 0 (the platform manager, its
/// services and the loading screen) over scripted stand-ins (adverts that fill, a consent service that
/// answers, the recording analytics, the phone's bridge reading a host-app file the launch writes),
/// and scene 1 loaded once the SDK is ready.
/// </summary>
public sealed class SdkLaunch
{
    public const string UserID = "48213";
    public const string UserGUID = "5d0c8a2e-7f41-4b3a-9e6d-1c2b3a4d5e6f";
    public const string GameSceneName = GameScene.Name;
    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The host app installed with the test user's ids.</summary>
    public static readonly (string id, string guid) HostApp = (UserID, UserGUID);

    public SdkLaunch(GameFixture fixture)
    {
        this.fixture = fixture;
        host.runtime.MakeCurrent();
        host.SetWallClock(Start);
        AdMediation.Install(mediation);
        mediation.SetLoadOutcome(AdFormat.Interstitial, AdLoadOutcome.Filled);
        mediation.SetLoadOutcome(AdFormat.Rewarded, AdLoadOutcome.Filled);
        ConsentSdk.Install(consent);
        JavaBridges.Install(new DesktopJavaBridge());
    }

    public GameFixture fixture { get; }
    public HeadlessHost host => fixture.host;
    public ScriptedAdMediation mediation { get; } = new();
    public ScriptedConsentManagement consent { get; } = new();
    public RecordingAnalyticsSdk analytics => fixture.analytics;
    public DorvexManager manager => DorvexManager.Instance!;

    /// <summary>The names of the events that reached the analytics SDK, in order.</summary>
    public IEnumerable<string> analyticsEvents => analytics.CallsOf("LogEvent").Select(call => (string)call.arguments[0]!);

    public IEnumerable<string> Lines => host.logs.Select(entry => entry.message);

    /// <summary>Pings sent so far (the backend dummy's line for each, at the verbose level the launch sets).</summary>
    public int pings => Lines.Count(line => line == "Dorvex : BackendManagerBase : Ping");

    /// <summary>
    /// Builds scene 0 and lets the start run until the game's scene is loaded. <paramref name="settings"/>
    /// changes the SDK's settings as a settings file given to the app would (sections "_Debug", "_Dorvex"
    /// and "_Backend" are there to be filled). <paramref name="hostApp"/>
    /// gives the host app's ids (null: not installed); <paramref name="consentGiven"/> is the user's
    /// answer for every service (null: the consent banner stays up, waiting).
    /// </summary>
    public SdkLaunch Launch(Action<JObject>? settings = null, (string id, string guid)? hostApp = null, bool? consentGiven = true, Action? gameScene = null)
    {
        Prepare(settings, hostApp, consentGiven);
        SceneCatalog.Register(host.runtime.scenes, gameScene ?? (() => new GameObject(GameSceneName)));
        host.runtime.scenes.LoadNow(0);
        host.StepUntil(() => SceneManager.GetActiveScene().name == GameSceneName, 120);
        return this;
    }

    /// <summary>The SDK's demo scene as the app's first scene (<c>--demo</c>), with its own platform manager, over the same stand-ins.</summary>
    public SdkLaunch LaunchDemo(bool? consentGiven = true)
    {
        Prepare(null, null, consentGiven);
        SceneCatalog.Register(host.runtime.scenes, () => new GameObject(GameSceneName));
        host.runtime.scenes.LoadNow(DemoSceneBuilder.Name);
        host.Step();
        return this;
    }

    private void Prepare(Action<JObject>? settings, (string id, string guid)? hostApp, bool? consentGiven)
    {
        string hostAppFile = Path.Combine(fixture.dataFolder, "host-app.json");
        if (hostApp is var (id, guid))
        {
            File.WriteAllText(hostAppFile, new JObject { ["user_id"] = id, ["user_guid"] = guid }.ToString());
        }
        var changes = new JObject
        {
            ["_JavaBridgeStandIn"] = new JObject { ["HostAppDataFile"] = hostAppFile },
            // Pings go to a dummy that answers them itself, unless a test points them at a real backend.
            ["_Debug"] = new JObject { ["InApplogLevel"] = "VERBOSE", ["BackendVersion"] = "EDITOR" },
            ["_Dorvex"] = new JObject(),
            ["_Backend"] = new JObject(),
        };
        settings?.Invoke(changes);
        string overrideFile = Path.Combine(fixture.dataFolder, "sdk-settings.json");
        File.WriteAllText(overrideFile, changes.ToString());
        GameSettings.UseOverride(overrideFile);
        if (consentGiven is bool given)
        {
            consent.QueueReadyStatus(new ConsentReadyStatus(false, AllConsents(given)));
        }
    }

    /// <summary>The consent of every service the consent account knows, as the consent service reports it.</summary>
    public static IReadOnlyList<ServiceConsent> AllConsents(bool given)
    {
        ConsentStandInSettings ids = GameSettings.ConsentStandIn;
        return new[] { ids.AppLovinMaxTemplateId, ids.FirebaseTemplateId, ids.AmplitudeTemplateId, ids.AdjustTemplateId }
            .Select(templateId => new ServiceConsent(templateId, given)).ToArray();
    }

    /// <summary>Shows a rewarded advert through the facade and closes it, watched to the end or not.</summary>
    public void WatchRewarded(Action reward, bool toTheEnd = true)
    {
        Assert.True(host.StepUntil(() => Dorvex.Games.DorvexSDK.IsRewardedAvailable, 60 * 30), "no rewarded advert became available");
        Dorvex.Games.DorvexSDK.ShowRewarded(reward);
        host.Step();
        mediation.Close(toTheEnd);
        host.Step(2);
    }
}
