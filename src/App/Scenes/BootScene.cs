using Dorvex.Internal.Games;
using Engine;

namespace App.Scenes;

/// <summary>
/// Scene 0, the platform SDK's place at start-up: the platform manager with its services, kept
/// across scene loads, and a loader that hands over to the game scene.
/// </summary>
public static class BootScene
{
    public const string Name = "Loading";

    public static void Build()
    {
        DorvexSceneBuilder.Build();
        new GameObject("Loading").AddComponent<GameSceneLoader>();
    }

    private sealed class GameSceneLoader : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(GameScene.Name);
    }
}
