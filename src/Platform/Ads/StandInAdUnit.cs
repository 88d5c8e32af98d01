namespace Platform.Ads;

/// <summary>An ad unit the desktop stand-in knows: its id and the waterfall it belongs to.</summary>
public sealed record StandInAdUnit(string Id, string Waterfall);
