/*
 * Builds the debugger's controls under a newly opened activity and copies the caller's text into
 * the body, once while opening and again on each update, so the screen keeps no SDK state of its
 * own.
 */
using Engine;
using Engine.UI;
using Platform.Screens;

namespace Platform.Ads;

/// <summary>The desktop's mediation debugger: an activity listing what the SDK knows, kept up to date while it is open.</summary>
public sealed class MediationDebuggerScreen : Behaviour
{
    public const string CloseButtonName = "Close Debugger";

    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.14f);

    /// <summary>
    /// Null until Open assigns it after AddComponent; Refresh relies on both this and the body
    /// being set.
    /// </summary>
    [NotCopied] private Func<string>? describe;
    [NotCopied] private Text? body;

    /// <summary>
    /// What the last refresh wrote, without calling the delegate again.
    /// </summary>
    public string text => body!.text;

    /// <summary>Opens the debugger; <paramref name="describe"/> gives its text, read again every frame.</summary>
    public static MediationDebuggerScreen Open(Func<string> describe)
    {
        OutsideActivity activity = Application.OpenOutside(OutsideActivityKind.Activity, "Mediation Debugger");
        Transform root = activity.root.transform;
        UIFactory.CreatePanel("Backdrop", root, Backdrop);
        ScreenKit.Text("Title", root, "MEDIATION DEBUGGER", 32, new Vector2(500, 48), new Vector2(0, 420), Color.white).bold = true;
        Text body = ScreenKit.Text("Body", root, "", 20, new Vector2(500, 700), new Vector2(0, 20), Color.white, TextAnchor.UpperLeft);
        Button close = ScreenKit.Button(CloseButtonName, root, "Close", new Vector2(180, 56), new Vector2(0, -400), Color.white, Color.black, 24);
        close.onClick.AddListener(activity.Close);
        close.gameObject.AddComponent<BackControl>();

        MediationDebuggerScreen screen = activity.root.AddComponent<MediationDebuggerScreen>();
        screen.describe = describe;
        screen.body = body;
        // Fills the body before returning, so a caller can read the text without waiting for the
        // first update.
        screen.Refresh();
        return screen;
    }

    protected override void Update() => Refresh();

    /// <summary>
    /// Runs the delegate on every update, so it should stay quick and change nothing.
    /// </summary>
    private void Refresh() => body!.text = describe!();
}
