namespace DevBackend;

/// <summary>One accepted ping: the game, the user it came from, when, and the header as it arrived.</summary>
public sealed record PingRecord(string slug, string guid, DateTimeOffset time, string authorization);
