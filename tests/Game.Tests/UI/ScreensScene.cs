using Engine;

/// <summary>The game scene with every screen, run headless on a fresh data folder (or a given one).</summary>
internal sealed class ScreensScene : IDisposable
{
    public ScreensScene(int seed = 1, string? dataFolder = null, Action<HeadlessHost>? beforeStart = null)
    {
        host = new HeadlessHost(seed);
        if (dataFolder != null)
        {
            host.dataFolder = dataFolder;
        }
        beforeStart?.Invoke(host);
        game = GameScene.Build();
        host.Step();
    }

    /// <summary>A returning player: every tutorial step is done, so no overlay comes in the way.</summary>
    public static ScreensScene Returning(int seed = 1, Action<HeadlessHost>? beforeStart = null) =>
        new(seed, beforeStart: host =>
        {
            foreach (string key in new[] { "Tut1", "Tut2", "Tut3", "Tut4" })
            {
                PlayerPrefs.SetInt(key, 1);
            }
            beforeStart?.Invoke(host);
        });

    /// <summary>Presses the home screen's battle button and lets the fades end.</summary>
    public void StartRun()
    {
        Assert.True(Tap(ui.homeView.battleTxt));
        Settle();
    }

    public HeadlessHost host { get; }
    public GameManager game { get; }
    public UIManager ui => game.uiManager;

    public string dataFolder => host.dataFolder;

    /// <summary>Steps until the screen's fade has finished.</summary>
    public void Settle(float seconds = 0.3f) => host.StepFor(seconds);

    public static bool IsShown(BaseView view) => view.canvasGroup.alpha == 1f && view.canvasGroup.blocksRaycasts;

    public static bool IsHidden(BaseView view) => view.canvasGroup.alpha == 0f && !view.canvasGroup.blocksRaycasts;

    /// <summary>A tap on a widget through the event system, as the player makes it.</summary>
    public bool Tap(Component widget) => host.Tap(widget);

    public void Dispose() => host.Dispose();
}
