namespace Dorvex.Internal.Rating;

/// <summary>The editor's rating prompt: the base rules, or the pop-up at every opportunity when forced.</summary>
public class RatingManagerDummy : RatingManagerBase
{
    public bool forcePopUpDisplay;

    public override void NotifyRatingOpportunity()
    {
        if (forcePopUpDisplay)
        {
            preRatingPopUp.Show();
            return;
        }
        base.NotifyRatingOpportunity();
    }
}
