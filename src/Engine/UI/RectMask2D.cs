namespace Engine.UI;

/// <summary>Clips everything under the element to the element's rectangle, for drawing and for taps.</summary>
public sealed class RectMask2D : Behaviour
{
}
