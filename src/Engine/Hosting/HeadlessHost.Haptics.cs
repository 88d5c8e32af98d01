namespace Engine;

/// <summary>The host records the haptic impulses the game plays.</summary>
public sealed partial class HeadlessHost
{
    private readonly List<HapticPreset> impulses = new();

    /// <summary>Every impulse played since the host was made, in order.</summary>
    public IReadOnlyList<HapticPreset> hapticImpulses => impulses;

    private void RecordHaptics() => runtime.Service<HapticsService>().played += RecordImpulse;

    private void RecordImpulse(HapticPreset preset)
    {
        if (recordsHistory)
        {
            impulses.Add(preset);
        }
    }
}
