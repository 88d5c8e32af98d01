using Engine;
using Engine.UI;

/// <summary>Colours a hit-point bar by its share (green, then yellow below 60 %, red below 30 %; the colour-blind look's own three otherwise).</summary>
internal sealed class BarTint : Behaviour
{
    public Slider slider = null!;
    public Image fill = null!;

    protected override void Update()
    {
        float share = slider.normalizedValue;
        fill.color = GamePalette.current.HealthAt(share);
    }
}
