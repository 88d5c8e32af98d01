/*
 * Keeps a list of playing voices and mirrors each change to the output device, if there is one.
 * AudioSource calls start and stop voices at once, while OnEndOfFrame advances their clocks, drops
 * finished ones and sends changed volumes. Timing comes from the clip's length and not from the
 * device, so sounds also end on schedule when headless. A source has at most one main voice but
 * any number of one-shots.
 */
namespace Engine;

/// <summary>
/// The sounds of one runtime: the voices playing, the record of every play, and the device they
/// go to (none when headless). Voices advance on real time at the end of each frame.
/// </summary>
public sealed class AudioService : IEngineService, IEndOfFramePhase
{
    private readonly List<Voice> voices = new();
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

    internal void StopMain(AudioSource source) => StopWhere(v => v.source == source && !v.oneShot);

    internal void StopAll(AudioSource source) => StopWhere(v => v.source == source);

    /// <summary>
    /// A main voice that is paused or muted still counts, since it stays in the list.
    /// </summary>
    internal bool IsPlaying(AudioSource source) => voices.Exists(v => v.source == source && !v.oneShot);

    internal float TimeOf(AudioSource source) => voices.Find(v => v.source == source && !v.oneShot)?.time ?? 0f;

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
        var voice = new Voice(nextVoice++, source, clip, scale, oneShot, loop);
        voices.Add(voice);
        // Stored before the device starts, so the next frame does not send the same volume again.
        voice.sentVolume = Loudness(voice);
        if (recordsPlays)
        {
            // Records the volume before mute, pause, master volume and clamping.
            plays.Add(new SoundPlay(clip.name, source.gameObject.name, source.volume * scale, oneShot, loop, runtime?.frameCount ?? 0));
        }
        output?.Start(voice.id, clip, voice.sentVolume, source.pitch, loop);
    }

    private float Loudness(Voice voice) =>
        voice.source.mute || paused ? 0f : Math.Clamp(voice.source.volume * voice.scale * masterVolume, 0f, 1f);

    private void StopWhere(Predicate<Voice> match)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (match(voices[i]))
            {
                Remove(i);
            }
        }
    }

    private void Remove(int index)
    {
        // Uses the voice's id, so it has to come before the entry is removed.
        output?.Stop(voices[index].id);
        voices.RemoveAt(index);
    }

    private sealed class Voice(int id, AudioSource source, AudioClip clip, float scale, bool oneShot, bool loop)
    {
        public int id { get; } = id;
        public AudioSource source { get; } = source;
        public AudioClip clip { get; } = clip;
        public float scale { get; } = scale;
        public bool oneShot { get; } = oneShot;
        /// <summary>
        /// Fixed when the voice starts; changing the source's loop later does not affect it.
        /// </summary>
        public bool loop { get; } = loop;
        public float time { get; set; }
        public float sentVolume { get; set; }
    }
}
