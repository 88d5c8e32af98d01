using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.JavaBridge;
using Platform.Review;

/// <summary>
/// The running game for a test: a headless engine on a fresh data folder with the recording
/// stand-ins, the scene it asks for, and the player's verbs (tap a named button, step until).
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly GameManager? built;
    private SdkLaunch? launch;

    public GameFixture(FixtureScene scene = FixtureScene.Game, int seed = 1, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null,
        IReadOnlyList<EnemyInWorld>? worlds = null, bool debugKeys = false, bool layoutEveryFrame = true)
        : this(new FixtureOptions(scene, seed, dataFolder, beforeStart, worlds, debugKeys, layoutEveryFrame))
    {
    }

    public GameFixture(FixtureOptions options)
    {
        this.options = options;
        host = new HeadlessHost(options.seed) { layoutEveryFrame = options.layoutEveryFrame };
        AnalyticsSdk.Install(analytics);
        JavaBridges.Install(javaBridge);
        InAppReview.Install(review);
        if (options.dataFolder != null)
        {
            host.dataFolder = options.dataFolder;
        }
        options.beforeStart?.Invoke(host);
        if (options.scene == FixtureScene.Game)
        {
            GameAssets assets = GameScene.ShippedAssets();
            built = GameScene.Build(options.worlds == null ? assets : assets.WithWorlds(options.worlds), options.debugKeys);
            host.Step();
        }
    }

    public FixtureOptions options { get; }

    /// <summary>The game scene for battle tests: the interface is laid out only where a tap needs it.</summary>
    public static GameFixture Battle(IReadOnlyList<EnemyInWorld>? worlds = null, Action<HeadlessHost>? beforeStart = null, bool debugKeys = false, string? dataFolder = null) =>
        new(FixtureScene.Game, dataFolder: dataFolder, beforeStart: beforeStart, worlds: worlds, debugKeys: debugKeys, layoutEveryFrame: false);

    /// <summary>A returning player: every tutorial step is done, so no overlay comes in the way.</summary>
    public static GameFixture Returning(int seed = 1, Action<HeadlessHost>? beforeStart = null) =>
        new(seed: seed, beforeStart: host =>
        {
            FinishTutorial(host);
            beforeStart?.Invoke(host);
        });

    /// <summary>
    /// The app's start as the app makes it (see <see cref="SdkLaunch"/>): scene 0 with the SDK and the
    /// loading screen, consent answered with <paramref name="consentGiven"/> (null: the banner stays up),
    /// the host app installed with <paramref name="hostApp"/>'s ids (null: not installed), then the game's
    /// scene for a returning player once the SDK is ready.
    /// </summary>
    public static GameFixture App(Action<JObject>? settings = null, (string id, string guid)? hostApp = null, bool? consentGiven = true, int seed = 1,
        IReadOnlyList<EnemyInWorld>? worlds = null, Action<HeadlessHost>? beforeStart = null) =>
        Launched(seed, settings, hostApp, consentGiven, game: true, worlds, beforeStart);

    /// <summary>As <see cref="App"/>, with an empty scene in place of the game: the SDK on its own.</summary>
    public static GameFixture Sdk(Action<JObject>? settings = null, (string id, string guid)? hostApp = null, bool? consentGiven = true, int seed = 1,
        Action<HeadlessHost>? beforeStart = null) =>
        Launched(seed, settings, hostApp, consentGiven, game: false, worlds: null, beforeStart);

    /// <summary>The SDK's demo scene over the scripted stand-ins, consent answered with <paramref name="consentGiven"/> (null: the banner stays up).</summary>
    public static GameFixture Demo(bool? consentGiven = true)
    {
        var fixture = new GameFixture(FixtureScene.None);
        fixture.launch = new SdkLaunch(fixture).LaunchDemo(consentGiven);
        return fixture;
    }

    /// <summary>The game's assets are read before the launch points the engine at its own copy of the SDK's settings.</summary>
    private static GameFixture Launched(int seed, Action<JObject>? settings, (string id, string guid)? hostApp, bool? consentGiven, bool game,
        IReadOnlyList<EnemyInWorld>? worlds, Action<HeadlessHost>? beforeStart)
    {
        var fixture = new GameFixture(FixtureScene.None, seed, beforeStart: host =>
        {
            if (game)
            {
                FinishTutorial(host);
            }
            beforeStart?.Invoke(host);
        });
        Action gameScene = () => new GameObject(SdkLaunch.GameSceneName);
        if (game)
        {
            GameAssets shipped = GameScene.ShippedAssets();
            GameAssets assets = worlds == null ? shipped : shipped.WithWorlds(worlds);
            gameScene = () => GameScene.Build(assets);
        }
        fixture.launch = new SdkLaunch(fixture).Launch(settings, hostApp, consentGiven, gameScene);
        fixture.Settle(0.5f);
        return fixture;
    }

    private static void FinishTutorial(HeadlessHost host)
    {
        foreach (string key in new[] { "Tut1", "Tut2", "Tut3", "Tut4" })
        {
            PlayerPrefs.SetInt(key, 1);
        }
    }

    public HeadlessHost host { get; }

    /// <summary>The SDK's start of a fixture made by <see cref="App"/> or <see cref="Sdk"/>.</summary>
    public SdkLaunch sdk => launch ?? throw new InvalidOperationException("This fixture did not start the SDK");

    /// <summary>The analytics stand-in, recording every call the SDK makes.</summary>
    public RecordingAnalyticsSdk analytics { get; } = new();

    /// <summary>The phone's Java bridge, recording every call (the host app is not installed unless a test answers so).</summary>
    public RecordingJavaBridge javaBridge { get; } = new();

    /// <summary>The store's review service, recording every call.</summary>
    public RecordingInAppReview review { get; } = new();

    /// <summary>The game's controller: of the scene the fixture built, else of one a test loaded.</summary>
    public GameManager game => built ?? SingletonRegistry.Find<GameManager>() ?? throw new InvalidOperationException("No game scene runs");

    public UIManager ui => game.uiManager;
    public TurretController turret => game.turretController;
    public string dataFolder => host.dataFolder;
    public ApplicationState app => host.runtime.Service<ApplicationState>();

    /// <summary>The SDK's save file in the data folder.</summary>
    public string savePath => Path.Combine(dataFolder, "data.mnt");

    public IEnumerable<string> Errors => host.logs.Where(entry => entry.level == LogLevel.Error).Select(entry => entry.message);

    /// <summary>
    /// Taps the one active button (or other selectable) called <paramref name="name"/>, as the player
    /// does; true when it acted (false when it is covered or hidden). Fails the test when no active
    /// selectable, or more than one, has that name.
    /// </summary>
    public bool Tap(string name)
    {
        GameObject[] named = host.runtime.liveObjects
            .Where(o => o.name == name && o.activeInHierarchy && o.GetComponent<Selectable>() != null)
            .ToArray();
        Assert.True(named.Length == 1, $"{named.Length} active buttons are called \"{name}\"");
        return host.Tap(named[0]);
    }

    /// <summary>A tap on a widget through the event system, as the player makes it.</summary>
    public bool Tap(Component widget) => host.Tap(widget);

    /// <summary>
    /// Steps until the condition holds and returns true; when it still does not after
    /// <paramref name="maxFrames"/> frames, fails the test naming what it waited for.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        Assert.True(host.StepUntil(condition, maxFrames), $"Gave up after {maxFrames} frames waiting for {waitedFor}");
        return true;
    }

    /// <summary>
    /// Steps until the condition on a web answer holds (see <see cref="AnsweredTransfers.StepUntilAnswered"/>) and
    /// returns true; when it still does not after <paramref name="maxFrames"/> frames, fails the test naming what it waited for.
    /// </summary>
    public bool StepUntilAnswered(Func<bool> condition, int maxFrames = 60, [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        Assert.True(host.StepUntilAnswered(condition, maxFrames), $"Gave up after {maxFrames} frames of answered transfers waiting for {waitedFor}");
        return true;
    }

    /// <summary>Steps until the screen's fade has finished.</summary>
    public void Settle(float seconds = 0.3f) => host.StepFor(seconds);

    public static bool IsShown(BaseView view) => view.canvasGroup.alpha == 1f && view.canvasGroup.blocksRaycasts;

    public static bool IsHidden(BaseView view) => view.canvasGroup.alpha == 0f && !view.canvasGroup.blocksRaycasts;

    /// <summary>Taps a tab of the home area's bar ("Factory", "Home", "Store") once the area has faded in, and lets the fades end.</summary>
    public void OpenHomeTab(string tab)
    {
        Settle();
        Assert.True(Tap("Tab " + tab));
        Settle();
    }

    /// <summary>Presses the home screen's battle button and lets the fades end.</summary>
    public void StartRun()
    {
        Assert.True(Tap("Battle Button"));
        Settle();
    }

    /// <summary>Starts a run and steps until the first enemy stands on the map.</summary>
    public EnemyController StartRunUntilFirstEnemy()
    {
        StartRun();
        Assert.True(StepUntil(() => game.enemyList.Count > 0, 60 * 60));
        return game.enemyList[0].GetComponent<EnemyController>()!;
    }

    public RunResult PlayRun(string policy = "cheapest", int world = 0) =>
        new ScriptedPlayer(host, UpgradePolicy.Parse(policy)!).PlayRun(world);

    /// <summary>Sets a line's value directly, as if its levels gave it.</summary>
    public void SetLine(UpgradeItemModel.TYPE type, int index, double value) => game.dataManager.ListOf(type)[index].currentValue = value;

    /// <summary>
    /// Points the engine at a streaming-assets folder of its own holding a copy of the shipped SDK
    /// settings changed by <paramref name="change"/> (or <paramref name="rawText"/> as the whole file); returns the file.
    /// </summary>
    public string UseSettings(Action<JObject>? change = null, string? rawText = null)
    {
        string folder = Path.Combine(dataFolder, "assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Resources"));
        JObject shipped = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "DorvexGameSettings.json")));
        change?.Invoke(shipped);
        string file = Path.Combine(folder, "Resources", "DorvexGameSettings.json");
        File.WriteAllText(file, rawText ?? shipped.ToString());
        app.streamingAssetsPath = folder;
        return file;
    }

    /// <summary>
    /// A new engine with the same options on the same data folder, as after a restart of the app;
    /// dispose it before this one. What was set up before the first start is in the folder already, so it is not set up again.
    /// </summary>
    public GameFixture Restart() => new(options with { dataFolder = dataFolder, beforeStart = null });

    /// <summary>A world of waves, each a list of turns given as their unit counts by template; pauses of <paramref name="interval"/> s.</summary>
    public static EnemyInWorld World(int startDelay, float interval, params int[][][] waves) => new()
    {
        worldStartDelay = startDelay,
        startCoin = 20,
        worldID = 1,
        listEnemyWave = waves.Select(turns => new Wave
        {
            listEnemyTurn = turns.Select(counts => new Turn
            {
                listUnitRow = counts.Select(c => c.ToString(CultureInfo.InvariantCulture)).ToList(),
                minInterval = interval,
                maxInterval = interval,
                turnStartDelay = 0,
            }).ToList(),
        }).ToList(),
    };

    public void Dispose() => host.Dispose();
}
