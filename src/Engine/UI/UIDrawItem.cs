namespace Engine.UI;

/// <summary>
/// One graphic to draw, in screen points (origin top left, y down). <see cref="screenRect"/> is the
/// element's rectangle after scale and before rotation; turn it by <see cref="rotation"/> degrees
/// (counter-clockwise on the canvas, so clockwise is negative) about the point at <see cref="pivot"/>
/// (a fraction of the rectangle from its lower-left corner). <see cref="color"/> already carries the
/// groups' opacity (<see cref="groupAlpha"/>) and the button state's tint. When
/// <see cref="clipRect"/> is set, nothing outside it is drawn.
/// </summary>
public readonly record struct UIDrawItem(
    Graphic graphic,
    Canvas canvas,
    Rect screenRect,
    float rotation,
    Vector2 pivot,
    Color color,
    float groupAlpha,
    Rect? clipRect);
