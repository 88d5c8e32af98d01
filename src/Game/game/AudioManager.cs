/*
 * Keeps a single sound holder alive for the game and plays or mutes its sources. Awake lets one
 * holder register itself in SingletonRegistry, and any other that finds it destroys its own
 * object. The static Play looks the holder up on each call, so callers keep no reference and
 * simply get silence when no holder or source is there.
 */
using Engine;

/// <summary>Holder of every sound source of the game and of the vibration and notification switches.</summary>
public class AudioManager : Behaviour
{
    /// <summary>The sound holder of the running game (kept per engine runtime).</summary>
    public static AudioManager? instance => SingletonRegistry.Find<AudioManager>();

    public AudioSource? turretShotSfx;
    public AudioSource? enemyDeathSfx;
    public AudioSource? enemyAppearSfx;
    public AudioSource? btnClickSfx;
    public AudioSource? upgradeSfx;
    public AudioSource? gameOverSfx;
    public AudioSource? goldRWSfx;
    public AudioSource? tickSfx;
    public AudioSource? rwPopupSfx;
    public AudioSource? flyingCoinSfx;
    public AudioSource? swordAtkSfx;
    public AudioSource? backgroundMusic;
    /// <summary>
    /// SetSound changes only the sources listed here, so a named source above follows the sound
    /// switch only if it is in this array too.
    /// </summary>
    public AudioSource[] soundList = Array.Empty<AudioSource>();
    public bool isVibration;
    public bool isAlarm;

    /// <summary>Plays the chosen source of the sound holder, when there is one.</summary>
    public static void Play(Func<AudioManager, AudioSource?> source)
    {
        if (instance != null)
        {
            source(instance)?.Play();
        }
    }

    protected override void Awake()
    {
        AudioManager? first = GameObject.FindObjectOfType<AudioManager>(true);
        if (first != null && first != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        SingletonRegistry.Register(this);
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // Both switches are turned on here, which overwrites values given before Start.
        isVibration = true;
        isAlarm = true;
    }

    protected override void OnDestroy()
    {
        SingletonRegistry.Unregister(this);
    }

    public void ToogleMusic(bool toogle) => SetMusic(toogle ? 1f : 0f);

    public void ToogleSound(bool toogle) => SetSound(toogle ? 1f : 0f);

    public void SetMusic(float volume)
    {
        if (backgroundMusic != null)
        {
            backgroundMusic.volume = volume;
        }
    }

    public void SetSound(float volume)
    {
        foreach (AudioSource source in soundList)
        {
            source.volume = volume;
        }
    }

    /// <summary>
    /// Mutes by volume and does not stop the source, so ToogleMusic(true) makes it audible again.
    /// </summary>
    public void PlayBoss1() => SetMusic(0f);

    public void PlayWin() => SetMusic(0f);
}
