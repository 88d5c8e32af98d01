using Engine;

/// <summary>A short-lived text in the battle field: it rises, waits, shrinks away and goes back to the pool.</summary>
public sealed class FloatingText : Behaviour
{
    public enum TYPE
    {
        COIN = 0,
        GOLD = 1,
        CRIT = 2,
    }

    public const float RISE = 0.25f;
    public const float RISE_SECONDS = 0.25f;
    public const float HOLD_SECONDS = 0.35f;
    public const float SHRINK_SECONDS = 0.25f;

    public Color[] colorArr = Array.Empty<Color>();
    public WorldText contentText = null!;

    // Made once per pooled text, not at every showing.
    [NotCopied] private Action? shrinkAway;
    [NotCopied] private Action? goBackToPool;

    public void InitText(string mValue, TYPE currentType)
    {
        int colorIndex = currentType switch
        {
            TYPE.COIN => 1,
            TYPE.GOLD => 0,
            TYPE.CRIT => 2,
            _ => -1,
        };
        if (colorIndex >= 0 && colorIndex < colorArr.Length)
        {
            contentText.color = PlayerOptions.colourBlind ? ColourBlindText(currentType) : colorArr[colorIndex];
        }
        contentText.text = mValue;
        transform.localScale = Vector3.one;
        transform.DOMoveBy(new Vector3(0f, RISE, 0f), RISE_SECONDS)
            .SetEase(Ease.Linear)
            .OnComplete(shrinkAway ??= ShrinkAway);
    }

    private void ShrinkAway() =>
        transform.DOScale(Vector3.zero, SHRINK_SECONDS)
            .SetDelay(HOLD_SECONDS)
            .SetEase(Ease.Linear)
            .OnComplete(goBackToPool ??= () => ObjectPool.Despawn(gameObject));

    private static Color ColourBlindText(TYPE type) => type switch
    {
        TYPE.COIN => GamePalette.ColourBlind.coinText,
        TYPE.GOLD => GamePalette.ColourBlind.goldText,
        _ => GamePalette.ColourBlind.criticalText,
    };
}
