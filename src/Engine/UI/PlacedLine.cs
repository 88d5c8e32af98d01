namespace Engine.UI;

/// <summary>One line of a text as drawn: its letters, the upper-left corner of its box in screen points, its font size.</summary>
public readonly record struct PlacedLine(string text, Vector2 topLeft, int fontSize);
