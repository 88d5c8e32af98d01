using Engine;
using Engine.UI;

/// <summary>Colours a hit-point bar by its share: green, then yellow below 60 %, red below 30 %.</summary>
internal sealed class BarTint : Behaviour
{
    public Slider slider = null!;
    public Image fill = null!;

    protected override void Update()
    {
        float share = slider.normalizedValue;
        fill.color = share < 0.3f ? UiColors.danger : share < 0.6f ? UiColors.coin : UiColors.health;
    }
}
