/*
 * Exposes the audio service's record of started sounds, so tests can check what played.
 */
namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Every sound started, in order.</summary>
    public IReadOnlyList<SoundPlay> soundsPlayed => runtime.Service<AudioService>().soundsPlayed;

    public bool HasPlayed(string clipName) => soundsPlayed.Any(play => play.clipName == clipName);
}
