namespace Platform.Ads;

/// <summary>The command line's choice of how the desktop ad-mediation SDK behaves, over its settings.</summary>
public enum AdsStandInMode
{
    /// <summary>Every load fills and every display succeeds.</summary>
    Fill,

    /// <summary>Every load fails.</summary>
    Fail,

    /// <summary>Initialisation and loads take many seconds.</summary>
    Slow,
}
