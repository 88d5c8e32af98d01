/*
 * Adds two buttons to the sample scene, one opening a test card as an outside activity and one
 * switching the banner strip. Open builds the card's widgets under the activity's root, then gives
 * the countdown text and close button to a TestCard, which refreshes both every frame. Pressing
 * the button calls the activity's own Close.
 */
using Engine;
using Engine.UI;

namespace App.Scenes;

/// <summary>
/// The sample scene's stand-in for an advert: a full-screen test card in front of the app that
/// pauses it, counts down on real time and then offers its close button; and a switch for the
/// banner strip below the canvas.
/// </summary>
public static class SampleActivity
{
    public const int CountdownSeconds = 5;

    private static readonly Color[] Bars =
    {
        new(0.75f, 0.75f, 0.75f), new(0.75f, 0.75f, 0f), new(0f, 0.75f, 0.75f), new(0f, 0.75f, 0f),
        new(0.75f, 0f, 0.75f), new(0.75f, 0f, 0f), new(0f, 0f, 0.75f),
    };

    private static readonly Color BannerColor = new(0.16f, 0.2f, 0.3f);

    public static void BuildButtons()
    {
        Transform row = SampleButtons.Row("Sample Activity Buttons");
        // The lambda drops the activity that Open returns, as a click listener gives nothing back.
        SampleButtons.Add(row, "Open Activity", "Advert", new Vector2(-90, 440), new Color(0.95f, 0.45f, 0.15f), Color.black).onClick.AddListener(() => Open());
        SampleButtons.Add(row, "Banner", "Banner", new Vector2(90, 440), SampleButtons.Slate, Color.white).onClick.AddListener(ToggleBanner);
    }

    public static OutsideActivity Open()
    {
        OutsideActivity activity = Application.OpenOutside(OutsideActivityKind.Activity, "Sample Activity");
        Transform root = activity.root.transform;
        UIFactory.CreatePanel("Backdrop", root, new Color(0.08f, 0.08f, 0.1f));
        for (int i = 0; i < Bars.Length; i++)
        {
            Image bar = UIFactory.CreateImage($"Bar {i}", root, Bars[i], new Vector2(540f / Bars.Length, 420));
            // Centres bar i in its own seventh of the 540 units: each is about 77.1 wide, so bar 0
            // sits at -231.4, bar 3 at 0 and bar 6 at 231.4, with no gaps.
            bar.rectTransform.anchoredPosition = new Vector2(-270 + 540f / Bars.Length * (i + 0.5f), 60);
        }
        Text title = UIFactory.CreateText("Title", root, "Sample activity", 30, new Vector2(480, 44));
        title.rectTransform.anchoredPosition = new Vector2(0, 330);
        title.bold = true;
        Text countdown = UIFactory.CreateText("Countdown", root, "", 24, new Vector2(480, 36));
        countdown.rectTransform.anchoredPosition = new Vector2(0, -220);
        Button close = UIFactory.CreateButton("Close", root, "Close", new Vector2(180, 56), Color.white, Color.black, 24);
        close.rectTransform.anchoredPosition = new Vector2(0, -320);
        close.onClick.AddListener(activity.Close);
        // Both fields must be filled before the card's Start runs, because Refresh uses them
        // without a null check.
        TestCard card = activity.root.AddComponent<TestCard>();
        card.countdown = countdown;
        card.close = close.gameObject;
        return activity;
    }

    private static void ToggleBanner()
    {
        // Asks the strip itself instead of keeping a flag, so the button stays right if the strip
        // changes elsewhere.
        if (BannerStrip.isShown)
        {
            BannerStrip.Hide();
        }
        else
        {
            BannerStrip.Show(BannerColor);
        }
    }

    /// <summary>Counts down on real time (the app beneath is paused), then shows the close button.</summary>
    private sealed class TestCard : Behaviour
    {
        public Text? countdown;
        public GameObject? close;
        private float left = CountdownSeconds;

        protected override void Start() => Refresh();

        protected override void Update()
        {
            // Stopping at zero matters to Refresh, which shows the close button only when the
            // rounded seconds equal 0; a negative rest such as -1.2 would round to -1 and hide it.
            left = Math.Max(0f, left - Time.unscaledDeltaTime);
            Refresh();
        }

        private void Refresh()
        {
            // Rounds up, so 4.2 seconds left reads 5 and 0.1 reads 1; the button appears only once
            // the whole time is over.
            int seconds = (int)MathF.Ceiling(left);
            countdown!.text = seconds > 0 ? FormattableString.Invariant($"You can close this in {seconds}") : "You can close this now";
            close!.SetActive(seconds == 0);
        }
    }
}
