/*
 * Applies the player's choices to the shared managers and mirrors them on the screen. Language
 * changes go through LocalizationManager, after which the name and flag are read back from it and
 * UIManager updates the other texts. Volumes, vibration and alarm live on AudioManager, and their
 * handlers do nothing to it while no instance exists. Quitting saves first, then leaves either the
 * battle or the application.
 */
using Engine;
using Engine.UI;

/// <summary>The settings: music and sound volumes, vibration and alarm, language, review and quit.</summary>
public sealed class SettingView : BaseView
{
    /// <summary>Where the app's store page lives; the path and query follow the store's details address.</summary>
    public const string STORE_DETAILS_URL = "https://play.google.com/store/apps/details?id=";

    /// <summary>
    /// Maps a language name to its position in langSprList, so the sprites must be assigned in this
    /// order. Names are compared ordinally, which makes case matter: "english" finds no flag.
    /// </summary>
    private static readonly Dictionary<string, int> FlagIndex = new(StringComparer.Ordinal)
    {
        ["Dutch"] = 0,
        ["English"] = 1,
        ["French"] = 2,
        ["German"] = 3,
        ["Japanese"] = 4,
        ["Korean"] = 5,
        ["Norwegian"] = 6,
        ["Portuguese"] = 7,
        ["Spanish"] = 8,
        ["Vietnamese"] = 9,
        ["ChineseTraditional"] = 10,
    };

    public Text langTxt = null!;
    public Image langImg = null!;
    public GameObject virOn = null!;
    public GameObject virOff = null!;
    public GameObject alarmOn = null!;
    public GameObject alarmOff = null!;
    public Sprite[] langSprList = Array.Empty<Sprite>();
    public Text settingTxt = null!;
    public Text alarmTxt = null!;
    public Text soundTxt = null!;
    public Text musicTxt = null!;
    public Text quitGameTxt = null!;
    public Text vibrationTxt = null!;
    public Text rateTxt = null!;
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;

    protected override void Start() => InitView();

    protected override void Update()
    {
    }

    public override void InitView()
    {
        langTxt.text = LanguageName(LocalizationManager.CurrentLanguage);
        SetFlag();
    }

    public override void SetLangText()
    {
        settingTxt.text = Loc.Text("SETTING_TITLE");
        alarmTxt.text = Loc.Text("SETTING_ALARM");
        soundTxt.text = Loc.Text("SETTING_SOUND");
        musicTxt.text = Loc.Text("SETTING_MUSIC");
        vibrationTxt.text = Loc.Text("SETTING_VIBRATE");
        rateTxt.text = Loc.Text("SETTING_REVIEW");
        quitGameTxt.text = Loc.Text("QUIT_GAME");
    }

    /// <summary>The name shown for a language, the same in every interface language.</summary>
    public static string LanguageName(string language) => language == "ChineseTraditional" ? "Chinese" : language;

    /// <summary>
    /// A language without an entry, or with an index past the end of the sprite array, leaves the
    /// previous flag in place.
    /// </summary>
    public void SetFlag()
    {
        if (FlagIndex.TryGetValue(LocalizationManager.CurrentLanguage, out int index) && index < langSprList.Length)
        {
            langImg.sprite = langSprList[index];
        }
    }

    /// <summary>
    /// Steps to the next language in the list and wraps at the end: of 11 languages, position 10
    /// goes to 0. With a single language the same one is set again.
    /// </summary>
    public void SwitchLang()
    {
        IReadOnlyList<string> languages = LocalizationManager.Languages;
        if (languages.Count == 0)
        {
            return;
        }
        string current = LocalizationManager.CurrentLanguage;
        // Stays 0 when the current language is not in the list, so the next choice is then the
        // second entry, if there is one.
        int at = 0;
        for (int i = 0; i < languages.Count; i++)
        {
            if (languages[i] == current)
            {
                at = i;
            }
        }
        LocalizationManager.SetLanguage(at < languages.Count - 1 ? languages[at + 1] : languages[0]);
        // Reads the language back from the manager, so the label, the flag and UpdateLang follow
        // what is in force after SetLanguage.
        langTxt.text = LanguageName(LocalizationManager.CurrentLanguage);
        SetFlag();
        GameManager.instance.uiManager.UpdateLang();
    }

    public void SetMusic() => AudioManager.instance?.SetMusic(musicSlider.value);

    public void SetSound() => AudioManager.instance?.SetSound(soundSlider.value);

    /// <summary>
    /// The state is kept on the audio manager, and the two objects are set from it to opposite
    /// values, so one of them is active after each toggle. Without a manager neither the state nor
    /// the objects change.
    /// </summary>
    public void ToggleVir()
    {
        AudioManager.Play(a => a.btnClickSfx);
        AudioManager? audio = AudioManager.instance;
        if (audio == null)
        {
            return;
        }
        audio.isVibration = !audio.isVibration;
        virOn.SetActive(audio.isVibration);
        virOff.SetActive(!audio.isVibration);
    }

    public void ToggleAlarm()
    {
        AudioManager.Play(a => a.btnClickSfx);
        AudioManager? audio = AudioManager.instance;
        if (audio == null)
        {
            return;
        }
        audio.isAlarm = !audio.isAlarm;
        alarmOn.SetActive(audio.isAlarm);
        alarmOff.SetActive(!audio.isAlarm);
    }

    /// <summary>
    /// The identifier is escaped because it becomes a query value, where characters such as &amp;
    /// would otherwise end it early.
    /// </summary>
    public void Rate() => Application.OpenURL(STORE_DETAILS_URL + Uri.EscapeDataString(Application.identifier));

    /// <summary>
    /// Saves before branching, so both ways out keep the data. During a battle the button leads
    /// back to the home screen; in any other state it closes the application.
    /// </summary>
    public void QuitGame()
    {
        GameManager game = GameManager.instance;
        game.SaveAllData();
        if (game.currentState == GameManager.GAME_STATE.PLAYING)
        {
            game.BackToHome();
        }
        else
        {
            Application.Quit();
        }
    }
}
