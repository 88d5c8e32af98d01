using Engine;
using Platform.StandIns;

namespace Platform.Review;

/// <summary>
/// The store's review service on the desktop: a request answers after a short delay with the error of
/// the settings; a launch shows the rating sheet as a dialog in front of the app and completes once
/// the user submits or declines.
/// </summary>
public sealed class DesktopInAppReview : DesktopStandIn<ReviewStandInSettings>, IInAppReview
{
    public const string SheetName = "Review Sheet";

    private int managers;

    public DesktopInAppReview()
        : base("Review")
    {
    }

    /// <summary>The stars given with the last submitted review; 0 before any.</summary>
    public int lastStars { get; private set; }

    public ReviewManager CreateReviewManager()
    {
        LogCall(new StandInCall(nameof(CreateReviewManager)));
        return new ReviewManager(++managers);
    }

    public ReviewOperation RequestReviewFlow(ReviewManager manager)
    {
        LogCall(new StandInCall(nameof(RequestReviewFlow)));
        var operation = new ReviewOperation();
        ReviewError error = settings.requestError;
        Answer(Between(settings.RequestMinSeconds, settings.RequestMaxSeconds), () => operation.Complete(error, error == ReviewError.None ? new ReviewInfo(manager) : null));
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewManager manager, ReviewInfo info)
    {
        LogCall(new StandInCall(nameof(LaunchReviewFlow)));
        var operation = new ReviewOperation();
        OutsideActivity sheet = Application.OpenOutside(OutsideActivityKind.Dialog, SheetName);
        ReviewSheet.Build(sheet, stars => lastStars = stars);
        sheet.closed += () => operation.Complete(ReviewError.None);
        return operation;
    }
}
