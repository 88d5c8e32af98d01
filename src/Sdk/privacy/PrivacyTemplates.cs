using Engine;

namespace Dorvex.Internal.Privacy;

/// <summary>Builds the two variants of the consent service as the platform manager's templates hold them.</summary>
public static class PrivacyTemplates
{
    /// <summary>The production variant with its adapter, and the adapter's template of the consent-management object.</summary>
    public static PrivacyManager BuildProduction(Transform? parent = null)
    {
        PrivacyManager privacy = Child("PrivacyManager", parent).AddComponent<PrivacyManager>();
        UserCentricsManager adapter = Child("UserCentricsManager", privacy.transform).AddComponent<UserCentricsManager>();
        GameObject template = Child("Usercentrics", adapter.transform);
        template.SetActive(false);
        adapter.usercentricsTemplate = template;
        privacy.userCentrics = adapter;
        return privacy;
    }

    /// <summary>The editor variant with its pop-up.</summary>
    public static PrivacyManagerDummy BuildEditor(Transform? parent = null)
    {
        PrivacyManagerDummy privacy = Child("PrivacyManagerDummy", parent).AddComponent<PrivacyManagerDummy>();
        privacy.privacyPopUp = PrivacyPopUpDummyLayout.Build(privacy.transform);
        return privacy;
    }

    private static GameObject Child(string name, Transform? parent)
    {
        var created = new GameObject(name);
        if (parent != null)
        {
            created.transform.SetParent(parent, false);
        }
        return created;
    }
}
