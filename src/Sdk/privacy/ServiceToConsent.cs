namespace Dorvex.Internal.Privacy;

/// <summary>The outside services whose consent the SDK tracks.</summary>
public enum ServiceToConsent
{
    APPLOVIN_MAX = 0,
    FIREBASE = 1,
    AMPLITUDE = 2,
    ADJUST = 3,
}
