/*
 * Runs the desktop review service inside a headless engine whose time moves only when a test steps
 * it. One theory follows a request through its delay to each configured error. The other opens the
 * rating sheet, taps its buttons by object name and checks what the launch operation and the
 * service keep.
 */
using Engine;
using Engine.UI;
using Platform.Review;

/// <summary>The desktop review service on its own: the request's error from the settings, and the rating sheet.</summary>
public sealed class DesktopReviewTests : IDisposable
{
    private static readonly ReviewStandInSettings Quick = new() { RequestMinSeconds = 0.2, RequestMaxSeconds = 0.5 };

    private readonly StandInHost standIns = new();

    public void Dispose() => standIns.Dispose();

    private HeadlessHost host => standIns.host;

    private static Button SheetButton(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Theory]
    [InlineData("None", ReviewError.None)]
    [InlineData("ServiceUnavailable", ReviewError.ServiceUnavailable)]
    [InlineData("InvalidRequest", ReviewError.InvalidRequest)]
    public void ARequestAnswersAfterItsDelayWithTheErrorOfTheSettings(string setting, ReviewError error)
    {
        IInAppReview review = InAppReview.Connect(Quick with { RequestError = setting });
        ReviewManager manager = review.CreateReviewManager();

        ReviewOperation request = review.RequestReviewFlow(manager);
        // The first step ends at 0.15 s, under the 0.2 s minimum, and the second at 0.55 s, past
        // the 0.5 s maximum, so the check holds for whatever delay is drawn.
        host.StepFor(0.15f);
        Assert.False(request.isDone);
        host.StepFor(0.4f);

        Assert.True(request.isDone);
        Assert.Equal(error, request.error);
        // The expected info is a new instance, so the match needs ReviewInfo to compare by its
        // manager, not by reference.
        Assert.Equal(error == ReviewError.None ? new ReviewInfo(manager) : null, request.info);
        Assert.Empty(host.openOutsideActivities);
    }

    [Theory]
    [InlineData(4, "Submit", 4)]
    [InlineData(0, "Not now", 0)]
    [InlineData(2, "Not now", 0)]
    public void TheSheetCompletesTheLaunchWhenItClosesAndKeepsOnlySubmittedStars(int stars, string leaveBy, int kept)
    {
        var review = (DesktopInAppReview)InAppReview.Connect(Quick);
        ReviewManager manager = review.CreateReviewManager();

        ReviewOperation launch = review.LaunchReviewFlow(manager, new ReviewInfo(manager));
        host.Step();
        Assert.Equal(DesktopInAppReview.SheetName, Assert.Single(host.openOutsideActivities).name);
        Assert.False(SheetButton("Submit").interactable);
        if (stars > 0)
        {
            Assert.True(host.Tap(SheetButton($"Star {stars}")));
        }
        // Choosing stars alone must not end the launch. Leaving by "Not now" drops the choice, so
        // 2 tapped stars are kept as 0.
        Assert.False(launch.isDone);
        Assert.True(host.Tap(SheetButton(leaveBy)));
        host.Step();

        Assert.True(launch.isDone);
        Assert.Equal(ReviewError.None, launch.error);
        Assert.Equal(kept, review.lastStars);
        Assert.Empty(host.openOutsideActivities);
    }
}
