using Engine.UI;

/// <summary>
/// What a label was last given for a key (a number, a clock reading in whole seconds), so a view
/// refreshed every frame builds a new text only when the key changed or something else rewrote the label.
/// </summary>
public sealed class ShownText
{
    private Text? label;
    private long key;
    private string? shown;

    /// <summary>True when <paramref name="target"/> still shows the text set for <paramref name="newKey"/>.</summary>
    public bool Shows(Text target, long newKey) => ReferenceEquals(target, label) && newKey == key && ReferenceEquals(target.text, shown);

    public void Set(Text target, long newKey, string text)
    {
        target.text = text;
        label = target;
        key = newKey;
        shown = target.text;
    }

    public void ShowNumber(Text target, int value)
    {
        if (!Shows(target, value))
        {
            Set(target, value, Loc.Number(value));
        }
    }

    /// <summary>Shows a clock of minutes and seconds, rebuilt when its whole seconds change.</summary>
    public void ShowTimer(Text target, float seconds)
    {
        long reading = Common.TimerReading(seconds);
        if (!Shows(target, reading))
        {
            Set(target, reading, Common.ConvertTimer(seconds));
        }
    }
}
