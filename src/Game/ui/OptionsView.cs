using Engine;
using Engine.UI;

/// <summary>
/// The player's options, opened from the settings screen: the colour-blind look, the interface
/// scale, reduced motion, mute (also the M key, on any screen), the pause when the window is
/// minimised and the frame rate. Each is kept in the stored settings at once and applied at start.
/// </summary>
public sealed class OptionsView : BaseView
{
    /// <summary>The interface scales offered, in percent.</summary>
    public static readonly int[] SCALES = { 100, 110, 125, 150 };

    public (GameObject on, GameObject off) colourBlindSwitch;
    public (GameObject on, GameObject off) reducedMotionSwitch;
    public (GameObject on, GameObject off) muteSwitch;
    public (GameObject on, GameObject off) pauseSwitch;
    public Text scaleTxt = null!;
    public Text frameRateTxt = null!;

    protected override void Start()
    {
        Apply();
        InitView();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.M))
        {
            ToggleMute();
        }
    }

    /// <summary>Shows every option as stored.</summary>
    public override void InitView()
    {
        Show(colourBlindSwitch, PlayerOptions.colourBlind);
        Show(reducedMotionSwitch, PlayerOptions.reducedMotion);
        Show(muteSwitch, PlayerOptions.mute);
        Show(pauseSwitch, PlayerOptions.pauseWhenMinimised);
        scaleTxt.text = PlayerOptions.interfaceScale.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        int rate = PlayerOptions.frameRate;
        frameRateTxt.text = rate == PlayerOptions.DisplayFrameRate ? Loc.Text("OPTION_DISPLAY_RATE") : rate.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void SetLangText() => InitView();

    public void ToggleColourBlind() => Change(() => PlayerOptions.colourBlind = !PlayerOptions.colourBlind);

    public void ToggleReducedMotion() => Change(() => PlayerOptions.reducedMotion = !PlayerOptions.reducedMotion);

    public void ToggleMute() => Change(() => PlayerOptions.mute = !PlayerOptions.mute);

    public void TogglePauseWhenMinimised() => Change(() => PlayerOptions.pauseWhenMinimised = !PlayerOptions.pauseWhenMinimised);

    public void NextScale() => Change(() => PlayerOptions.interfaceScale = Next(SCALES, PlayerOptions.interfaceScale));

    public void NextFrameRate() => Change(() => PlayerOptions.frameRate = Next(PlayerOptions.FrameRates, PlayerOptions.frameRate));

    /// <summary>
    /// Puts the stored options into effect: the volume (mute leaves the sliders where they are), the
    /// text scale, and a frame rate the player chose (the default 60 is the game's own).
    /// </summary>
    public static void Apply()
    {
        AudioListener.volume = PlayerOptions.mute ? 0f : 1f;
        TextMeasure.UseScale(Runtime.Current, PlayerOptions.interfaceScale / 100f);
        if (PlayerPrefs.HasKey(PlayerOptions.FrameRateKey))
        {
            Time.targetFrameRate = PlayerOptions.frameRate;
        }
    }

    private void Change(Action change)
    {
        AudioManager.Play(a => a.btnClickSfx);
        change();
        Apply();
        InitView();
    }

    private static int Next(int[] values, int current)
    {
        int at = Array.IndexOf(values, current);
        return values[(at + 1) % values.Length];
    }

    private static void Show((GameObject on, GameObject off) toggle, bool on)
    {
        toggle.on.SetActive(on);
        toggle.off.SetActive(!on);
    }
}
