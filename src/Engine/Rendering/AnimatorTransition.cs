namespace Engine;

/// <summary>
/// A move from one state (any state when <see cref="from"/> is null) to another, taken when every
/// condition on the boolean parameters holds.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, IReadOnlyList<(string parameter, bool value)> conditions);
