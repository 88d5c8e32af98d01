namespace Platform.Ads;

/// <summary>What the desktop stand-in knows of one declared ad unit.</summary>
internal sealed class AdUnitState
{
    public AdFormat? format;
    public AdUnitLoadState loadState = AdUnitLoadState.NotLoaded;

    /// <summary>Failed loads in a row since the last fill.</summary>
    public int retries;
}
