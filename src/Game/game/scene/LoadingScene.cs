using Dorvex.Internal.Games;

/// <summary>
/// Scene 0, the app's start: the platform SDK with its services, kept across scene loads, and the
/// loading screen, which hands over to the game's scene (scene 1) once the SDK is ready.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string GameName = "Ember Turret";

    /// <summary>The game gives the SDK its words first, so the first consent question is asked in the player's language.</summary>
    public static void Build()
    {
        GameTextSource.PlugAtStart();
        DorvexSceneBuilder.BuildLoadingScene(GameName);
    }
}
