/*
 * Decides, at each reported opportunity, whether the pre-pop-up is shown, from three saved values:
 * the install date, the postpone count and the rated flag. Awake subscribes to the pop-up's two
 * buttons, whose handlers hide it and update those values for the next opportunity. The pop-up
 * field must be set before Awake runs, which is why RatingBuilder keeps the holder inactive until
 * then.
 */
using System.Globalization;
using Engine;

namespace Dorvex.Internal.Rating;

/// <summary>
/// When the store-rating prompt is offered: a day or more after install, then 7, 30 and 90 days after
/// install as the user postpones, never again once rated or postponed four times.
/// </summary>
public abstract class RatingManagerBase : Behaviour
{
    public RatingPrePopUp preRatingPopUp = null!;

    /// <summary>
    /// Indexed by the postpone count and measured from install, not from the last postponement: a
    /// first postponement on day 10 leaves 7 days needed, so the next opportunity shows the pop-up
    /// again.
    /// </summary>
    protected readonly int[] ratingsDayDelays = { 1, 7, 30, 90 };
    protected readonly SavedVariable<bool> isRated = new("Rating_IsRated", false);
    protected readonly SavedVariable<DateTime> installedDate = new("Rating_InstalledDate", DateTime.MinValue);
    protected readonly SavedVariable<int> postponeCount = new("Rating_PostponeAmount", 0);

    /// <summary>Whole days since the install date, fractions dropped.</summary>
    protected int daysSinceInstall => (int)(WallClock.now - installedDate.Value).TotalDays;

    protected override void Awake()
    {
        // MinValue marks a date not yet set, so later launches keep the first one.
        if (installedDate.Value == DateTime.MinValue)
        {
            installedDate.Value = WallClock.now;
        }
        preRatingPopUp.OnPostponeButtonClicked += OnRatingPostpone;
        preRatingPopUp.OnRateButtonClicked += OnRatingConsent;
        preRatingPopUp.Hide();
    }

    public virtual void NotifyRatingOpportunity()
    {
        if (isRated.Value)
        {
            DXLogger.LogVerbose("RatingManagerBase : NotifyRatingOpportunity : App already rated");
            return;
        }
        if (postponeCount.Value >= ratingsDayDelays.Length)
        {
            DXLogger.LogVerbose("RatingManagerBase : NotifyRatingOpportunity : Rating have been postpone too many time");
            return;
        }
        // The check above keeps the index below 4; Max covers a negative stored count.
        int daysNeeded = ratingsDayDelays[Math.Max(0, postponeCount.Value)];
        int days = daysSinceInstall;
        if (days >= daysNeeded)
        {
            DXLogger.LogExtended("RatingManagerBase : NotifyRatingOpportunity : Display rating pop up");
            preRatingPopUp.Show();
            return;
        }
        DXLogger.LogVerbose(string.Format(CultureInfo.InvariantCulture,
            "RatingManagerBase : NotifyRatingOpportunity : App installed since {0} days and needs {1} before reshowing pop up", days, daysNeeded));
    }

    public virtual void Clear()
    {
        // The next Awake finds MinValue and stamps a new install date.
        installedDate.Value = DateTime.MinValue;
        postponeCount.Value = 0;
        isRated.Value = false;
    }

    protected virtual void OnRatingPostpone()
    {
        DXLogger.LogExtended("RatingManagerBase : OnRatingPostpone");
        preRatingPopUp.Hide();
        postponeCount.Value += 1;
    }

    protected virtual void OnRatingConsent()
    {
        DXLogger.LogExtended("RatingManagerBase : OnRatingConsent");
        preRatingPopUp.Hide();
        isRated.Value = true;
    }
}
