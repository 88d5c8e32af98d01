/*
 * Lays out a star-rating dialog under an OutsideActivity's root and wires its buttons. Build
 * creates the panel, texts and buttons, and AddStars reports each tap back through a callback
 * whose number Build keeps in a local variable. The submit handler reads that same variable, hands
 * it to the caller's callback and closes the dialog. The "Not now" button closes the dialog
 * without running the callback, so the caller gets no number from it.
 */
using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;
using Platform.Texts;

namespace Platform.Review;

/// <summary>The store's rating sheet at the bottom of the screen: five stars, "Not now" and "Submit" (once a star is chosen), in the player's words.</summary>
public static class ReviewSheet
{
    public const int StarCount = 5;

    private static readonly Color Sheet = Color.FromHex("#F7F8FA");
    private static readonly Color Ink = Color.FromHex("#202124");
    private static readonly Color Accent = Color.FromHex("#1A73E8");
    private static readonly Color StarOff = Color.FromHex("#C4C7CC");
    private static readonly Color StarOn = Color.FromHex("#F4B400");

    /// <summary>Builds the sheet under the dialog's root; <paramref name="submitted"/> hears the stars given.</summary>
    public static void Build(OutsideActivity dialog, Action<int> submitted)
    {
        Transform root = dialog.root.transform;
        ScreenKit.Cover("Shade", root, Color.black.WithAlpha(0.45f));
        Image panel = UIFactory.CreateImage("Sheet", root, Sheet, new Vector2(540, 360));
        ScreenKit.Round(panel, 16f);
        // The panel is 360 tall and centred 300 below the root's centre, so it spans y -480 to
        // -120.
        panel.rectTransform.anchoredPosition = new Vector2(0, -300);
        Transform sheet = panel.transform;
        AddText(sheet, "App", 26, 130, bold: true).text = "Ember Turret";
        PlayerTextLabel.Attach(AddText(sheet, "Prompt", 20, 90, bold: false), PlayerTextKeys.ReviewPrompt);
        PlayerTextLabel.Attach(AddText(sheet, "Hint", 16, 60, bold: false), PlayerTextKeys.ReviewHint);
        Button submit = AddButton(sheet, "Submit", PlayerTextKeys.ReviewSubmit, 120, Accent, Color.white);
        submit.interactable = false;
        // Both lambdas below capture this variable. Submit can only be pressed after a star tap
        // has set it, so the 0 is not handed over as a rating.
        int given = 0;
        AddStars(sheet, chosen =>
        {
            given = chosen;
            submit.interactable = true;
        });
        submit.onClick.AddListener(() =>
        {
            submitted(given);
            dialog.Close();
        });
        Button notNow = AddButton(sheet, "Not now", PlayerTextKeys.NotNow, -120, Sheet, Accent);
        notNow.onClick.AddListener(dialog.Close);
        notNow.gameObject.AddComponent<BackControl>();
    }

    private static void AddStars(Transform sheet, Action<int> chosen)
    {
        var stars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            Image star = UIFactory.CreateImage($"Star {i + 1}", sheet, StarOff, new Vector2(56, 56));
            star.sprite = StarSprite();
            // Offsets run -144, -72, 0, 72, 144. The 2 is the middle index of five stars, so it
            // must change along with StarCount.
            star.rectTransform.anchoredPosition = new Vector2((i - 2) * 72, -5);
            Button button = star.gameObject.AddComponent<Button>();
            button.targetGraphic = null;
            // A copy per pass is needed because the handler would otherwise capture the loop's
            // single i, which has reached StarCount by the time of a tap. Tapping the third star
            // gives count 3: indexes 0 to 2 light up, 3 and 4 go grey.
            int count = i + 1;
            button.onClick.AddListener(() =>
            {
                for (int j = 0; j < StarCount; j++)
                {
                    stars[j].color = j < count ? StarOn : StarOff;
                }
                chosen(count);
            });
            stars[i] = star;
        }
    }

    private static Button AddButton(Transform sheet, string name, string key, float x, Color background, Color ink) =>
        PlayerTextLabel.Attach(ScreenKit.Button(name, sheet, "", new Vector2(200, 56), new Vector2(x, -110), background, ink, 20, cornerRadius: 24f), key);

    private static Text AddText(Transform sheet, string name, int size, float y, bool bold)
    {
        Text text = ScreenKit.Text(name, sheet, "", size, new Vector2(480, 36), new Vector2(0, y), Ink);
        text.bold = bold;
        return text;
    }

    /// <summary>A white five-pointed star, tinted by its image.</summary>
    private static Sprite StarSprite() => SpriteFactory.Get("review-star", () =>
    {
        const int size = 56;
        var canvas = new PixelCanvas(size, size);
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Even points lie on the outer radius (26.88), odd ones on the inner (11.2), 36
            // degrees apart.
            float radius = i % 2 == 0 ? size * 0.48f : size * 0.2f;
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            // The extra 2 centres the star: its y values run from about 3.1 to 51.8 in the
            // 56-pixel canvas.
            points[i] = new Vector2(size / 2f + radius * MathF.Cos(angle), size / 2f + radius * MathF.Sin(angle) + 2f);
        }
        canvas.FillPolygon(Color.white, points);
        return canvas.ToSprite("review-star");
    });
}
