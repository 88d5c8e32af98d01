/*
 * Builds the sample scene's board on a single canvas, one section after another, each at fixed
 * canvas positions. The widgets' behaviour lives in listeners attached while building: the click
 * count is a captured local, and the slider drives the music source passed in by the caller. Only
 * the radial fill changes by itself, through the FillCycle component on its image.
 */
using Engine;
using Engine.Art;
using Engine.UI;

namespace App.Scenes;

/// <summary>The sample scene's board: a button that counts its clicks, a slider, a toggle, a radial fill and a scroll list of texts in several languages.</summary>
internal static class SampleInterface
{
    /// <summary>
    /// The last entry has 76 characters and the others stay below 40, so the list shows both row
    /// heights that BuildLanguageList chooses between.
    /// </summary>
    private static readonly string[] Lines =
    {
        "English: Upgrade the turret",
        "日本語: タワーを強化する",
        "한국어: 포탑 업그레이드",
        "繁體中文：升級砲塔",
        "Tiếng Việt: Bắt đầu trận đấu",
        "Français : Améliorer la tourelle",
        "Deutsch: Geschütz verbessern",
        "Español: Mejorar la torreta",
        "A long line wraps inside the list when it does not fit the width of its row.",
    };

    /// <summary>
    /// The music source belongs to the caller and must outlive the board, as the slider's listener
    /// keeps using it.
    /// </summary>
    public static void Build(AudioSource music)
    {
        Transform canvas = UIFactory.CreateCanvas("Board", 10).transform;
        BuildFrame(canvas);
        BuildButtons(canvas);
        BuildMusicSlider(canvas, music);
        BuildToggleAndCooldown(canvas);
        BuildLanguageList(canvas);
    }

    private static void BuildFrame(Transform canvas)
    {
        Image panel = UIFactory.CreateImage("Panel", canvas, Color.white, new Vector2(508, 410));
        // A small 64 by 64 picture is enough for the large panel: drawn as sliced, its 12-unit
        // corners keep their shape while the middle stretches.
        panel.sprite = SpriteFactory.RoundedRect(64, 64, 12, Palette.panel, Palette.panelOutline, 2);
        panel.type = ImageType.Sliced;
        panel.rectTransform.anchoredPosition = new Vector2(0, -262);

        Text title = UIFactory.CreateText("Title", canvas, "Ember Turret", 28, new Vector2(460, 40));
        title.color = Palette.ember;
        title.bold = true;
        title.rectTransform.anchoredPosition = new Vector2(0, -90);
    }

    private static void BuildButtons(Transform canvas)
    {
        // One source is made with the board and captured by the listener, so clicking creates no
        // further objects.
        var clicks = new GameObject("Clicks").AddComponent<AudioSource>();
        Button counter = Pill("Counter", canvas, "Clicks: 0", new Vector2(-118, -150), Palette.ember, Palette.textDark);
        // The listener captures this variable itself, so the count lasts from click to click and
        // starts at 0 again whenever the board is rebuilt.
        int count = 0;
        counter.onClick.AddListener(() =>
        {
            count++;
            // Pill returns only the button, so the label is looked up among its children; this
            // relies on CreateButton placing a Text there.
            counter.GetComponentInChildren<Text>()!.text = FormattableString.Invariant($"Clicks: {count}");
            clicks.PlayOneShot(GameSounds.Click());
            Haptics.Play(HapticPreset.Light);
        });
        Button locked = Pill("Locked", canvas, "Locked", new Vector2(118, -150), Palette.slate, Palette.text);
        locked.interactable = false;
    }

    private static void BuildMusicSlider(Transform canvas, AudioSource music)
    {
        Text volume = UIFactory.CreateText("Volume", canvas, "Music 50%", 16, new Vector2(120, 24), TextAnchor.MiddleLeft);
        volume.rectTransform.anchoredPosition = new Vector2(-170, -205);
        Slider slider = UIFactory.CreateSlider("Music", canvas, new Vector2(280, 18), Palette.slate, Palette.ember, Palette.text);
        slider.rectTransform.anchoredPosition = new Vector2(60, -205);
        // Set before the listener is attached, so this assignment does not run it. The label's
        // starting text is therefore written out above as 50%, and must be changed along with this
        // value.
        slider.value = 0.5f;
        slider.onValueChanged.AddListener(value =>
        {
            music.volume = value;
            // Turns the slider's fraction into a whole percentage: 0.374 reads "Music 37%".
            volume.text = FormattableString.Invariant($"Music {Mathf.RoundToInt(value * 100)}%");
        });
    }

    private static void BuildToggleAndCooldown(Transform canvas)
    {
        Toggle toggle = UIFactory.CreateToggle("Vibration", canvas, new Vector2(30, 30), Palette.slate, Palette.ember);
        toggle.rectTransform.anchoredPosition = new Vector2(-200, -250);
        toggle.isOn = true;
        Text toggleLabel = UIFactory.CreateText("Vibration Label", canvas, "Vibration", 20, new Vector2(160, 30), TextAnchor.MiddleLeft);
        toggleLabel.rectTransform.anchoredPosition = new Vector2(-90, -250);

        Image cooldown = UIFactory.CreateImage("Cooldown", canvas, Color.white, new Vector2(44, 44));
        cooldown.sprite = GameArt.Icon(IconKind.Gear, 48, Palette.coin);
        // FillCycle only changes fillAmount, and it takes the Filled type with a radial method to
        // show that as a turning sweep.
        cooldown.type = ImageType.Filled;
        cooldown.fillMethod = FillMethod.Radial360;
        cooldown.rectTransform.anchoredPosition = new Vector2(190, -250);
        cooldown.gameObject.AddComponent<FillCycle>();
    }

    private static void BuildLanguageList(Transform canvas)
    {
        ScrollRect list = UIFactory.CreateScrollView("Languages", canvas, new Vector2(460, 150), Palette.background, 6f);
        list.rectTransform.anchoredPosition = new Vector2(0, -370);
        foreach (string line in Lines)
        {
            // Rows go under the list's content, not the list itself, so that they scroll with it.
            Text row = UIFactory.CreateText("Row", list.content!, line, 20, new Vector2(440, 28), TextAnchor.MiddleLeft);
            // Chooses the height by character count, not by measured width: the 76-character line
            // gets 52 units, room for a second line of size 20 text, and the 27-character English
            // one gets 28.
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = line.Length > 40 ? 52 : 28;
        }
    }

    /// <summary>
    /// Paints the background colour into the sprite and leaves the button's own colour white. The
    /// cast needs the button's target graphic to be an Image and throws for another kind.
    /// </summary>
    private static Button Pill(string name, Transform parent, string label, Vector2 position, Color background, Color labelColor)
    {
        Button button = UIFactory.CreateButton(name, parent, label, new Vector2(200, 50), Color.white, labelColor);
        var image = (Image)button.targetGraphic!;
        image.sprite = SpriteFactory.RoundedRect(48, 48, 14, background);
        image.type = ImageType.Sliced;
        button.rectTransform.anchoredPosition = position;
        return button;
    }

    /// <summary>Sweeps its image's fill round and round.</summary>
    private sealed class FillCycle : Behaviour
    {
        protected override void Update()
        {
            Image image = GetComponent<Image>()!;
            // The remainder keeps the fill from 0 up to just below 1, one sweep taking 1 / 0.4 =
            // 2.5 seconds: at 1 second it is 0.4, at 3 seconds 1.2 becomes 0.2. Working from the
            // clock means no state is kept between frames.
            image.fillAmount = Time.time * 0.4f % 1f;
        }
    }
}
