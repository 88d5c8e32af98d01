namespace Engine;

/// <summary>A sound device the audio service plays through (the window's); none when headless.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice; <paramref name="voice"/> is a number the service uses to refer to it later.</summary>
    void Start(int voice, AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame after the voices were updated (stream refills).</summary>
    void Update();
}
