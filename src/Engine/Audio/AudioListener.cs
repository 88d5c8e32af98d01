namespace Engine;

/// <summary>The master volume and pause of the running engine's sounds.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Runtime.Current.Service<AudioService>().masterVolume;
        set => Runtime.Current.Service<AudioService>().masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool pause
    {
        get => Runtime.Current.Service<AudioService>().paused;
        set => Runtime.Current.Service<AudioService>().paused = value;
    }
}
