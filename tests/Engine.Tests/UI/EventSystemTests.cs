/*
 * Taps a small scene of canvases, panels and buttons through HeadlessHost and checks which element
 * receives the click. The host turns a tap into a press and a release, the topmost element that
 * catches taps takes it, and a Button then runs its onClick listeners. Later tests cover a release
 * elsewhere and handlers that throw.
 */
using Engine;
using Engine.UI;

public class EventSystemTests
{
    /// <summary>
    /// Each value names one change that Apply makes to the same base scene, in which Front lies on
    /// a clear panel over Back.
    /// </summary>
    public enum Setup
    {
        Open,
        CoveredByPanel,
        CoverLetsTapsThrough,
        GroupNotInteractable,
        GroupBlocksNoRaycasts,
        GroupFullyTransparent,
        ButtonNotInteractable,
        ButtonInactive,
        HigherCanvasCovers,
        LowerCanvasBehind,
        ButtonGroupIgnoresClosedParent,
    }

    [Theory]
    [InlineData(Setup.Open, "front")]
    [InlineData(Setup.CoveredByPanel, "none")]
    [InlineData(Setup.CoverLetsTapsThrough, "front")]
    [InlineData(Setup.GroupNotInteractable, "none")]
    [InlineData(Setup.GroupBlocksNoRaycasts, "back")]
    [InlineData(Setup.GroupFullyTransparent, "front")]
    [InlineData(Setup.ButtonNotInteractable, "none")]
    [InlineData(Setup.ButtonInactive, "none")]
    [InlineData(Setup.HigherCanvasCovers, "none")]
    [InlineData(Setup.LowerCanvasBehind, "front")]
    [InlineData(Setup.ButtonGroupIgnoresClosedParent, "front")]
    public void TheTopmostElementThatCatchesTapsTakesTheClick(Setup setup, string expected)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        var clicks = new List<string>();
        // Back fills the whole 540 by 960 canvas, so a tap that falls through the panel shows up
        // as "back" and can be told from one that was swallowed.
        Button back = UIFactory.CreateButton("Back", canvas.transform, "", new Vector2(540, 960), Color.white, Color.black);
        back.onClick.AddListener(() => clicks.Add("back"));
        CanvasGroup panel = UIFactory.CreatePanel("Panel", canvas.transform, Color.clear);
        Button front = UIFactory.CreateButton("Front", panel.transform, "Go", new Vector2(200, 100), Color.white, Color.black);
        front.onClick.AddListener(() => clicks.Add("front"));
        Apply(setup, canvas, panel, front);
        // The change is applied first, so that this frame takes it in before the tap is aimed.
        host.Step();

        bool clicked = host.Tap(front.gameObject);

        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, clicks);
        // Tap reports whether the given object was clicked, so it is false also when Back took the
        // click.
        Assert.Equal(expected == "front", clicked);
    }

    private static void Apply(Setup setup, Canvas canvas, CanvasGroup panel, Button front)
    {
        switch (setup)
        {
            case Setup.CoveredByPanel:
                // Made last under the canvas, so it lies over the panel and its button.
                UIFactory.CreatePanel("Cover", canvas.transform, new Color(0, 0, 0, 0.5f));
                break;
            case Setup.CoverLetsTapsThrough:
                UIFactory.CreatePanel("Cover", canvas.transform, new Color(0, 0, 0, 0.5f)).blocksRaycasts = false;
                break;
            case Setup.GroupNotInteractable:
                // A group that is not interactable still catches the tap, so nothing is clicked
                // and Back is not reached.
                panel.interactable = false;
                break;
            case Setup.GroupBlocksNoRaycasts:
                // Takes the panel and the button on it out of the search together, which lets the
                // tap through to Back.
                panel.blocksRaycasts = false;
                break;
            case Setup.GroupFullyTransparent:
                // Transparency does not matter to taps: the button stays clickable at alpha 0.
                panel.alpha = 0;
                break;
            case Setup.ButtonNotInteractable:
                front.interactable = false;
                break;
            case Setup.ButtonInactive:
                // The tap then meets the panel where the button was. Its clear colour still
                // catches it, so Back gets nothing.
                front.gameObject.SetActive(false);
                break;
            case Setup.HigherCanvasCovers:
                // Sorting order 1 puts this canvas above the base one, and its clear panel
                // swallows the tap.
                UIFactory.CreatePanel("Cover", UIFactory.CreateCanvas("Top", 1).transform, Color.clear);
                break;
            case Setup.ButtonGroupIgnoresClosedParent:
                panel.interactable = false;
                panel.blocksRaycasts = false;
                // The button's own group cuts it off from the closed panel, so neither of the
                // panel's two flags applies to it.
                front.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = true;
                break;
            case Setup.LowerCanvasBehind:
                // Order -1 keeps this canvas below, even though it is created last.
                UIFactory.CreatePanel("Under", UIFactory.CreateCanvas("Bottom", -1).transform, Color.white);
                break;
        }
    }

    [Fact]
    public void AReleaseAwayFromThePressedButtonIsNoClick()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        Button button = UIFactory.CreateButton("B", canvas.transform, "", new Vector2(100, 100), Color.white, Color.black);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Step();

        // The press lands on the button, which covers 220 to 320 by 430 to 530, and the release
        // lands far outside. The tap afterwards shows that the abandoned press leaves the button
        // usable.
        host.Drag(new Vector2(270, 480), new Vector2(20, 20), 3);

        Assert.Equal(0, clicks);
        Assert.True(host.TapScreen(new Vector2(270, 480)));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Throws from the press handler itself, a different path from a throwing onClick listener.
    /// </summary>
    private sealed class BrokenPress : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken press");
    }

    [Fact]
    public void HandlersThatThrowAreLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        Button button = UIFactory.CreateButton("B", canvas.transform, "", new Vector2(100, 100), Color.white, Color.black);
        int later = 0;
        // Added before the counting listener, so the count reaches 1 only if the exception does
        // not end the listener loop.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.onClick.AddListener(() => later++);
        Image pad = UIFactory.CreateImage("Pad", canvas.transform, Color.white, new Vector2(50, 50));
        ((RectTransform)pad.transform).anchoredPosition = new Vector2(0, 300);
        pad.gameObject.AddComponent<BrokenPress>();

        Assert.True(host.Tap(button.gameObject));
        host.Tap(pad.gameObject);

        Assert.Equal(1, later);
        Assert.True(host.HasLog("broken handler"));
        Assert.True(host.HasLog("broken press"));
    }
}
