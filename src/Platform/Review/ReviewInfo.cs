namespace Platform.Review;

/// <summary>What a successful request hands over to the launch of the review flow.</summary>
public sealed record ReviewInfo(ReviewManager manager);
