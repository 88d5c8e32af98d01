using App;
using App.Commands;
using App.Replay;
using App.Scenes;
using Engine;
using Engine.UI;

/// <summary>
/// The window's start without a window, recorded: the app's runtime and first scene as the window
/// makes them, frames of uneven length as a real display gives, and a player who taps the screen.
/// Removes its data folder when disposed.
/// </summary>
public sealed class WindowLikePlay : IDisposable
{
    private readonly System.Random frameTimes;
    private readonly HostFrame frame;
    private readonly ReplayRecorder recorder;

    public WindowLikePlay(string recordPath, string? sdkSettings = null, int seed = 7)
    {
        frameTimes = new System.Random(seed);
        LaunchSettings launch = WindowRecording.Prepare(new LaunchSettings(dataFolder, null, seed, false, false, consent: Platform.Consent.ConsentPromptMode.Accept,
            sdkSettings: sdkSettings) { recordPath = recordPath });
        runtime = GameLauncher.CreateRuntime(launch, logToConsole: false);
        runtime.Service<ApplicationState>().urlOpener = _ => { };
        Assert.True(StartupCheck.Run(TextWriter.Null));
        SceneCatalog.Register(runtime.scenes);
        recorder = WindowRecording.Start(runtime, launch, null);
        Assert.Null(StartupCheck.LoadFirstScene(runtime, null, TextWriter.Null));
        frame = new HostFrame(runtime, HostOptions.Window with { draws = false });
    }

    public string dataFolder { get; } = Path.Combine(Path.GetTempPath(), "ember-replay-tests", Guid.NewGuid().ToString("N"));

    public Runtime runtime { get; }

    /// <summary>Runs frames of 14 to 20 ms until <paramref name="seconds"/> have passed.</summary>
    public void Play(double seconds)
    {
        for (double played = 0; played < seconds;)
        {
            float step = (14 + frameTimes.Next(7)) / 1000f;
            frame.Run(step);
            played += step;
        }
    }

    /// <summary>Presses and releases the pointer at a canvas point (y down), over two frames.</summary>
    public void TapAt(Vector2 point)
    {
        frame.input.PointerMove(point);
        frame.input.PointerDown(point);
        Play(0.001);
        frame.input.PointerUp(point);
        Play(0.001);
    }

    /// <summary>Taps the active button of that name, when there is one.</summary>
    public void Tap(string name)
    {
        if (runtime.liveObjects.FirstOrDefault(o => o.name == name && o.activeInHierarchy && o.transform is RectTransform) is GameObject button)
        {
            TapAt(((RectTransform)button.transform).screenCenter);
        }
    }

    /// <summary>Presses and releases a key, over two frames.</summary>
    public void Press(KeyCode key)
    {
        frame.input.KeyDown(key);
        Play(0.001);
        frame.input.KeyUp(key);
        Play(0.001);
    }

    public void LoseFocusAndComeBack()
    {
        runtime.Service<OutsideActivityService>().SetWindowFocus(false, atOnce: false);
        Play(0.5);
        runtime.Service<OutsideActivityService>().SetWindowFocus(true, atOnce: false);
    }

    /// <summary>Ends the recording as the window ends it: the quit event, then the last checksum.</summary>
    public void Close()
    {
        frame.RaiseQuit();
        recorder.Dispose();
    }

    public void Dispose()
    {
        recorder.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
