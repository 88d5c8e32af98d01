namespace Engine;

/// <summary>A value an animation clip reaches at a time (seconds from its start).</summary>
public readonly record struct ClipKey(float time, float value);
