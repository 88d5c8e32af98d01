namespace DevBackend;

/// <summary>
/// One accepted ping: its number, the game, the user it came from (null unless the backend was
/// started to show ids), when, and a short digest of its Authorization header (never the header).
/// </summary>
public sealed record PingRecord(long id, string slug, string? guid, DateTimeOffset time, string authorizationDigest);
