using Dorvex.Internal.Games;
using Engine;

namespace App.Scenes;

/// <summary>The scenes of the build, in build order: index 0 is the one the app starts with.</summary>
public static class SceneCatalog
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(GameScene.Name, () => GameScene.Build(PlayedAssets.Current(), Commands.LaunchSettings.current.debug));
        scenes.Register(SampleScene.Name, SampleScene.Build);
        scenes.Register(DemoSceneBuilder.Name, () => DemoSceneBuilder.Build());
    }
}
