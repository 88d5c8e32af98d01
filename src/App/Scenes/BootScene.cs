using Dorvex.Internal.Games;

namespace App.Scenes;

/// <summary>
/// Scene 0, the app's start: the platform SDK with its services, kept across scene loads, and the
/// loading screen, which hands over to the game scene once the SDK is ready.
/// </summary>
public static class BootScene
{
    public const string Name = "Loading";
    public const string GameName = "Ember Turret";

    public static void Build() => DorvexSceneBuilder.BuildLoadingScene(GameName);
}
