using Engine;

/// <summary>Plays one of the sound holder's sources, when the sound holder exists.</summary>
internal static class Sfx
{
    public static void Play(Func<AudioManager, AudioSource?> pick)
    {
        AudioManager? audio = AudioManager.instance;
        if (audio != null)
        {
            pick(audio)?.Play();
        }
    }
}
