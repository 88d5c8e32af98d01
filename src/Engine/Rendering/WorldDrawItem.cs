namespace Engine;

public enum WorldDrawKind
{
    /// <summary>A sprite's texture.</summary>
    Sprite,

    /// <summary>A line of world text.</summary>
    Text,

    /// <summary>A particle: its sprite when it has one, otherwise a soft round dot.</summary>
    Particle,
}

/// <summary>
/// One thing the window draws, already placed on the canvas (units of the 540 x 960 canvas,
/// origin top left, y down). A sprite is drawn as the rectangle of <see cref="size"/> whose
/// point <see cref="origin"/> (from its top-left corner) lies on <see cref="position"/>, turned
/// <see cref="rotation"/> degrees clockwise about that point.
/// </summary>
public struct WorldDrawItem
{
    public WorldDrawKind kind;
    public Sprite? sprite;
    public string? text;
    public Vector2 position;
    public Vector2 size;
    public Vector2 origin;
    public float rotation;
    public Color color;

    /// <summary>The drop shadow of a text; clear for none.</summary>
    public Color shadowColor;
    public bool flipX;
    public bool flipY;
    public float fontSize;
    public TextAlignment alignment;
    public int sortingOrder;
}
