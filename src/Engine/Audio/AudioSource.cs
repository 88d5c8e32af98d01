namespace Engine;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> plays <see cref="clip"/> (again from the start);
/// <see cref="PlayOneShot"/> adds an overlapping play of any clip. Volume and mute changes apply
/// to what is playing. Time runs in real seconds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;

    /// <summary>The main clip is playing (one-shots do not count).</summary>
    public bool isPlaying => Service.IsPlaying(this);

    /// <summary>Seconds into the main clip.</summary>
    public float time => Service.TimeOf(this);

    private AudioService Service => gameObject.runtime.Service<AudioService>();

    public void Play()
    {
        if (clip == null)
        {
            return;
        }
        Service.PlayMain(this, clip);
    }

    public void Stop() => Service.StopMain(this);

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            return;
        }
        Service.PlayOneShot(this, oneShot, volumeScale);
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Service.StopAll(this);
}
