namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>
/// A sprite (or a plain coloured rectangle without one) stretched over the element's rectangle.
/// A filled image shows only <see cref="fillAmount"/> of itself: from the left (origin 0) or the
/// right (origin 1) when horizontal, from the bottom (0) or the top (1) when vertical, or as a
/// sweep of a circle from the top for the radial methods. A sliced image keeps the sprite's border
/// unstretched and stretches its middle.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

    /// <summary>The picture; none draws a plain rectangle of <see cref="Graphic.color"/>. One sprite pixel is one canvas unit at 100 pixels per unit.</summary>
    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 spriteSize => sprite == null ? Vector2.zero : new Vector2(sprite.width, sprite.height) * (100f / sprite.pixelsPerUnit);

    /// <summary>A sliced image's unstretched edges in canvas units (the sprite's border, scaled like its size): left, bottom, right, top.</summary>
    public SpriteBorder canvasBorder
    {
        get
        {
            if (sprite == null)
            {
                return SpriteBorder.none;
            }
            float scale = 100f / sprite.pixelsPerUnit;
            SpriteBorder border = sprite.border;
            return new SpriteBorder(border.left * scale, border.bottom * scale, border.right * scale, border.top * scale);
        }
    }

    public override float preferredWidth => sprite == null ? -1f : spriteSize.x;

    public override float preferredHeight => sprite == null ? -1f : spriteSize.y;

    /// <summary>
    /// The part of <paramref name="screenRect"/> (screen points, y down) that is drawn, with the matching
    /// part of the sprite in <paramref name="uv"/> (fractions of its size, rows from the top): narrowed
    /// to the sprite's proportions with <see cref="preserveAspect"/>, cut to the fill amount for a
    /// horizontal or vertical fill. A radial fill keeps the whole rectangle; the drawer sweeps it.
    /// </summary>
    public Rect DrawnRect(Rect screenRect, out Rect uv)
    {
        uv = new Rect(0, 0, 1, 1);
        Rect area = preserveAspect && sprite != null && type != ImageType.Sliced ? FitAspect(screenRect, spriteSize) : screenRect;
        if (type != ImageType.Filled)
        {
            return area;
        }
        float share = fillAmountValue;
        switch (fillMethod)
        {
            case FillMethod.Horizontal when fillOrigin == 1:
                uv = new Rect(1 - share, 0, share, 1);
                return new Rect(area.xMax - area.width * share, area.y, area.width * share, area.height);
            case FillMethod.Horizontal:
                uv = new Rect(0, 0, share, 1);
                return new Rect(area.x, area.y, area.width * share, area.height);
            case FillMethod.Vertical when fillOrigin == 1:
                uv = new Rect(0, 0, 1, share);
                return new Rect(area.x, area.y, area.width, area.height * share);
            case FillMethod.Vertical:
                uv = new Rect(0, 1 - share, 1, share);
                return new Rect(area.x, area.yMax - area.height * share, area.width, area.height * share);
            default:
                return area;
        }
    }

    private static Rect FitAspect(Rect area, Vector2 size)
    {
        if (size.x <= 0 || size.y <= 0 || area.width <= 0 || area.height <= 0)
        {
            return area;
        }
        float scale = MathF.Min(area.width / size.x, area.height / size.y);
        float width = size.x * scale;
        float height = size.y * scale;
        return new Rect(area.x + (area.width - width) / 2, area.y + (area.height - height) / 2, width, height);
    }
}
