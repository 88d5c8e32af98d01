namespace Engine;

/// <summary>Short haptic impulses (light and medium impacts).</summary>
public static class Haptics
{
    public static void Play(HapticPreset preset) => Runtime.Current.Service<HapticsService>().Play(preset);
}
