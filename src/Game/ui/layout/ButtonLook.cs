using Engine;
using Engine.UI;

/// <summary>
/// Dims a button as a whole while it cannot be pressed, or while its owner marks it out of reach,
/// and keeps its label readable: the fill darkens towards the panel, the icons fade and the label
/// takes the text colour that reads on the darkened fill.
/// </summary>
public sealed class ButtonLook : Behaviour
{
    private const float DIM_FILL_SHARE = 0.35f;
    private const float DIM_ICON_ALPHA = 0.45f;

    public Button button = null!;
    public Image fill = null!;

    /// <summary>Set by an owner whose button stays pressable while its price is out of reach.</summary>
    public bool outOfReach;

    private Color litFill;
    private (Graphic graphic, Color lit)[] parts = Array.Empty<(Graphic, Color)>();
    private bool dimmed;

    public bool isDimmed => dimmed;

    /// <summary>The fill of a dimmed button whose lit fill is <paramref name="lit"/>.</summary>
    public static Color DimmedFill(Color lit) => Color.Lerp(UiColors.panelLight, lit, DIM_FILL_SHARE);

    protected override void Start()
    {
        litFill = fill.color;
        parts = GetComponentsInChildren<Graphic>(true).Where(g => g != fill).Select(g => (g, g.color)).ToArray();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        bool dim = !button.interactable || outOfReach;
        if (dim == dimmed)
        {
            return;
        }
        dimmed = dim;
        Color dimFill = DimmedFill(litFill);
        fill.color = dim ? dimFill : litFill;
        foreach ((Graphic graphic, Color lit) in parts)
        {
            graphic.color = !dim ? lit
                : graphic is Text ? Contrast.TextOn(dimFill)
                : new Color(lit.r, lit.g, lit.b, lit.a * DIM_ICON_ALPHA);
        }
    }
}
