using Engine;

namespace Dorvex.Internal.Privacy;

/// <summary>The consent service; the consent table and its events live in the variants of this base.</summary>
public abstract class PrivacyManagerBase : Behaviour
{
    private static readonly DXClassLogger log = new("PrivacyManagerBase");

    /// <summary>Opens the consent settings; the base only logs.</summary>
    public virtual void ShowConsentUI() => log.LogVerbose("ShowConsentUI");
}
