namespace Dorvex.Internal;

/// <summary>Why the app came back to the foreground.</summary>
public enum ResumeCause
{
    USER_INPUT = 0,
    ADS = 1,
}
