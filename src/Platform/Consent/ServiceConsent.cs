namespace Platform.Consent;

/// <summary>The consent of one service, named by its template id in the ruleset.</summary>
public sealed record ServiceConsent(string templateId, bool status);
