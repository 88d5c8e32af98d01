using Engine;

namespace Platform;

/// <summary>The review service of the running engine; one must have been installed.</summary>
public static class InAppReviews
{
    public static IInAppReview current => Runtime.Current.TryGetService(out IInAppReview review)
        ? review
        : throw new InvalidOperationException("No in-app review service is installed");
}
