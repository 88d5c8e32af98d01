using Platform.StandIns;

namespace Platform.Review;

/// <summary>The in-app review service of the running engine: the desktop stand-in unless a test installed another.</summary>
public static class InAppReview
{
    /// <summary>The review service, set up with the settings the SDK read for it.</summary>
    public static IInAppReview Connect(ReviewStandInSettings settings) =>
        StandInRegistry.Connect<IInAppReview, ReviewStandInSettings>(settings, () => new DesktopInAppReview());

    public static void Install(IInAppReview review) => StandInRegistry.Install(review);
}
