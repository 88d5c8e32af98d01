namespace Platform.Consent;

/// <summary>How the user closed the banner, and the consents that follow from it.</summary>
public sealed record ConsentUserResponse(ConsentInteraction userInteraction, IReadOnlyList<ServiceConsent> consents);
