/*
 * Checks which layer gets a tap when overlays lie above the game's screen. Each test builds
 * canvases with buttons whose clicks add a name to a list, steps a frame, taps one point of the
 * screen and compares the list. An overlay's band decides its height, and the topmost shown one
 * takes the tap even if it has no button there.
 */
using Engine;
using Engine.UI;

public class OverlayTests
{
    /// <summary>
    /// The state of the upper overlay in each case; the hidden pop-up beneath it is present in all
    /// of them.
    /// </summary>
    public enum Shown
    {
        Nothing,
        EmptyOverlay,
        OverlayWithButton,
        HiddenOverlay,
        OverlayLettingTapsThrough,
    }

    [Theory]
    [InlineData(Shown.Nothing, "game")]
    [InlineData(Shown.EmptyOverlay, "none")]
    [InlineData(Shown.OverlayWithButton, "overlay")]
    [InlineData(Shown.HiddenOverlay, "game")]
    [InlineData(Shown.OverlayLettingTapsThrough, "game")]
    public void TheTopmostShownOverlayTakesTheTapAndNothingBeneathGetsIt(Shown shown, string expected)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Canvas screens = UIFactory.CreateCanvas("Screens", 10);
        Button play = UIFactory.CreateButton("Play", screens.transform, "Play", new Vector2(200, 80), Color.white, Color.black);
        play.onClick.AddListener(() => clicks.Add("game"));
        GameObject below = Overlay.Create("Pop-up", OverlayBand.PopUps);
        Button belowButton = UIFactory.CreateButton("Claim", below.transform, "Claim", new Vector2(200, 80), Color.white, Color.black);
        belowButton.onClick.AddListener(() => clicks.Add("pop-up"));
        // This overlay is never shown, so "pop-up" must not appear in any case; it proves that a
        // hidden overlay neither takes nor blocks a tap.
        below.SetActive(false);
        if (shown != Shown.Nothing)
        {
            GameObject overlay = Overlay.Create("No Connection", OverlayBand.NoConnection);
            if (shown == Shown.OverlayWithButton)
            {
                Button retry = UIFactory.CreateButton("Retry", overlay.transform, "Retry", new Vector2(200, 80), Color.white, Color.black);
                retry.onClick.AddListener(() => clicks.Add("overlay"));
            }
            overlay.SetActive(shown != Shown.HiddenOverlay);
            if (shown == Shown.OverlayLettingTapsThrough)
            {
                // With blocksRaycasts off the overlay is still shown, but the tap falls through to
                // the game's button.
                overlay.AddComponent<CanvasGroup>().blocksRaycasts = false;
            }
        }
        host.Step();

        host.TapScreen(new Vector2(270, 480));

        // "none" stands for an empty list: an overlay without buttons swallows the tap, so even
        // the game's button beneath stays silent.
        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Fact]
    public void BandsSortThePlatformsScreensAboveTheGameInTheirOrder()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        // The activity is created first although it must end on top, so a result that followed
        // creation order, with the latest highest, would fail.
        foreach ((string name, int band) in new[] { ("activity", OverlayBand.OutsideActivities), ("pop-up", OverlayBand.PopUps), ("pre-interstitial", OverlayBand.PreInterstitial) })
        {
            GameObject overlay = Overlay.Create(name, band);
            UIFactory.CreateButton(name, overlay.transform, name, new Vector2(100, 100), Color.white, Color.black).onClick.AddListener(() => clicks.Add(name));
        }
        host.Step();

        host.TapScreen(new Vector2(270, 480));

        // The three buttons overlap at the tapped point, and a single entry shows that the lower
        // two got nothing.
        Assert.Equal(new[] { "activity" }, clicks);
    }
}
