using Engine.UI;

namespace Engine;

/// <summary>Settings for long headless simulations that read game state and never draw.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Whether the interface is laid out every frame (true by default); taps always lay it out first.</summary>
    public bool layoutEveryFrame
    {
        get => UISystem.Of(runtime).layoutEveryFrame;
        set => UISystem.Of(runtime).layoutEveryFrame = value;
    }
}
