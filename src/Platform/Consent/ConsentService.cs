namespace Platform.Consent;

/// <summary>One service of the consent ruleset as the banner lists it: its name, its template id and the key of the words saying what it is for.</summary>
public sealed record ConsentService(string name, string templateId, string purposeKey);
