using Engine;

namespace Platform.Review;

/// <summary>The store's in-app review service: a review manager, the request of the review flow, and its launch.</summary>
public interface IInAppReview : IEngineService
{
    ReviewManager CreateReviewManager();

    /// <summary>Asks the store whether a review flow may start; the operation carries the review information when it may.</summary>
    ReviewOperation RequestReviewFlow(ReviewManager manager);

    /// <summary>Shows the store's rating sheet; the operation completes once the sheet is gone.</summary>
    ReviewOperation LaunchReviewFlow(ReviewManager manager, ReviewInfo info);
}
