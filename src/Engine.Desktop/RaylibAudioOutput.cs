/*
 * Keeps two maps: device sounds by clip id, loaded once by SoundOf, and playing aliases by the
 * caller's voice number. Start makes an alias of the clip's sound, and Stop and SetVolume find it
 * again by that number, doing nothing for an unknown one. Looping depends on Update being called
 * regularly, because raylib plays a sound only once per request.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays the engine's voices on the sound card: one device sound per clip, and an alias of it per
/// voice so the same clip can overlap itself. Looping voices are restarted when they run out.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, Sound> clips = new();
    private readonly Dictionary<int, Voice> voices = new();

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Sound alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        // A zero or negative pitch plays at normal speed.
        Raylib.SetSoundPitch(alias, pitch > 0 ? pitch : 1f);
        Raylib.PlaySound(alias);
        voices[voice] = new Voice(alias, loop);
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice? playing))
        {
            Raylib.StopSound(playing.sound);
            Raylib.UnloadSoundAlias(playing.sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice? playing))
        {
            Raylib.SetSoundVolume(playing.sound, volume);
        }
    }

    public void Update()
    {
        foreach (Voice voice in voices.Values)
        {
            if (voice.loop && !Raylib.IsSoundPlaying(voice.sound))
            {
                Raylib.PlaySound(voice.sound);
            }
        }
    }

    public void Dispose()
    {
        // The keys are copied because Stop removes entries from the map. Aliases go before the
        // clips' sounds, whose sample data they share.
        foreach (int voice in voices.Keys.ToArray())
        {
            Stop(voice);
        }
        foreach (Sound sound in clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        clips.Clear();
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip.id, out Sound existing))
        {
            return existing;
        }
        var pcm = new short[clip.data.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            // Clamping keeps loud samples from wrapping round in the cast: 1.5 becomes 32767, and
            // 0.5 becomes 16383.
            pcm[i] = (short)(Math.Clamp(clip.data[i], -1f, 1f) * short.MaxValue);
        }
        // The array stays pinned while raylib reads it through the raw pointer; the loaded sound
        // holds its own copy afterwards.
        fixed (short* samples = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            Sound sound = Raylib.LoadSoundFromWave(wave);
            clips[clip.id] = sound;
            return sound;
        }
    }

    private sealed record Voice(Sound sound, bool loop);
}
