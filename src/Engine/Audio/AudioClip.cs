namespace Engine;

/// <summary>A sound as PCM samples in [-1, 1], channels interleaved; a made sound may be made only when its samples are first read.</summary>
public sealed class AudioClip
{
    private static int lastId;
    private readonly Lock making = new();
    private readonly int sampleCount;
    private float[]? buffer;
    private Func<float[]>? maker;

    private AudioClip(string name, float[]? data, Func<float[]>? maker, int sampleCount, int channels, int sampleRate)
    {
        this.name = name;
        buffer = data;
        this.maker = maker;
        this.sampleCount = sampleCount;
        this.channels = channels;
        this.sampleRate = sampleRate;
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; }
    public int channels { get; }
    public int sampleRate { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public float[] data => buffer ?? Make();

    /// <summary>Unique for the life of the process (the window keeps one device sound per clip).</summary>
    public int id { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => sampleCount;

    /// <summary>Seconds.</summary>
    public float length => samples / (float)sampleRate;

    /// <summary>A clip whose samples <paramref name="make"/> makes the first time they are read (a run without a sound device never makes them).</summary>
    public static AudioClip Deferred(string name, int lengthSamples, int channels, int sampleRate, Func<float[]> make)
    {
        Check(name, lengthSamples, channels, sampleRate);
        return new AudioClip(name, null, make, lengthSamples, channels, sampleRate);
    }

    private float[] Make()
    {
        lock (making)
        {
            if (buffer == null)
            {
                float[] made = maker!();
                int wanted = sampleCount * channels;
                buffer = made.Length == wanted ? made : Fit(made, wanted);
                maker = null;
            }
            return buffer;
        }
    }

    private static void Check(string name, int lengthSamples, int channels, int sampleRate)
    {
        if (channels < 1 || sampleRate < 1 || lengthSamples < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' needs channels, a sample rate and a length");
        }
    }

    /// <summary>
    /// A clip of <paramref name="lengthSamples"/> samples per channel from <paramref name="data"/>
    /// (interleaved; kept, not copied; missing samples are silence).
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int sampleRate, float[] data)
    {
        Check(name, lengthSamples, channels, sampleRate);
        int wanted = lengthSamples * channels;
        float[] samples = data.Length == wanted ? data : Fit(data, wanted);
        return new AudioClip(name, samples, null, lengthSamples, channels, sampleRate);
    }

    public override string ToString() => name;

    private static float[] Fit(float[] data, int wanted)
    {
        var fitted = new float[wanted];
        Array.Copy(data, fitted, Math.Min(data.Length, wanted));
        return fitted;
    }
}
