namespace Platform.Consent;

public enum ConsentInteraction
{
    AcceptAll,
    DenyAll,
    Granular,
    /// <summary>The banner was closed without a choice.</summary>
    NoInteraction,
}
