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
/// sweep of a circle from the top for the radial methods.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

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

    /// <summary>For a sliced image: the width of the unstretched border, in canvas units.</summary>
    public float sliceBorder { get; set; } = 12f;
}
