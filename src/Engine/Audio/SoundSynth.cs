namespace Engine;

/// <summary>
/// Makes sounds from code: mono clips at 22,050 samples a second rendered from a function of time,
/// each clip made once by name and shared, with the waves and envelopes the recipes are built of.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22_050;

    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    /// <summary>The clip of <paramref name="name"/>, made by <paramref name="make"/> the first time.</summary>
    public static AudioClip Get(string name, Func<AudioClip> make)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out AudioClip? clip))
            {
                return clip;
            }
            clip = make();
            Cache[name] = clip;
            return clip;
        }
    }

    /// <summary>A clip of <paramref name="seconds"/> whose samples (time in seconds, index) come from <paramref name="sample"/>, clamped and faded out over its last 5 ms; made when first read.</summary>
    public static AudioClip Render(string name, float seconds, Func<float, int, float> sample)
    {
        int count = (int)(seconds * SampleRate);
        return AudioClip.Deferred(name, count, 1, SampleRate, () =>
        {
            var data = new float[count];
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)SampleRate;
                float fadeOut = Math.Min(1f, (count - i) / (SampleRate * 0.005f));
                data[i] = Math.Clamp(sample(t, i) * fadeOut, -1f, 1f);
            }
            return data;
        });
    }

    /// <summary>Notes struck one after another, each ringing on with a soft octave above it.</summary>
    public static AudioClip Arpeggio(string name, float[] notes, float noteSeconds, float loudness) =>
        Render(name, notes.Length * noteSeconds + 0.25f, (t, _) =>
        {
            float sum = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                float local = t - n * noteSeconds;
                if (local >= 0f)
                {
                    sum += (Sine(local, notes[n]) * 0.8f + Sine(local, notes[n] * 2f) * 0.2f) * Decay(local, 7f);
                }
            }
            return sum * loudness;
        });

    public static float Sine(float t, float frequency) => MathF.Sin(MathF.Tau * frequency * t);

    public static float Square(float t, float frequency) => MathF.Sin(MathF.Tau * frequency * t) >= 0 ? 1f : -1f;

    public static float Triangle(float t, float frequency)
    {
        float phase = t * frequency % 1f;
        return 4f * MathF.Abs(phase - 0.5f) - 1f;
    }

    /// <summary>A frequency gliding linearly from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static float Sweep(float t, float from, float to, float seconds) => from + (to - from) * Math.Clamp(t / seconds, 0f, 1f);

    public static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    public static float Noise(System.Random generator) => (float)(generator.NextDouble() * 2 - 1);
}
