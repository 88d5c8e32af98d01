namespace Engine;

/// <summary>A named animation: sprite frames shown at <see cref="frameRate"/> frames a second.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float frameRate, bool loop, IReadOnlyList<Sprite> frames)
    {
        this.name = name;
        this.frameRate = frameRate;
        this.loop = loop;
        this.frames = frames;
    }

    public string name { get; }
    public float frameRate { get; }
    public bool loop { get; }
    public IReadOnlyList<Sprite> frames { get; }

    /// <summary>Seconds for one pass through the frames.</summary>
    public float length => frameRate > 0 && frames.Count > 0 ? frames.Count / frameRate : 0f;

    public Sprite? FrameAt(float seconds)
    {
        if (frames.Count == 0)
        {
            return null;
        }
        int index = frameRate > 0 ? (int)(seconds * frameRate) : 0;
        index = loop ? index % frames.Count : Math.Min(index, frames.Count - 1);
        return frames[Math.Max(index, 0)];
    }
}
