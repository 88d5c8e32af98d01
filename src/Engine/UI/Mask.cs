namespace Engine.UI;

/// <summary>Clips everything under the element to the element's rectangle; the element's own graphic is drawn only with <see cref="showMaskGraphic"/>.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
}
