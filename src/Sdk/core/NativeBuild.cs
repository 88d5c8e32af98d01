namespace Dorvex.Internal;

/// <summary>Why reflection over the SDK's data is safe in the app's native build.</summary>
internal static class NativeBuild
{
    public const string JsonTypesKept =
        "The native build keeps the SDK's, game's and engine's assemblies whole (rooted in the app project), so every type the JSON library reads or writes keeps its members.";
}
