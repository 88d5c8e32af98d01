/*
 * Forwards to the scenes of Runtime.Current, looked up afresh on every call, so it holds no state
 * and follows whichever runtime is current.
 */
namespace Engine;

/// <summary>Loads the scenes of the running engine.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => Runtime.Current.scenes.activeScene;
    public static void LoadScene(int buildIndex) => Runtime.Current.scenes.Load(buildIndex);
    public static void LoadScene(string name) => Runtime.Current.scenes.Load(name);
    public static int sceneCountInBuildSettings => Runtime.Current.scenes.sceneCountInBuildSettings;
}
