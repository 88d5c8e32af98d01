/*
 * Sets an install date two days back before the app starts, so the rating prompt is offered, and
 * checks that it covers the loaded game until "Later" is tapped.
 */
using Dorvex.Internal;
using Engine;

public sealed class RatingOverTheGameTests
{
    [Fact]
    public void TheRatingPromptOfferedAtTheStartStaysOverTheGameOnceItsSceneIsLoaded()
    {
        using GameFixture scene = GameFixture.App(beforeStart: _ => SaveManager.Set("Rating_InstalledDate", SdkLaunch.Start.AddDays(-2)));

        // A live GameManager shows that the game scene has loaded beneath the prompt.
        Assert.NotNull(GameManager.instance);
        GameObject popUp = scene.sdk.manager.Rating!.preRatingPopUp.gameObject;
        Assert.True(popUp.activeInHierarchy);
        Assert.True(scene.Tap("Later"));
        Assert.False(popUp.activeInHierarchy);
        Assert.True(scene.Tap("Battle Button"));
    }
}
