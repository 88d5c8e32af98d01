using System.Globalization;
using Engine;
using Engine.UI;
using Platform.Screens;

namespace Platform.Ads;

/// <summary>
/// The desktop's full-screen test advert, shown as an activity in front of the app: its format, ad-unit
/// id and waterfall, a progress bar over its length of real time, and a close button. A rewarded video
/// can be closed at once but pays only when watched to the end; an interstitial can be closed once it has run.
/// </summary>
public sealed class AdvertScreen : Behaviour
{
    public const string CloseButtonName = "Close Advert";

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f);
    private static readonly Color BarBack = new(0.2f, 0.22f, 0.28f);
    private static readonly Color BarFill = new(1f, 0.48f, 0.1f);

    [NotCopied] private AdFormat format;
    [NotCopied] private float seconds;
    [NotCopied] private double openedAt;
    [NotCopied] private Text? countdown;
    [NotCopied] private Image? progress;
    [NotCopied] private Button? close;

    /// <summary>The advert has run its whole length.</summary>
    public bool watchedToEnd => elapsed >= seconds;

    public Button closeButton => close!;

    public string countdownText => countdown!.text;

    private double elapsed => Time.realtimeSinceStartup - openedAt;

    /// <summary>
    /// Opens the advert; <paramref name="clicked"/> hears each tap on the advert itself, and <paramref name="closed"/>,
    /// when the player closes it, whether it was watched to the end.
    /// </summary>
    public static AdvertScreen Open(AdFormat format, string adUnitId, string waterfall, float seconds, Action clicked, Action<bool> closed)
    {
        OutsideActivity activity = Application.OpenOutside(OutsideActivityKind.Activity, "Test Advert");
        Transform root = activity.root.transform;
        Button body = UIFactory.CreatePanel("Backdrop", root, Backdrop).gameObject.AddComponent<Button>();
        body.transition = SelectableTransition.None;
        body.onClick.AddListener(clicked);
        AddLine(root, "Title", "TEST ADVERT", 44, 260).bold = true;
        AddLine(root, "Format", format == AdFormat.Rewarded ? "Rewarded video" : "Interstitial", 30, 180);
        AddLine(root, "Ad Unit", "Ad unit: " + adUnitId, 22, 110);
        AddLine(root, "Waterfall", "Waterfall: " + waterfall, 22, 70);
        UIFactory.CreateImage("Progress Back", root, BarBack, new Vector2(420, 18)).rectTransform.anchoredPosition = new Vector2(0, -40);
        Image progress = UIFactory.CreateImage("Progress", root, BarFill, new Vector2(420, 18));
        progress.rectTransform.anchoredPosition = new Vector2(0, -40);
        progress.type = ImageType.Filled;
        progress.fillAmount = 0;
        Button close = ScreenKit.Button(CloseButtonName, root, "Close", new Vector2(180, 56), new Vector2(0, -300), Color.white, Color.black, 24);
        close.gameObject.AddComponent<BackControl>();

        AdvertScreen screen = activity.root.AddComponent<AdvertScreen>();
        screen.format = format;
        screen.seconds = seconds;
        screen.openedAt = Time.realtimeSinceStartup;
        screen.countdown = AddLine(root, "Countdown", "", 26, -120);
        screen.progress = progress;
        screen.close = close;
        close.onClick.AddListener(() =>
        {
            bool watched = screen.watchedToEnd;
            activity.Close();
            closed(watched);
        });
        screen.Refresh();
        return screen;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        float fraction = seconds <= 0 ? 1 : (float)Math.Clamp(elapsed / seconds, 0, 1);
        progress!.fillAmount = fraction;
        int left = (int)Math.Ceiling(Math.Max(0, seconds - elapsed));
        bool rewarded = format == AdFormat.Rewarded;
        countdown!.text = left > 0
            ? string.Format(CultureInfo.InvariantCulture, rewarded ? "Reward in {0} s" : "Close in {0} s", left)
            : rewarded ? "Reward earned" : "";
        close!.gameObject.SetActive(rewarded || left == 0);
    }

    private static Text AddLine(Transform root, string name, string content, int fontSize, float y) =>
        ScreenKit.Text(name, root, content, fontSize, new Vector2(500, fontSize + 16), new Vector2(0, y), Color.white);
}
