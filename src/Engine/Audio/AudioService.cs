namespace Engine;

/// <summary>
/// The sounds of one runtime: the voices playing, the record of every play, and the device they
/// go to (none when headless). Voices advance on real time at the end of each frame.
/// </summary>
public sealed class AudioService : IEngineService, IEndOfFramePhase
{
    private readonly List<Voice> voices = new();

    // Voices that ended, kept for later plays: a sound played at every attack makes nothing new.
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<SoundPlay> plays = new();
    private Runtime? runtime;
    private int nextVoice;

    public float masterVolume { get; set; } = 1f;
    public bool paused { get; set; }

    /// <summary>The device; null plays nothing (headless, or no sound card).</summary>
    public IAudioOutput? output { get; set; }

    /// <summary>Whether every play is kept in <see cref="soundsPlayed"/> (a test host's record); off in the game, where it would only grow.</summary>
    public bool recordsPlays { get; set; }

    /// <summary>Every play started while <see cref="recordsPlays"/> was on, in order.</summary>
    public IReadOnlyList<SoundPlay> soundsPlayed => plays;

    public void Attach(Runtime runtime) => this.runtime = runtime;

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        // The old main voice must go first: the new one would match the same test and be stopped
        // with it.
        StopMain(source);
        StartVoice(source, clip, 1f, oneShot: false, loop: source.loop);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        StartVoice(source, clip, volumeScale, oneShot: true, loop: false);

    internal void StopMain(AudioSource source) => StopVoicesOf(source, oneShotsToo: false);

    internal void StopAll(AudioSource source) => StopVoicesOf(source, oneShotsToo: true);

    internal bool IsPlaying(AudioSource source) => MainVoiceOf(source) != null;

    internal float TimeOf(AudioSource source) => MainVoiceOf(source)?.time ?? 0f;

    private Voice? MainVoiceOf(AudioSource source)
    {
        foreach (Voice voice in voices)
        {
            if (voice.source == source && !voice.oneShot)
            {
                return voice;
            }
        }
        return null;
    }

    public void OnEndOfFrame()
    {
        // Before Attach there is no runtime, so no time passes.
        float seconds = runtime?.time.unscaledDeltaTime ?? 0f;
        // Runs backwards because Remove shifts the later entries down.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice voice = voices[i];
            if (!voice.source.exists)
            {
                Remove(i);
                continue;
            }
            if (!paused)
            {
                // A negative pitch counts as 0 and holds the clock still. At pitch 1.5 a frame of
                // 0.02 s adds 0.03 s.
                voice.time += seconds * Math.Max(voice.source.pitch, 0f);
            }
            if (voice.time >= voice.clip.length)
            {
                // Wrapping keeps the overshoot: 2.5 s into a 2 s loop becomes 0.5 s. An empty clip
                // is removed even if looping, as a remainder by zero would make the time NaN.
                if (voice.loop && voice.clip.length > 0)
                {
                    voice.time %= voice.clip.length;
                }
                else
                {
                    Remove(i);
                    continue;
                }
            }
            float loudness = Loudness(voice);
            // Compares with the last volume sent, so source, mute, pause and master changes all
            // reach the device here, and an unchanged voice sends nothing.
            if (loudness != voice.sentVolume)
            {
                voice.sentVolume = loudness;
                output?.SetVolume(voice.id, loudness);
            }
        }
        output?.Update();
    }

    private void StartVoice(AudioSource source, AudioClip clip, float scale, bool oneShot, bool loop)
    {
        Voice voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        voice.Begin(nextVoice++, source, clip, scale, oneShot, loop);
        voices.Add(voice);
        voice.sentVolume = Loudness(voice);
        if (recordsPlays)
        {
            plays.Add(new SoundPlay(clip.name, source.gameObject.name, source.volume * scale, oneShot, loop, runtime?.frameCount ?? 0));
        }
        output?.Start(voice.id, clip, voice.sentVolume, source.pitch, loop);
    }

    private float Loudness(Voice voice) =>
        voice.source.mute || paused ? 0f : Math.Clamp(voice.source.volume * voice.scale * masterVolume, 0f, 1f);

    private void StopVoicesOf(AudioSource source, bool oneShotsToo)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice voice = voices[i];
            if (voice.source == source && (oneShotsToo || !voice.oneShot))
            {
                Remove(i);
            }
        }
    }

    private void Remove(int index)
    {
        Voice voice = voices[index];
        output?.Stop(voice.id);
        voices.RemoveAt(index);
        voice.End();
        spareVoices.Push(voice);
    }

    private sealed class Voice
    {
        public int id { get; private set; }
        public AudioSource source { get; private set; } = null!;
        public AudioClip clip { get; private set; } = null!;
        public float scale { get; private set; }
        public bool oneShot { get; private set; }
        public bool loop { get; private set; }
        public float time { get; set; }
        public float sentVolume { get; set; }

        public void Begin(int voiceId, AudioSource from, AudioClip sound, float volumeScale, bool once, bool looping)
        {
            id = voiceId;
            source = from;
            clip = sound;
            scale = volumeScale;
            oneShot = once;
            loop = looping;
            time = 0;
            sentVolume = 0;
        }

        /// <summary>Lets go of the source and clip until the voice plays again.</summary>
        public void End()
        {
            source = null!;
            clip = null!;
        }
    }
}
