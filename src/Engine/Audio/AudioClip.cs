namespace Engine;

/// <summary>A sound as PCM samples in [-1, 1], channels interleaved.</summary>
public sealed class AudioClip
{
    private static int lastId;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.sampleRate = sampleRate;
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; }
    public int channels { get; }
    public int sampleRate { get; }

    /// <summary>The samples, channels interleaved.</summary>
    public float[] data { get; }

    /// <summary>Unique for the life of the process (the window keeps one device sound per clip).</summary>
    public int id { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => data.Length / channels;

    /// <summary>Seconds.</summary>
    public float length => samples / (float)sampleRate;

    /// <summary>
    /// A clip of <paramref name="lengthSamples"/> samples per channel from <paramref name="data"/>
    /// (interleaved; kept, not copied; missing samples are silence).
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int sampleRate, float[] data)
    {
        if (channels < 1 || sampleRate < 1 || lengthSamples < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' needs channels, a sample rate and a length");
        }
        int wanted = lengthSamples * channels;
        float[] samples = data.Length == wanted ? data : Fit(data, wanted);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    public override string ToString() => name;

    private static float[] Fit(float[] data, int wanted)
    {
        var fitted = new float[wanted];
        Array.Copy(data, fitted, Math.Min(data.Length, wanted));
        return fitted;
    }
}
