using Engine.UI;

namespace Engine;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object: the uniform scale of its transform and
/// the opacity of its <see cref="CanvasGroup"/> (when it has one), on scaled game time or, with
/// <see cref="useRealTime"/>, on real time. A clip plays once; <see cref="finished"/> follows its end.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    [NotCopied] private AnimationClip? current;
    [NotCopied] private float elapsed;

    private List<AnimationClip> clips = new();

    public bool useRealTime;

    public IReadOnlyList<AnimationClip> clipList => clips;
    public bool isPlaying { get; private set; }

    /// <summary>The length in seconds of the clip playing or played last (0 before any).</summary>
    public float length => current?.length ?? 0f;

    public string? currentClipName => current?.name;

    /// <summary>Raised with the clip's name when a clip has played to its end.</summary>
    public event Action<string>? finished;

    /// <summary>Adds a clip, replacing the one of the same name.</summary>
    public AnimationClip AddClip(AnimationClip clip)
    {
        clips.RemoveAll(existing => existing.name == clip.name);
        clips.Add(clip);
        return clip;
    }

    public bool HasClip(string clipName) => clips.Exists(clip => clip.name == clipName);

    /// <summary>Plays a clip from its start, setting its first values at once.</summary>
    public void Play(string clipName)
    {
        AnimationClip? clip = clips.Find(candidate => candidate.name == clipName);
        if (clip == null)
        {
            Debug.LogWarning($"ClipPlayer on '{gameObject.name}' has no clip '{clipName}'");
            return;
        }
        current = clip;
        elapsed = 0f;
        isPlaying = true;
        Apply();
    }

    protected override void Update()
    {
        if (!isPlaying || current == null)
        {
            return;
        }
        elapsed += useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Apply();
        if (elapsed >= current.length)
        {
            isPlaying = false;
            finished?.Invoke(current.name);
        }
    }

    private void Apply()
    {
        float time = Math.Min(elapsed, current!.length);
        if (AnimationClip.Evaluate(current.scaleKeys, time) is float scale)
        {
            transform.localScale = new Vector3(scale, scale, 1f);
        }
        if (AnimationClip.Evaluate(current.alphaKeys, time) is float alpha && GetComponent<CanvasGroup>() is CanvasGroup group)
        {
            group.alpha = alpha;
        }
    }
}
