namespace Engine;

/// <summary>
/// The scenes of the build, each a builder that creates its objects. Loading replaces the current
/// scene at the end of the frame: every object not kept across loads is removed, then the builder runs.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Runtime runtime;
    private readonly List<(Scene scene, Action build)> entries = new();
    private Scene? pendingLoad;

    internal SceneRegistry(Runtime runtime) => this.runtime = runtime;

    public Scene activeScene { get; private set; } = new(-1, "");

    public int sceneCountInBuildSettings => entries.Count;

    /// <summary>Adds the next scene of the build; its index is its position.</summary>
    public Scene Register(string name, Action build)
    {
        var scene = new Scene(entries.Count, name);
        entries.Add((scene, build));
        return scene;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= entries.Count)
        {
            Debug.LogError($"Scene with build index {buildIndex} is not in the build");
            return;
        }
        pendingLoad = entries[buildIndex].scene;
    }

    public void Load(string name)
    {
        int index = entries.FindIndex(e => e.scene.name == name);
        if (index < 0)
        {
            Debug.LogError($"Scene '{name}' is not in the build");
            return;
        }
        Load(index);
    }

    /// <summary>Loads a scene at once, outside the frame (start-up and tests).</summary>
    public void LoadNow(int buildIndex)
    {
        Load(buildIndex);
        RunPendingLoad();
    }

    public void LoadNow(string name)
    {
        Load(name);
        RunPendingLoad();
    }

    internal void RunPendingLoad()
    {
        if (pendingLoad == null)
        {
            return;
        }
        Scene scene = pendingLoad;
        pendingLoad = null;
        runtime.RemoveSceneObjects();
        activeScene = scene;
        entries[scene.buildIndex].build();
    }
}
