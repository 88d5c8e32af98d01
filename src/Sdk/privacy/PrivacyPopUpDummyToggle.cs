/*
 * Ties a switch to one service: Init, called on each copy of the template, labels it and turns it
 * off, and the pop-up reads Consent when the user saves.
 */
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Privacy;

/// <summary>One service's switch in the editor consent pop-up, labelled with the service's name.</summary>
public class PrivacyPopUpDummyToggle : Behaviour
{
    public Toggle? toggle;
    public Text? text;

    public ServiceToConsent service { get; set; }

    public bool Consent
    {
        // Without a switch this reads as no consent.
        get => toggle is { isOn: true };
        set
        {
            if (toggle != null)
            {
                toggle.isOn = value;
            }
        }
    }

    public void Init(ServiceToConsent service)
    {
        this.service = service;
        if (text != null)
        {
            text.text = service.ToString();
        }
        Consent = false;
    }
}
