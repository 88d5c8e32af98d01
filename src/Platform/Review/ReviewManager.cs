namespace Platform.Review;

/// <summary>A review manager handed out by the review service.</summary>
public sealed record ReviewManager(int id);
