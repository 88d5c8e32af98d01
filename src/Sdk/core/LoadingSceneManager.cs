using Dorvex.Games;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>Sits in the app's first scene and moves on to the game's scene (build index 1) once the SDK is ready.</summary>
public class LoadingSceneManager : Behaviour
{
    public const int GAME_SCENE_BUILD_INDEX = 1;

    protected override void Awake() => DorvexSDK.SubscribeToSDKReady(OnSDKReady);

    /// <summary>Replaces the loading scene; the platform manager survives the change.</summary>
    public void OnSDKReady() => SceneManager.LoadScene(GAME_SCENE_BUILD_INDEX);
}
