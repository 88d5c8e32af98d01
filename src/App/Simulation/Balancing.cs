namespace App.Simulation;

/// <summary>
/// One set of balancing and world files the players play: the shipped one, or a folder of the
/// designer's, named on the charts and in the records by the folder's own name.
/// </summary>
public sealed record Balancing(string name, string? folder)
{
    public const string ShippedName = "shipped";

    public static Balancing Shipped { get; } = new(ShippedName, null);

    public static Balancing From(string folder)
    {
        string full = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        string name = Path.GetFileName(full);
        return new Balancing(name.Length == 0 || name == ShippedName ? full : name, full);
    }

    /// <summary>
    /// The balancing's assets for the current runtime, whose shipped assets the start-up check has
    /// read; a broken folder throws <see cref="AssetFileException"/>.
    /// </summary>
    public GameAssets Load() => folder == null ? GameScene.ShippedAssets() : GameScene.LoadAssets(folder);
}
