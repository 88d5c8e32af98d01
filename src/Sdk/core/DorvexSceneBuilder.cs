using Dorvex.Internal.Ads;
using Dorvex.Internal.Connection;
using Dorvex.Internal.Privacy;
using Dorvex.Internal.Rating;
using Engine;
using Platform.StandIns;

namespace Dorvex.Internal.Games;

/// <summary>
/// Builds the SDK's part of a scene in code: the platform manager's object first, kept across scene
/// loads, with the production and editor templates of its services under it (kept inactive), from
/// which the manager creates the variants the version switch picks, then its pop-up manager and its
/// connection monitor. The loading scene adds the loading screen and its manager.
/// </summary>
public static class DorvexSceneBuilder
{
    public const string MANAGER_OBJECT_NAME = "DorvexManager";
    public const string TEMPLATES_OBJECT_NAME = "ServiceTemplates";
    public const string LOADING_SCENE_MANAGER_NAME = "LoadingSceneManager";

    /// <summary>The manager with its services; throws <see cref="SceneSetupException"/> when a template it needs is missing.</summary>
    public static DorvexManager Build()
    {
        var managerObject = new GameObject(MANAGER_OBJECT_NAME);
        RouteStandInLines(managerObject.runtime);
        // The manager creates its services when it wakes, so it waits until its templates are set.
        managerObject.SetActive(false);
        DorvexManager manager = managerObject.AddComponent<DorvexManager>();
        var templates = new GameObject(TEMPLATES_OBJECT_NAME);
        templates.transform.SetParent(managerObject.transform, false);
        templates.SetActive(false);
        SetTemplates(manager, templates.transform);
        if (manager.MissingTemplate() is string missing)
        {
            GameObject.Destroy(managerObject);
            throw new SceneSetupException(MANAGER_OBJECT_NAME, missing);
        }
        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>Scene 0 of the app: the SDK, then the loading screen showing <paramref name="gameName"/>, then the manager that moves on to scene 1 once the SDK is ready.</summary>
    public static LoadingSceneManager BuildLoadingScene(string gameName)
    {
        Build();
        LoadingScreenBuilder.Build(gameName, Application.version);
        return new GameObject(LOADING_SCENE_MANAGER_NAME).AddComponent<LoadingSceneManager>();
    }

    private static void SetTemplates(DorvexManager manager, Transform templates)
    {
        manager.privacySwitcher = new VersionSwitcher<PrivacyManagerBase>
        {
            productionVersion = PrivacyTemplates.BuildProduction(templates),
            editorVersion = PrivacyTemplates.BuildEditor(templates),
        };
        manager.adsSwitcher = new VersionSwitcher<AdsManagerBase>
        {
            productionVersion = AdsServiceTemplates.BuildProduction(templates),
            editorVersion = AdsServiceTemplates.BuildEditor(templates),
        };
        manager.backendSwitcher = new VersionSwitcher<BackendManagerBase>
        {
            productionVersion = Template<BackendManager>(templates),
            editorVersion = Template<BackendManagerDummy>(templates),
        };
        manager.analyticsSwitcher = new VersionSwitcher<AnalyticsManagerBase>
        {
            productionVersion = AnalyticsBuilder.Build<AnalyticsManager>(templates),
            editorVersion = AnalyticsBuilder.Build<AnalyticsManagerDummy>(templates),
        };
        manager.ratingSwitcher = new VersionSwitcher<RatingManagerBase>
        {
            productionVersion = RatingBuilder.Build<RatingManager>(templates),
            editorVersion = RatingBuilder.Build<RatingManagerDummy>(templates),
        };
        manager.popUpManagerPrefab = PopUpTemplates.Build(templates);
        manager.connectionManagerPrefab = ConnectionMonitorBuilder.Build(templates);
    }

    /// <summary>The stand-ins' call lines are written at the SDK's verbose level.</summary>
    private static void RouteStandInLines(Runtime runtime) => runtime.Service<StandInLog>().writer = line =>
    {
        if (DXLogger.logLevel >= DXLogger.LogLevel.VERBOSE)
        {
            Debug.Log(line);
        }
    };

    private static T Template<T>(Transform templates) where T : Component, new()
    {
        var template = new GameObject(typeof(T).Name);
        template.transform.SetParent(templates, false);
        return template.AddComponent<T>();
    }
}
