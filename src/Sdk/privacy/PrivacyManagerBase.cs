using Engine;

namespace Dorvex.Internal.Privacy;

/// <summary>The consent service; the consent table and its events live in the variants of this base.</summary>
public abstract class PrivacyManagerBase : Behaviour
{
    /// <summary>Opens the consent settings; the base only logs.</summary>
    public virtual void ShowConsentUI() => DXLogger.LogVerbose("PrivacyManagerBase : ShowConsentUI");
}
