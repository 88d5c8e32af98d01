using System.Globalization;
using Engine;

namespace Dorvex.Internal;

/// <summary>
/// A typed handle on one entry of the save store, which can fall back to its default once a number of
/// hours has passed since its last reset.
/// </summary>
public sealed class SavedVariable<T>
{
    private readonly string key;
    private readonly T defaultValue;
    private float hourReset = -1;
    private bool getValueCheckForReset;

    public SavedVariable(string key, T defaultValue)
    {
        this.key = key;
        this.defaultValue = defaultValue;
    }

    private bool isResetable => hourReset > 0;
    private string dateKey => key + "lastResetDate";
    private DateTime lastResetDate => SaveManager.Get(dateKey, DateTime.MinValue);

    public T Value
    {
        get
        {
            if (getValueCheckForReset)
            {
                CheckForReset();
                getValueCheckForReset = false;
            }
            return SaveManager.Get(key, defaultValue);
        }
        set => SaveManager.Set(key, value);
    }

    /// <summary>Resets the value every <paramref name="hours"/> hours; checked at the next read and by <see cref="CheckForReset"/>.</summary>
    public SavedVariable<T> SetReset(float hours)
    {
        hourReset = hours;
        getValueCheckForReset = true;
        return this;
    }

    public void CheckForReset()
    {
        if (isResetable && (WallClock.now - lastResetDate).TotalHours >= hourReset)
        {
            Reset();
        }
    }

    public void Reset()
    {
        SaveManager.Set(key, defaultValue);
        if (isResetable)
        {
            SaveManager.Set(dateKey, WallClock.now);
        }
    }

    public override string ToString()
    {
        string text = string.Format(CultureInfo.InvariantCulture, "Key: {0} | Value: {1}", key, Value);
        if (isResetable)
        {
            text += string.Format(CultureInfo.InvariantCulture, " Reset every {0}h, Last Reset: {1}", hourReset, lastResetDate);
        }
        return text;
    }
}
