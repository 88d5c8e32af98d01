namespace Engine;

/// <summary>
/// The player's options, kept in the stored settings under keys that begin with "Option" (no key
/// of the game's progress does). An option never set reads as its default.
/// </summary>
public static class PlayerOptions
{
    public const string Prefix = "Option";
    public const string ColourBlindKey = "OptionColourBlind";
    public const string InterfaceScaleKey = "OptionInterfaceScale";
    public const string ReducedMotionKey = "OptionReducedMotion";
    public const string MuteKey = "OptionMute";
    public const string PauseWhenMinimisedKey = "OptionPauseWhenMinimised";
    public const string FrameRateKey = "OptionFrameRate";
    public const string FullscreenKey = "OptionFullscreen";
    public const string WindowXKey = "OptionWindowX";
    public const string WindowYKey = "OptionWindowY";
    public const string WindowWidthKey = "OptionWindowWidth";
    public const string WindowHeightKey = "OptionWindowHeight";

    public const int DefaultFrameRate = 60;

    /// <summary>The frame rates offered; <see cref="DisplayFrameRate"/> follows the display's refresh rate.</summary>
    public static readonly int[] FrameRates = { 30, 60, 120, DisplayFrameRate };

    public const int DisplayFrameRate = TimeState.MatchDisplay;

    public const int MinimumScale = 100;
    public const int MaximumScale = 150;

    public static bool colourBlind
    {
        get => PlayerPrefs.GetInt(ColourBlindKey) == 1;
        set => PlayerPrefs.SetInt(ColourBlindKey, value ? 1 : 0);
    }

    /// <summary>The interface scale in percent, 100 to 150 (a stored value outside is brought inside).</summary>
    public static int interfaceScale
    {
        get => Math.Clamp(PlayerPrefs.GetInt(InterfaceScaleKey, MinimumScale), MinimumScale, MaximumScale);
        set => PlayerPrefs.SetInt(InterfaceScaleKey, Math.Clamp(value, MinimumScale, MaximumScale));
    }

    public static bool reducedMotion
    {
        get => PlayerPrefs.GetInt(ReducedMotionKey) == 1;
        set => PlayerPrefs.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    public static bool mute
    {
        get => PlayerPrefs.GetInt(MuteKey) == 1;
        set => PlayerPrefs.SetInt(MuteKey, value ? 1 : 0);
    }

    /// <summary>Minimising the window pauses the game (on unless the player turned it off).</summary>
    public static bool pauseWhenMinimised
    {
        get => PlayerPrefs.GetInt(PauseWhenMinimisedKey, 1) == 1;
        set => PlayerPrefs.SetInt(PauseWhenMinimisedKey, value ? 1 : 0);
    }

    /// <summary>The frame rate the player chose, one of <see cref="FrameRates"/>; 60 when none (or no offered one) was stored.</summary>
    public static int frameRate
    {
        get
        {
            int stored = PlayerPrefs.GetInt(FrameRateKey, DefaultFrameRate);
            return Array.IndexOf(FrameRates, stored) >= 0 ? stored : DefaultFrameRate;
        }
        set => PlayerPrefs.SetInt(FrameRateKey, Array.IndexOf(FrameRates, value) >= 0 ? value : DefaultFrameRate);
    }
}
