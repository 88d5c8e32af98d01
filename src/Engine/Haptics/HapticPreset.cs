namespace Engine;

/// <summary>The strength of a haptic impulse.</summary>
public enum HapticPreset
{
    Light,
    Medium,
    Heavy,
}
