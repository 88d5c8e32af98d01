namespace Engine;

/// <summary>
/// A named animation of an object's uniform scale and its group's opacity, keyed over time and
/// interpolated linearly between keys; before the first key a curve holds the first value, after
/// the last one the last value. A curve without keys leaves its property alone.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
    }

    public string name { get; }
    public float length { get; }
    public List<ClipKey> scaleKeys { get; } = new();
    public List<ClipKey> alphaKeys { get; } = new();

    public AnimationClip Scale(float time, float value)
    {
        Insert(scaleKeys, new ClipKey(time, value));
        return this;
    }

    public AnimationClip Alpha(float time, float value)
    {
        Insert(alphaKeys, new ClipKey(time, value));
        return this;
    }

    /// <summary>The curve's value at <paramref name="time"/>, or null when it has no keys.</summary>
    public static float? Evaluate(IReadOnlyList<ClipKey> keys, float time)
    {
        if (keys.Count == 0)
        {
            return null;
        }
        if (time <= keys[0].time)
        {
            return keys[0].value;
        }
        for (int i = 1; i < keys.Count; i++)
        {
            ClipKey next = keys[i];
            if (time <= next.time)
            {
                ClipKey previous = keys[i - 1];
                float span = next.time - previous.time;
                return span <= 0 ? next.value : previous.value + (next.value - previous.value) * ((time - previous.time) / span);
            }
        }
        return keys[^1].value;
    }

    private static void Insert(List<ClipKey> keys, ClipKey key)
    {
        int index = keys.FindIndex(existing => existing.time > key.time);
        keys.Insert(index < 0 ? keys.Count : index, key);
    }
}
