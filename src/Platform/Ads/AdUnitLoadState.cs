namespace Platform.Ads;

/// <summary>Where one ad unit of the desktop stand-in stands; the mediation debugger prints <see cref="AdUnitLoadStates.Word"/>.</summary>
internal enum AdUnitLoadState
{
    NotLoaded,
    Loading,
    Failed,
    Loaded,
    Showing,
}

internal static class AdUnitLoadStates
{
    public static string Word(this AdUnitLoadState state) => state switch
    {
        AdUnitLoadState.NotLoaded => "not loaded",
        AdUnitLoadState.Loading => "loading",
        AdUnitLoadState.Failed => "failed",
        AdUnitLoadState.Loaded => "loaded",
        _ => "showing",
    };
}
