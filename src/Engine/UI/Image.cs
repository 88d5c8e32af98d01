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

    /// <summary>Sizes the element to its sprite.</summary>
    public void SetNativeSize()
    {
        if (sprite != null)
        {
            rectTransform.sizeDelta = spriteSize;
        }
    }
}
