namespace Platform.Ads;

/// <summary>How a scripted load request is answered.</summary>
public enum AdLoadOutcome
{
    Filled,
    Failed,
    NeverAnswers,
}
