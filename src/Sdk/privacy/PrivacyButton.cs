using Dorvex.Games;
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Games;

/// <summary>Opens the privacy settings of the consent service in force; it goes on an object that has a button.</summary>
public class PrivacyButton : Behaviour
{
    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    private static void OnClick() => DorvexSDK.ShowPrivacySettings();
}
