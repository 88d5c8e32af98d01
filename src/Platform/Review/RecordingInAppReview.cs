using Platform.StandIns;

namespace Platform.Review;

/// <summary>The review service for tests: records every call; requests and launches complete with their queued error, else with none.</summary>
public sealed class RecordingInAppReview : ScriptedStandIn, IInAppReview
{
    private int managers;

    public RecordingInAppReview()
        : base("Review")
    {
    }

    /// <summary>The next request completes with <paramref name="error"/> after <paramref name="delaySeconds"/> of real time.</summary>
    public void QueueRequestError(ReviewError error, double delaySeconds = 0) => QueueOutcome(nameof(RequestReviewFlow), error, delaySeconds);

    public ReviewManager CreateReviewManager()
    {
        Record(nameof(CreateReviewManager));
        return new ReviewManager(++managers);
    }

    public ReviewOperation RequestReviewFlow(ReviewManager manager)
    {
        Record(nameof(RequestReviewFlow));
        var operation = new ReviewOperation();
        Reply(nameof(RequestReviewFlow), ReviewError.None, error => operation.Complete(error, error == ReviewError.None ? new ReviewInfo(manager) : null));
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewManager manager, ReviewInfo info)
    {
        Record(nameof(LaunchReviewFlow));
        var operation = new ReviewOperation();
        Reply(nameof(LaunchReviewFlow), ReviewError.None, error => operation.Complete(error));
        return operation;
    }
}
