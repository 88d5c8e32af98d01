namespace Dorvex.Internal.Games;

/// <summary>A scene is built without something it needs (a service template): the app cannot start.</summary>
public sealed class SceneSetupException : Exception
{
    public SceneSetupException(string place, string reason)
        : base($"{place}: {reason}")
    {
        this.place = place;
        this.reason = reason;
    }

    /// <summary>The scene object that lacks it.</summary>
    public string place { get; }

    public string reason { get; }
}
