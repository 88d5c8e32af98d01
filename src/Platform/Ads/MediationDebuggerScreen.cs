using Engine;
using Engine.UI;

namespace Platform.Ads;

/// <summary>The desktop's mediation debugger: an activity listing what the SDK knows, kept up to date while it is open.</summary>
public sealed class MediationDebuggerScreen : Behaviour
{
    public const string CloseButtonName = "Close Debugger";

    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.14f);

    [NotCopied] private Func<string>? describe;
    [NotCopied] private Text? body;

    public string text => body!.text;

    /// <summary>Opens the debugger; <paramref name="describe"/> gives its text, read again every frame.</summary>
    public static MediationDebuggerScreen Open(Func<string> describe)
    {
        OutsideActivity activity = Application.OpenOutside(OutsideActivityKind.Activity, "Mediation Debugger");
        Transform root = activity.root.transform;
        UIFactory.CreatePanel("Backdrop", root, Backdrop);
        Text title = UIFactory.CreateText("Title", root, "MEDIATION DEBUGGER", 32, new Vector2(500, 48));
        title.rectTransform.anchoredPosition = new Vector2(0, 420);
        title.bold = true;
        title.color = Color.white;
        Text body = UIFactory.CreateText("Body", root, "", 20, new Vector2(500, 700), TextAnchor.UpperLeft);
        body.rectTransform.anchoredPosition = new Vector2(0, 20);
        body.color = Color.white;
        Button close = UIFactory.CreateButton(CloseButtonName, root, "Close", new Vector2(180, 56), Color.white, Color.black, 24);
        close.rectTransform.anchoredPosition = new Vector2(0, -400);
        close.onClick.AddListener(activity.Close);

        MediationDebuggerScreen screen = activity.root.AddComponent<MediationDebuggerScreen>();
        screen.describe = describe;
        screen.body = body;
        screen.Refresh();
        return screen;
    }

    protected override void Update() => Refresh();

    private void Refresh() => body!.text = describe!();
}
