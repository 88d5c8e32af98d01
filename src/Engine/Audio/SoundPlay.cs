namespace Engine;

/// <summary>A sound that was started: which clip, from which object, how loud, on which frame.</summary>
public sealed record SoundPlay(string clipName, string sourceName, float volume, bool oneShot, bool loop, long frame);
