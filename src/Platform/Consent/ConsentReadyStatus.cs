namespace Platform.Consent;

/// <summary>What initialisation reports: whether consent must still be collected, and the consents known so far.</summary>
public sealed record ConsentReadyStatus(bool shouldCollectConsent, IReadOnlyList<ServiceConsent> consents);
