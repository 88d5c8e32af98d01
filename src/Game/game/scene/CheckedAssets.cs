using Engine;

/// <summary>The shipped assets one engine runtime checked at start-up, with the folder they came from.</summary>
public sealed class CheckedAssets : IEngineService
{
    private string? root;
    private GameAssets? assets;

    public void Attach(Runtime runtime)
    {
    }

    public void Keep(string assetsRoot, GameAssets loaded)
    {
        root = assetsRoot;
        assets = loaded;
    }

    /// <summary>The assets checked from <paramref name="assetsRoot"/>, or null when another folder (or none) was checked.</summary>
    public GameAssets? From(string assetsRoot) => root == assetsRoot ? assets : null;
}
