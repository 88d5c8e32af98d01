/*
 * Checks what the game goes through while something outside it, a full activity or a dialog, is
 * open over it. An activity pauses the app and takes the focus; a dialog takes the focus only. The
 * tests open and close these through the headless host, step frames, and compare counters, focus
 * and pause events and button clicks. Behaviours marked IRunsWhilePaused go on updating during the
 * pause, while the others stand still.
 */
using System.Collections;
using Engine;
using Engine.UI;

public class OutsideActivityTests
{
    private static readonly ApplicationEvent FocusLost = new(ApplicationEventKind.Focus, false);
    private static readonly ApplicationEvent FocusGained = new(ApplicationEventKind.Focus, true);
    private static readonly ApplicationEvent Paused = new(ApplicationEventKind.Pause, true);
    private static readonly ApplicationEvent Resumed = new(ApplicationEventKind.Pause, false);

    /// <summary>Counts its frames, routine resumes and scaled time, as a piece of the battle would.</summary>
    private sealed class GamePiece : Behaviour
    {
        public int starts;
        public int updates;
        public int routineSteps;

        protected override void Start()
        {
            starts++;
            StartCoroutine(EveryFrame());
        }

        protected override void Update() => updates++;

        /// <summary>
        /// Counts once when it first runs and once per resume, so a frozen count shows that
        /// routines stopped along with updates.
        /// </summary>
        private IEnumerator EveryFrame()
        {
            while (true)
            {
                routineSteps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Differs from GamePiece by the IRunsWhilePaused interface, which keeps its Update running
    /// while the app is paused.
    /// </summary>
    private sealed class PausedCounter : Behaviour, IRunsWhilePaused
    {
        public int updates;

        protected override void Update() => updates++;
    }

    [Fact]
    public void AnActivityStopsTheGameWhileRealTimeAndItsOwnScreenRunOn()
    {
        using var host = new HeadlessHost();
        GamePiece piece = new GameObject("piece").AddComponent<GamePiece>();
        var tweened = new GameObject("tweened");
        tweened.transform.DOMove(new Vector3(10, 0, 0), 2f).SetEase(Ease.Linear);
        PausedCounter anywhere = new GameObject("keeps running").AddComponent<PausedCounter>();
        host.Step(10);
        (int updates, int steps, float gameTime, float x) before = (piece.updates, piece.routineSteps, Time.time, tweened.transform.position.x);
        // Made just before the activity opens, with no frame in between, so its Start must wait
        // until the game goes on.
        GamePiece bornDuringTheAdvert = new GameObject("late").AddComponent<GamePiece>();

        OutsideActivity activity = host.OpenOutside(OutsideActivityKind.Activity);
        PausedCounter onScreen = activity.root.AddComponent<PausedCounter>();
        double realBefore = Time.realtimeSinceStartup;
        host.StepFor(1f);

        Assert.Equal(before, (piece.updates, piece.routineSteps, Time.time, tweened.transform.position.x));
        Assert.Equal(0, bornDuringTheAdvert.starts);
        // Real time must advance by the full second, to three decimals, although Time.time stood
        // still.
        Assert.Equal(1.0, Time.realtimeSinceStartup - realBefore, 3);
        // One second is about 60 frames, with one allowed for rounding. The second counter already
        // had 10 frames before the activity opened, hence 69.
        Assert.True(onScreen.updates >= 59 && anywhere.updates >= 69);
        Assert.True(Application.isPaused);

        host.CloseOutside(activity);
        host.Step();
        // Only one frame is stepped after closing, yet two updates are expected: the other one
        // falls within CloseOutside.
        Assert.Equal(before.updates + 2, piece.updates);
        Assert.Equal(1, bornDuringTheAdvert.starts);
        Assert.True(tweened.transform.position.x > before.x);
        Assert.False(activity.isOpen);
        Assert.False(activity.root.exists);
    }

    /// <summary>
    /// What happens to the real window while the activity or dialog is open over the game.
    /// </summary>
    public enum WindowDuring
    {
        StaysFocused,
        LosesAndRegainsFocus,
        IsMinimisedAndRestored,
    }

    [Theory]
    [InlineData(OutsideActivityKind.Activity, WindowDuring.StaysFocused)]
    [InlineData(OutsideActivityKind.Activity, WindowDuring.LosesAndRegainsFocus)]
    [InlineData(OutsideActivityKind.Activity, WindowDuring.IsMinimisedAndRestored)]
    [InlineData(OutsideActivityKind.Dialog, WindowDuring.StaysFocused)]
    [InlineData(OutsideActivityKind.Dialog, WindowDuring.LosesAndRegainsFocus)]
    public void FocusAndPauseComeInThePhonesOrderOnceEach(OutsideActivityKind kind, WindowDuring window)
    {
        using var host = new HeadlessHost();
        var focusChanges = new List<bool>();
        Application.focusChanged += focusChanges.Add;
        host.Step();

        OutsideActivity activity = host.OpenOutside(kind);
        host.Step(3);
        // StaysFocused has no case because nothing is raised for it. The other cases raise window
        // events that must not reach the game a second time, as it has already lost the focus.
        switch (window)
        {
            case WindowDuring.LosesAndRegainsFocus:
                host.RaiseFocus(false);
                host.Step(3);
                host.RaiseFocus(true);
                break;
            case WindowDuring.IsMinimisedAndRestored:
                host.RaiseFocus(false);
                host.RaisePause(true);
                host.Step(3);
                host.RaisePause(false);
                host.RaiseFocus(true);
                break;
        }
        host.Step(3);
        host.CloseOutside(activity);
        host.Step(3);

        // The list is the same whatever the window did meanwhile. An activity puts the pause
        // inside the loss of focus: focus lost, paused, resumed, focus gained. A dialog never
        // pauses, so only the focus pair remains.
        ApplicationEvent[] expected = kind == OutsideActivityKind.Activity
            ? new[] { FocusLost, Paused, Resumed, FocusGained }
            : new[] { FocusLost, FocusGained };
        Assert.Equal(expected, host.applicationEvents);
        Assert.Equal(new[] { false, true }, focusChanges);
        Assert.True(Application.isFocused);
        Assert.False(Application.isPaused);
    }

    [Fact]
    public void AnActivityClosedWhileTheWindowIsAwayGivesTheFocusBackWithTheWindow()
    {
        using var host = new HeadlessHost();
        OutsideActivity activity = host.OpenOutside(OutsideActivityKind.Activity);
        host.Step();
        // The window loses the focus while the activity holds it already, so closing the activity
        // alone cannot give it back.
        host.RaiseFocus(false);

        host.CloseOutside(activity);
        // Closing ends the pause at once, but FocusGained has to wait until the window itself is
        // focused again.
        Assert.Equal(new[] { FocusLost, Paused, Resumed }, host.applicationEvents);
        Assert.False(Application.isFocused);

        host.RaiseFocus(true);
        Assert.Equal(new[] { FocusLost, Paused, Resumed, FocusGained }, host.applicationEvents);
    }

    [Fact]
    public void ADialogTakesTheFocusButTheGameRunsOn()
    {
        using var host = new HeadlessHost();
        GamePiece piece = new GameObject("piece").AddComponent<GamePiece>();
        host.Step();

        host.OpenOutside(OutsideActivityKind.Dialog);
        host.Step(10);

        // One frame before the dialog and ten beneath it make 11, so no update was lost.
        Assert.Equal(11, piece.updates);
        Assert.False(Application.isFocused);
        Assert.False(Application.isPaused);
    }

    [Fact]
    public void TheActivitysButtonsTakeTapsWhileThePausedGameBeneathGetsNone()
    {
        using var host = new HeadlessHost();
        Canvas game = UIFactory.CreateCanvas("Game");
        int gameClicks = 0;
        Button gameButton = UIFactory.CreateButton("Play", game.transform, "Play", new Vector2(540, 960), Color.white, Color.black);
        gameButton.onClick.AddListener(() => gameClicks++);
        OutsideActivity activity = host.OpenOutside(OutsideActivityKind.Activity);
        Button close = UIFactory.CreateButton("Close", activity.root.transform, "Close", new Vector2(100, 50), Color.white, Color.black);
        close.rectTransform.anchoredPosition = new Vector2(0, -300);
        // The button closes the activity itself, without the host's CloseOutside, so a player's
        // tap is enough to end it.
        close.onClick.AddListener(activity.Close);
        host.Step();

        // Tap tells whether the button got the tap; the game's button must refuse it while the
        // activity is open.
        Assert.False(host.Tap(gameButton));
        Assert.True(host.Tap(close));
        host.Step();

        Assert.Equal(0, gameClicks);
        Assert.Empty(host.openOutsideActivities);
        // With the activity gone the same button works again. The click count is checked above,
        // before this tap raises it.
        Assert.True(host.Tap(gameButton));
    }

    [Fact]
    public void DestroyingTheActivitysScreenClosesItSoTheAppIsNotLeftPaused()
    {
        using var host = new HeadlessHost();
        OutsideActivity activity = host.OpenOutside(OutsideActivityKind.Activity);
        bool closed = false;
        activity.closed += () => closed = true;
        host.Step();

        // Destroys the object above the activity's root, so the root goes with it and Close is
        // never called by the test. Destruction waits for the end of a frame, which is why frames
        // are stepped before the checks.
        GameObject.Destroy(activity.root.transform.parent!.gameObject);
        host.Step(2);

        Assert.True(closed);
        Assert.False(Application.isPaused);
    }
}
