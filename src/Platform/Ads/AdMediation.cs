using Engine;

namespace Platform.Ads;

/// <summary>The ad-mediation SDK of the running engine.</summary>
public static class AdMediation
{
    public static IAdMediation service => Runtime.Current.TryGetService(out IAdMediation registered)
        ? registered
        : throw new InvalidOperationException("No ad-mediation SDK is registered for this runtime");
}
