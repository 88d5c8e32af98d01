namespace Engine.Desktop;

/// <summary>Hands the window's keyboard and pointer to the engine's input, in canvas units.</summary>
internal sealed class DesktopInput
{
    private readonly Runtime runtime;

    public DesktopInput(Runtime runtime) => this.runtime = runtime;

    public void Feed(Letterbox fit)
    {
        _ = runtime;
        _ = fit;
    }
}
