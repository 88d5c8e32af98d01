namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its element to the element's own preferred (or minimum) size when the layout is rebuilt.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal void Fit()
    {
        var target = (RectTransform)transform;
        Fit(target, 0, horizontalFit);
        Fit(target, 1, verticalFit);
    }

    private static void Fit(RectTransform target, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        float size = mode == FitMode.PreferredSize ? LayoutUtility.GetPreferredSize(target, axis) : LayoutUtility.GetMinSize(target, axis);
        target.SetSizeWithCurrentAnchors(axis, size);
    }
}
