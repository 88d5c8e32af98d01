using App.Commands;
using Dorvex.Internal.Games;
using Engine;
using Platform.Ads;
using Platform.Consent;

namespace App.Simulation;

/// <summary>
/// The SDK as the app runs it, for the simulation: scene 0 with consent answered by the launch's
/// choice, adverts that always fill, watched to their end by an <see cref="AdvertViewer"/>, the wall
/// clock moving with the simulated time; scene 1 is the game. Counts the pings the backend accepted.
/// </summary>
public sealed class SdkSimulation
{
    /// <summary>The longest the simulation waits for the SDK to become ready.</summary>
    public const float READY_WAIT_SECONDS = 60f;

    private readonly AdvertViewer viewer;

    private SdkSimulation(AdvertViewer viewer) => this.viewer = viewer;

    /// <summary>From the command line: the editor's variants or not, and the answer to consent questions.</summary>
    public sealed record Options(bool editor, ConsentPromptMode consent)
    {
        public static Options From(LaunchSettings launch) => new(launch.editor, launch.consent);
    }

    public int pings { get; private set; }
    public int adverts => viewer.adverts;
    public int rewards => viewer.rewards;

    /// <summary>Starts the app's scenes on <paramref name="host"/>; null, after a line on <paramref name="errors"/>, when the SDK does not become ready.</summary>
    public static SdkSimulation? Start(HeadlessHost host, Options options, GameAssets assets, TextWriter errors)
    {
        Runtime runtime = host.runtime;
        runtime.Service<ApplicationState>().isEditor = options.editor;
        runtime.Service<ConsentPrompt>().mode = options.consent == ConsentPromptMode.Ask ? ConsentPromptMode.Accept : options.consent;
        AdMediation.Install(new DesktopAdMediation(AdsStandInMode.Fill));
        WallClock.Set(DateTime.Now);
        var device = new GameObject("Simulated Player Device");
        GameObject.DontDestroyOnLoad(device);
        device.AddComponent<WallClockFollower>();
        var simulation = new SdkSimulation(device.AddComponent<AdvertViewer>());
        runtime.scenes.Register(LoadingScene.Name, LoadingScene.Build);
        runtime.scenes.Register(GameScene.Name, () => GameScene.Build(assets));
        if (StartupCheck.LoadFirstScene(runtime, null, errors) is int)
        {
            return null;
        }
        simulation.viewer.Listen(AdMediation.service);
        if (!host.StepUntil(() => SceneManager.GetActiveScene().name == GameScene.Name, (int)(READY_WAIT_SECONDS / host.frameSeconds)))
        {
            errors.WriteLine($"simulate: the SDK was not ready after {READY_WAIT_SECONDS:0} s");
            return null;
        }
        if (DorvexManager.Instance?.Backend is { } backend)
        {
            backend.OnPingSend += () => simulation.pings++;
        }
        return simulation;
    }
}
