namespace Platform.Ads;

/// <summary>One call made on the ad-mediation SDK, its arguments written as text and joined by commas.</summary>
public sealed record AdMediationCall(string name, string arguments = "");
