using Engine;

namespace App.Scenes;

/// <summary>
/// Scene 0, the platform SDK's place at start-up. Until the SDK's services are created there, it
/// only hands over to the game scene.
/// </summary>
public static class BootScene
{
    public const string Name = "Loading";

    public static void Build() => new GameObject("Loading").AddComponent<GameSceneLoader>();

    private sealed class GameSceneLoader : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(GameScene.Name);
    }
}
