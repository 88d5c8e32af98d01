/*
 * Creates one game object per component, named after its class, with the adapter's object under
 * the production service's.
 */
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>Builds the two variants of the analytics service as the platform manager's templates hold them.</summary>
public static class AnalyticsTemplates
{
    public static AnalyticsManager BuildProduction(Transform? parent = null)
    {
        AnalyticsManager analytics = Child(nameof(AnalyticsManager), parent).AddComponent<AnalyticsManager>();
        // Assigned before the service is handed out, because its Init, SetUserConsent and LogEvent
        // all call the adapter without a null check.
        analytics.firebase = Child(nameof(FirebaseManager), analytics.transform).AddComponent<FirebaseManager>();
        return analytics;
    }

    public static AnalyticsManagerDummy BuildEditor(Transform? parent = null) =>
        Child(nameof(AnalyticsManagerDummy), parent).AddComponent<AnalyticsManagerDummy>();

    private static GameObject Child(string name, Transform? parent)
    {
        var created = new GameObject(name);
        created.transform.SetParent(parent, false);
        return created;
    }
}
