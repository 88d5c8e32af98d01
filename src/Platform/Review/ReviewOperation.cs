using Engine;

namespace Platform.Review;

/// <summary>A review request or launch to wait for in a routine; done with an error code (none on success) and, for a request, the review information.</summary>
public sealed class ReviewOperation : CustomYieldInstruction
{
    public bool isDone { get; private set; }

    public ReviewError error { get; private set; }

    public ReviewInfo? info { get; private set; }

    public override bool keepWaiting => !isDone;

    public void Complete(ReviewError result, ReviewInfo? reviewInfo = null)
    {
        if (isDone)
        {
            return;
        }
        error = result;
        info = reviewInfo;
        isDone = true;
    }
}
