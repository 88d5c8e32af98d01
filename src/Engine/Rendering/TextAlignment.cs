namespace Engine;

/// <summary>Where a world text lies relative to its object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
