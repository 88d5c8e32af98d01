using Engine;
using Platform.StandIns;

namespace Dorvex.Internal.Games;

/// <summary>
/// Builds the SDK's part of a scene in code: the platform manager's object with the production and
/// editor templates of its services under it (kept inactive), from which the manager creates the
/// variant the version switch picks.
/// </summary>
public static class DorvexSceneBuilder
{
    public const string MANAGER_OBJECT_NAME = "DorvexManager";
    public const string TEMPLATES_OBJECT_NAME = "ServiceTemplates";

    public static DorvexManager Build()
    {
        RouteStandInLines();
        var managerObject = new GameObject(MANAGER_OBJECT_NAME);
        // The manager creates its services when it wakes, so it waits until its templates are set.
        managerObject.SetActive(false);
        DorvexManager manager = managerObject.AddComponent<DorvexManager>();
        var templates = new GameObject(TEMPLATES_OBJECT_NAME);
        templates.transform.SetParent(managerObject.transform, false);
        templates.SetActive(false);
        manager.backendSwitcher = Switcher<BackendManagerBase, BackendManager, BackendManagerDummy>(templates.transform);
        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>The stand-ins' call lines are written at the SDK's verbose level.</summary>
    private static void RouteStandInLines() => Runtime.Current.Service<StandInLog>().writer = line =>
    {
        if (DXLogger.logLevel >= DXLogger.LogLevel.VERBOSE)
        {
            Debug.Log(line);
        }
    };

    private static VersionSwitcher<TBase> Switcher<TBase, TProduction, TEditor>(Transform templates)
        where TBase : Component
        where TProduction : TBase, new()
        where TEditor : TBase, new() => new()
        {
            productionVersion = Template<TProduction>(templates),
            editorVersion = Template<TEditor>(templates),
        };

    private static T Template<T>(Transform templates) where T : Component, new()
    {
        var template = new GameObject(typeof(T).Name);
        template.transform.SetParent(templates, false);
        return template.AddComponent<T>();
    }
}
