using Dorvex.Internal.Games;
using Engine;

namespace App.Scenes;

/// <summary>The scenes of the build, in build order: index 0 is the one the app starts with.</summary>
public static class SceneCatalog
{
    public static void Register(SceneRegistry scenes) =>
        Register(scenes, () => GameScene.Build(PlayedAssets.Current(), Commands.LaunchSettings.current.debug));

    /// <summary>The same scenes, with <paramref name="gameScene"/> building the game's (a test's own worlds, or an empty scene).</summary>
    public static void Register(SceneRegistry scenes, Action gameScene)
    {
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(GameScene.Name, gameScene);
        scenes.Register(SampleScene.Name, SampleScene.Build);
        scenes.Register(DemoSceneBuilder.Name, () => DemoSceneBuilder.Build());
    }
}
