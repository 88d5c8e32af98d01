using Engine;

namespace Platform;

/// <summary>A review service for tests: records the calls, answers requests with a scripted error (none by default) and completes launches at once.</summary>
public sealed class RecordingInAppReview : IInAppReview
{
    private readonly List<string> calls = new();
    private int managers;

    public IReadOnlyList<string> recordedCalls => calls;

    /// <summary>The error every later request completes with.</summary>
    public ReviewError requestError { get; set; }

    public void Attach(Runtime runtime)
    {
    }

    public ReviewManager CreateReviewManager()
    {
        calls.Add("CreateReviewManager");
        return new ReviewManager(++managers);
    }

    public ReviewOperation RequestReviewFlow(ReviewManager manager)
    {
        calls.Add("RequestReviewFlow");
        var operation = new ReviewOperation();
        operation.Complete(requestError, requestError == ReviewError.None ? new ReviewInfo(manager) : null);
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewManager manager, ReviewInfo info)
    {
        calls.Add("LaunchReviewFlow");
        var operation = new ReviewOperation();
        operation.Complete(ReviewError.None);
        return operation;
    }
}
