namespace Engine.UI;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The horizontal share of the free space left of the content: 0, 0.5 or 1.</summary>
    public static float HorizontalFraction(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>The vertical share of the free space above the content (y down): 0, 0.5 or 1.</summary>
    public static float VerticalFraction(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
