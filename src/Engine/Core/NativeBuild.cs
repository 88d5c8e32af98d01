namespace Engine;

/// <summary>Why making and copying components by type is safe in the app's native build.</summary>
internal static class NativeBuild
{
    public const string ComponentTypesKept =
        "The native build keeps the engine's and the game's assemblies whole (rooted in the app project): every component type keeps its constructor and fields.";
}
