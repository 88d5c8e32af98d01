using System.Collections;
using Dorvex.Internal.Games;
using Platform.Review;

namespace Dorvex.Internal.Rating;

/// <summary>The production rating prompt: once the user agrees, the store's review flow is requested and launched.</summary>
public class RatingManager : RatingManagerBase
{
    protected override void OnRatingConsent()
    {
        base.OnRatingConsent();
        StartCoroutine(RequestReview());
    }

    /// <summary>A failed request ends the attempt quietly; the user stays marked as rated.</summary>
    private static IEnumerator RequestReview()
    {
        IInAppReview review = InAppReview.Connect(GameSettings.ReviewStandIn);
        ReviewManager manager = review.CreateReviewManager();
        ReviewOperation request = review.RequestReviewFlow(manager);
        yield return request;
        if (request.error != ReviewError.None || request.info == null)
        {
            yield break;
        }
        yield return review.LaunchReviewFlow(manager, request.info);
    }
}
