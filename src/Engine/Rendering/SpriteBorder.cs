namespace Engine;

/// <summary>The edges of a sprite, in pixels, that keep their size when it is drawn stretched (nine-slice).</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public static SpriteBorder none => default;

    public bool isEmpty => left <= 0 && bottom <= 0 && right <= 0 && top <= 0;
}
