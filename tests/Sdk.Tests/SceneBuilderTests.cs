/*
 * Tests how DorvexSceneBuilder assembles the DorvexManager object and how that manager picks, owns
 * and keeps its services. Settings are changed through UseSettings before building, because the
 * choice of backend is made while the scene is built. The tests then inspect the resulting object
 * tree, load another scene, or fill a manager by hand to see which missing template it reports.
 */
using Dorvex.Internal;
using Dorvex.Internal.Games;
using Engine;
using Newtonsoft.Json.Linq;

public sealed class SceneBuilderTests : IDisposable
{
    private readonly GameFixture sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// AUTO follows isEditor, giving the dummy in the editor and the real backend elsewhere. EDITOR
    /// and PRODUCTION ignore the flag, as the last two rows show by setting it the opposite way.
    /// </summary>
    [Theory]
    [InlineData(VersionSwitcher.ForceVersionMode.AUTO, false, typeof(BackendManager))]
    [InlineData(VersionSwitcher.ForceVersionMode.AUTO, true, typeof(BackendManagerDummy))]
    [InlineData(VersionSwitcher.ForceVersionMode.EDITOR, false, typeof(BackendManagerDummy))]
    [InlineData(VersionSwitcher.ForceVersionMode.PRODUCTION, true, typeof(BackendManager))]
    public void TheManagerCreatesTheBackendTheVersionSwitchPicksFromItsInactiveTemplates(VersionSwitcher.ForceVersionMode mode, bool isEditor, Type expected)
    {
        sdk.UseSettings(json => json["_Debug"]!["BackendVersion"] = mode.ToString());
        sdk.app.isEditor = isEditor;

        DorvexManager manager = DorvexSceneBuilder.Build();

        Assert.Same(manager, DorvexManager.Instance);
        Assert.IsType(expected, manager.Backend);
        // The backend in use hangs directly under the manager and is active, unlike the templates,
        // which stay under an inactive holder.
        Assert.Same(manager.transform, manager.Backend!.transform.parent);
        Assert.True(manager.Backend.gameObject.activeInHierarchy);
        GameObject templates = Children(manager.transform).Single(child => child.name == DorvexSceneBuilder.TEMPLATES_OBJECT_NAME).gameObject;
        Assert.False(templates.activeInHierarchy);
        // Both templates must still be there after the choice, not just the one that was picked.
        Assert.Contains(nameof(BackendManager), Children(templates.transform).Select(child => child.name));
        Assert.Contains(nameof(BackendManagerDummy), Children(templates.transform).Select(child => child.name));
    }

    [Fact]
    public void TheManagerOutlivesTheSceneThatBuiltIt()
    {
        sdk.UseSettings();
        // The builder is passed as a delegate, so the manager is created when the scene loads and
        // not at registration.
        sdk.host.runtime.scenes.Register("Boot", () => DorvexSceneBuilder.Build());
        sdk.host.runtime.scenes.Register("Next", () => new GameObject("Game"));
        SceneManager.LoadScene("Boot");
        sdk.host.Step();
        DorvexManager manager = DorvexManager.Instance!;

        SceneManager.LoadScene("Next");
        sdk.host.Step(2);

        Assert.Same(manager, DorvexManager.Instance);
        // A held reference alone does not show that the object survived, so exists is asked as
        // well.
        Assert.True(manager.Backend!.gameObject.exists);
    }

    [Fact]
    public void EveryServiceIsAnActiveChildOfTheManagerAndTheManagerComesFirstInTheScene()
    {
        // A separate fixture without a scene is used, so that the manager can be checked as the
        // very first live object.
        using var bare = new GameFixture(FixtureScene.None);
        bare.UseSettings();

        DorvexSceneBuilder.BuildLoadingScene("Ember Turret");
        DorvexManager manager = DorvexManager.Instance!;

        Assert.Same(manager.gameObject, bare.host.runtime.liveObjects[0]);
        Component[] services = { manager.Privacy!, manager.Ads!, manager.Backend!, manager.Analytics!, manager.Rating!, manager.PopUp!, manager.Connection! };
        Assert.All(services, service => Assert.True(service.transform.parent == manager.transform && service.gameObject.activeInHierarchy, service.name));
    }

    [Fact]
    public void AManagerMissingATemplateNamesIt()
    {
        sdk.UseSettings();
        var managerObject = new GameObject("Dorvex");
        // The object is made inactive before the component is added, so the manager can be
        // examined while it is only partly filled.
        managerObject.SetActive(false);
        DorvexManager manager = managerObject.AddComponent<DorvexManager>();
        // Only the editor half is supplied, so the message must name the switcher field, the
        // missing production side and the service type.
        manager.privacySwitcher = new VersionSwitcher<Dorvex.Internal.Privacy.PrivacyManagerBase> { editorVersion = Dorvex.Internal.Privacy.PrivacyTemplates.BuildEditor(managerObject.transform) };

        Assert.Equal("privacySwitcher: no production template for PrivacyManagerBase", manager.MissingTemplate());
    }

    /// <summary>
    /// Lists direct children only, by index; deeper descendants are not visited.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);
}
