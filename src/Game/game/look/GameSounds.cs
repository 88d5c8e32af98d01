/*
 * Computes effects and music sample by sample. Each accessor gives Get a name and a factory, and
 * the factory gives Render a length in seconds and a function from time to sample value. The
 * rising jingles go through Arpeggio with a list of pitches instead. The name is the cache key, so
 * two sounds under one name would share a clip.
 */
using Engine;
using static Engine.SoundSynth;

/// <summary>
/// The game's sounds: short mono effects and a calm looping tune, each made once and shared.
/// Effects stay quieter than the music's peaks.
/// </summary>
public static class GameSounds
{
    public static AudioClip Click() => Get("click", () => Render("click", 0.05f, (t, _) => Sine(t, 1800f - 12000f * t) * Decay(t, 60f) * 0.5f));

    public static AudioClip Shot() => Get("shot", () => Render("shot", 0.12f, (t, _) => Square(t, Sweep(t, 900f, 300f, 0.12f)) * Decay(t, 28f) * 0.25f));

    public static AudioClip Hit() => Get("hit", () =>
    {
        // Seeded inside the factory, so a render starts from the beginning of the same noise
        // sequence.
        var noise = new System.Random(7);
        return Render("hit", 0.15f, (t, _) => (Sine(t, 110f - 300f * t) * 0.7f + Noise(noise) * 0.3f) * Decay(t, 26f) * 0.6f);
    });

    public static AudioClip Squelch() => Get("squelch", () =>
    {
        var noise = new System.Random(11);
        return Render("squelch", 0.22f, (t, _) => (Noise(noise) * 0.5f + Sine(t, Sweep(t, 420f, 90f, 0.22f)) * 0.5f) * Decay(t, 14f) * 0.45f);
    });

    /// <summary>
    /// Two notes joined at 0.07 s. The decay clock restarts at the join, so at t = 0.10 the second
    /// note is just 0.03 s into its own decay.
    /// </summary>
    public static AudioClip Coin() => Get("coin", () => Render("coin", 0.28f, (t, _) =>
        (t < 0.07f ? Sine(t, 1318.5f) : Sine(t, 1975.5f)) * Decay(t < 0.07f ? t : t - 0.07f, 14f) * 0.35f));

    public static AudioClip Explosion() => Get("explosion", () =>
    {
        var noise = new System.Random(3);
        float low = 0f;
        return Render("explosion", 0.6f, (t, _) =>
        {
            // Moves low 8 % of the way to each new noise value, which dulls the hiss to a rumble.
            // The value carries over between samples, so they must be computed in time order.
            low += (Noise(noise) - low) * 0.08f;
            return (low * 2.2f + Sine(t, 55f) * 0.4f) * Decay(t, 6f) * 0.6f;
        });
    });

    public static AudioClip Upgrade() => Get("upgrade", () => Arpeggio("upgrade", new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.07f, 0.3f));

    public static AudioClip Reward() => Get("reward", () => Arpeggio("reward", new[] { 392f, 523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f }, 0.08f, 0.3f));

    public static AudioClip Win() => Get("win", () => Arpeggio("win", new[] { 523.25f, 659.25f, 783.99f, 1046.5f, 783.99f, 1046.5f }, 0.12f, 0.32f));

    public static AudioClip Lose() => Get("lose", () => Render("lose", 1.1f, (t, _) =>
        (Sine(t, Sweep(t, 220f, 98f, 1.1f)) * 0.6f + Sine(t, Sweep(t, 110f, 49f, 1.1f)) * 0.4f) * Decay(t, 2.2f) * 0.5f));

    public static AudioClip Tick() => Get("tick", () => Render("tick", 0.03f, (t, _) => Sine(t, 2600f) * Decay(t, 120f) * 0.35f));

    /// <summary>A calm looping tune of eight bars (about 13 s), to play with loop on.</summary>
    public static AudioClip BackgroundTune() => Get("background-tune", MakeTune);

    private static AudioClip MakeTune()
    {
        const float beat = 0.4f;
        float[] bass = { 130.81f, 110f, 87.31f, 98f, 130.81f, 110f, 87.31f, 98f };
        float[] melody =
        {
            523.25f, 0, 659.25f, 587.33f, 523.25f, 0, 440f, 0,
            440f, 523.25f, 0, 493.88f, 440f, 0, 392f, 0,
            349.23f, 0, 440f, 523.25f, 587.33f, 0, 523.25f, 0,
            392f, 0, 493.88f, 587.33f, 523.25f, 0, 0, 0,
        };
        float seconds = melody.Length * beat;
        return Render("background-tune", seconds, (t, _) =>
        {
            // At t = 5.0 this gives step 12 and local 0.2, then bar 3 and barLocal 0.2. Min keeps
            // the index at 31 should t / beat round up to 32.
            int step = Math.Min((int)(t / beat), melody.Length - 1);
            float local = t - step * beat;
            int bar = step / 4;
            float barLocal = t - bar * 4 * beat;
            float pad = (Sine(t, bass[bar % bass.Length]) + Sine(t, bass[bar % bass.Length] * 1.5f) * 0.5f) * (0.6f + 0.4f * Decay(barLocal, 1.5f));
            // A zero pitch is a rest: the lead falls silent while the pad plays on.
            float lead = melody[step] > 0 ? Triangle(local, melody[step]) * Decay(local, 5f) : 0f;
            return pad * 0.12f + lead * 0.22f;
        });
    }
}
