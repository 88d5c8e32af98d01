/*
 * Starts with every service denied, then passes the adapter's answers to the base, which stores
 * them and raises the ready or updated event.
 */
namespace Dorvex.Internal.Privacy;

/// <summary>The production consent service, driven by the consent-management service's adapter.</summary>
public class PrivacyManager : PrivacyManagerBase
{
    private static readonly DXClassLogger log = new("PrivacyManager");

    public UserCentricsManager? userCentrics;

    public override void Init()
    {
        if (isInit)
        {
            return;
        }
        base.Init();
        try
        {
            UserCentricsManager adapter = userCentrics ?? throw new InvalidOperationException("no consent adapter is set");
            // Subscribed before the adapter's Init, so an answer raised during it is not missed.
            adapter.OnConsentSet += ApplyConsents;
            adapter.Init();
        }
        catch (Exception exception)
        {
            log.LogError("Init", "Failed to Initialize " + UserCentricsManager.PRODUCT_NAME + " : " + exception.Message);
            // Failure still counts as an answer, so code waiting for OnConsentReady can go on.
            ApplyConsentsAll(false);
        }
    }

    public override void ShowConsentUI() => userCentrics?.ShowFirstLayer();
}
