using System.Globalization;
using Engine;

namespace Dorvex.Internal;

/// <summary>
/// A countdown driven by its owner's per-frame <see cref="Update"/>. With a save key it keeps its
/// remaining seconds (and, with an auto-reset period, its last reset date) in the save store; with an
/// auto-reset period it starts again once that many wall-clock hours have passed since its last reset.
/// </summary>
public sealed class Timer
{
    private readonly float timerSeconds;
    private float elapsedSeconds;
    private DateTime lastStartTime;
    private float checkElapsedSeconds = 60;
    private float hourAutoReset = -1;
    private string? saveKey;
    private bool loop;

    private Timer(float seconds)
    {
        timerSeconds = seconds;
        currentSeconds = seconds;
        lastStartTime = WallClock.now;
    }

    public float currentSeconds { get; private set; }
    public bool IsOver { get; private set; }

    public event Action? OnOver;
    public event Action? OnReset;

    private bool hasAutoReset => hourAutoReset > 0;
    private bool hasSaveKey => !string.IsNullOrEmpty(saveKey);
    private string secondsKey => saveKey + "_seconds";
    private string dateKey => saveKey + "_date";
    private double hoursSinceLastReset => (WallClock.now - lastStartTime).TotalHours;

    public static Timer GetTimerForSeconds(float seconds) => new(seconds);

    public static Timer GetTimerForMinutes(float minutes) => new(minutes * 60f);

    /// <summary>Persists the timer under <paramref name="key"/> and restores what was saved there.</summary>
    public Timer SetSaveKey(string key)
    {
        saveKey = key;
        currentSeconds = SaveManager.Get(secondsKey, currentSeconds);
        lastStartTime = SaveManager.Get(dateKey, lastStartTime);
        IsOver = currentSeconds <= 0;
        CheckForAutoReset();
        return this;
    }

    public Timer SetAutoReset(float hours)
    {
        hourAutoReset = hours;
        CheckForAutoReset();
        return this;
    }

    public Timer SetLoop(bool on)
    {
        loop = on;
        return this;
    }

    public Timer SetCheckPeriod(float period)
    {
        checkElapsedSeconds = period;
        return this;
    }

    public void CheckForAutoReset()
    {
        if (hasAutoReset && hoursSinceLastReset >= hourAutoReset)
        {
            Reset();
        }
    }

    public void Reset()
    {
        IsOver = false;
        currentSeconds = timerSeconds;
        lastStartTime = WallClock.now;
        Save();
        OnReset?.Invoke();
    }

    /// <summary>Stores the timer in the save store's memory; the file follows the store's own triggers.</summary>
    public void Save()
    {
        if (!hasSaveKey)
        {
            return;
        }
        SaveManager.Set(secondsKey, currentSeconds);
        if (hasAutoReset)
        {
            SaveManager.Set(dateKey, lastStartTime);
        }
    }

    public void Update(float delta)
    {
        if (!IsOver)
        {
            currentSeconds -= delta;
            if (currentSeconds <= 0 || float.IsNaN(currentSeconds))
            {
                currentSeconds = 0;
                IsOver = true;
                OnOver?.Invoke();
                if (loop)
                {
                    Reset();
                }
            }
        }
        if (!hasSaveKey && !hasAutoReset)
        {
            return;
        }
        elapsedSeconds += delta;
        if (elapsedSeconds >= checkElapsedSeconds)
        {
            elapsedSeconds = 0;
            CheckForAutoReset();
            Save();
        }
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Time: {0}s, last Reset: {1}", currentSeconds, lastStartTime.ToString("t", CultureInfo.InvariantCulture));
}
