namespace Platform.Consent;

/// <summary>Whether a consent question is shown to the user or answered at once (automation, tours).</summary>
public enum ConsentPromptMode
{
    Ask,
    Accept,
    Deny,
}
