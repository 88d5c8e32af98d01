namespace Engine;

/// <summary>The haptics of one runtime. A desktop has no vibration motor: the window hears <see cref="played"/> and shakes the battle view.</summary>
public sealed class HapticsService : IEngineService
{
    public void Attach(Runtime runtime)
    {
    }

    /// <summary>Raised for every impulse, with its preset.</summary>
    public event Action<HapticPreset>? played;

    public void Play(HapticPreset preset) => played?.Invoke(preset);
}
