/*
 * Exercises the UI widgets end to end: `UIFactory` builds them under a canvas, a `HeadlessHost`
 * steps the frame and plays taps, drags and scrolls, and the assertions read the widget state or
 * the items gathered by `UIRenderList`. The screen is 540 by 960 with y growing downward, and
 * widgets sit at its centre (270, 480) unless moved, which is where the pointer coordinates come
 * from. Input tests call `host.Step()` before a drag so that the widgets are laid out when the
 * pointer arrives.
 */
using Engine;
using Engine.UI;

public class WidgetTests
{
    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.2f)]
    public void DraggingASliderMovesItsValueWhenInteractable(bool interactable, float expected)
    {
        using var host = new HeadlessHost();
        Slider slider = UIFactory.CreateSlider("Volume", UIFactory.CreateCanvas("Canvas").transform, new Vector2(200, 20), Color.white, Color.red, Color.black);
        // Set before the listener is added, so that `heard` records only what the drag causes.
        slider.value = 0.2f;
        slider.interactable = interactable;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        host.Step();

        // The slider is 200 wide around x = 270, so its left end is at 170. Ending 150 further
        // right gives 150 / 200 = 0.75. A slider that is not interactable must keep 0.2 and raise
        // no event.
        host.Drag(new Vector2(170, 480), new Vector2(170 + 150, 480), 5);

        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(interactable, heard.Count > 0);
        // The fill is sized through its right anchor, which has to equal the value in both cases.
        Assert.Equal(expected, slider.fillRect!.anchorMax.x, 3);
    }

    [Theory]
    [InlineData(0.5f, "Outer Inner Own", new[] { 0.5f, 0.2f, 0.9f })]
    [InlineData(0f, "Own", new[] { 0.9f })]
    public void GroupOpacityMultipliesDownTheTreeUntilAGroupIgnoresItsParents(float outerAlpha, string drawn, float[] alphas)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        CanvasGroup outer = UIFactory.CreatePanel("Outer", canvas.transform, Color.white);
        outer.alpha = outerAlpha;
        CanvasGroup inner = UIFactory.CreatePanel("Inner", outer.transform, new Color(1, 1, 1, 0.8f));
        inner.alpha = 0.5f;
        CanvasGroup own = UIFactory.CreatePanel("Own", inner.transform, Color.white);
        own.alpha = 0.9f;
        // Cuts the chain of multiplied opacities here: this panel keeps its own 0.9 even under a
        // parent with opacity 0.
        own.ignoreParentGroups = true;
        host.Step();

        var items = new List<UIDrawItem>();
        UIRenderList.Collect(host.runtime, items);

        // With an outer opacity of 0, Outer and Inner are left out of the list altogether, not
        // listed as transparent items. Parents come before their children.
        Assert.Equal(drawn.Split(' '), items.Select(i => i.graphic.name));
        // Inner's 0.2 is outer 0.5 times its own group 0.5 times its colour's alpha 0.8. Products
        // like this are not exact in floats, hence the comparer.
        Assert.Equal(alphas, items.Select(i => i.color.a), new FloatComparer());
        Assert.All(items, i => Assert.Equal(new Rect(0, 0, 540, 960), i.screenRect));
    }

    [Fact]
    public void DraggingAScrollViewMovesTheContentWithinBoundsAndClicksNoRow()
    {
        using var host = new HeadlessHost();
        // Ten rows of 100 with no spacing make 1000 units of content in a view of 400, so the
        // content can travel 600.
        ScrollRect scroll = UIFactory.CreateScrollView("List", UIFactory.CreateCanvas("Canvas").transform, new Vector2(300, 400), Color.white, spacing: 0);
        int clicks = 0;
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            Button row = UIFactory.CreateButton($"Row{i}", scroll.content!, "", new Vector2(300, 100), Color.white, Color.black);
            row.onClick.AddListener(() => clicks++);
            rows.Add(row);
        }
        host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        // Row 5 begins 500 below the top of the content, past the 400 that the view shows.
        Assert.False(host.Tap(rows[5]), "a row clipped away by the viewport takes no tap");

        // Moving the pointer up by 200 pulls the content along one to one, from 0 to 200.
        host.Drag(new Vector2(270, 600), new Vector2(270, 400), 5);
        Assert.Equal(200f, scroll.content!.anchoredPosition.y, 3);
        // A further 600 would reach 800, so the position must stop at the limit of 600, where the
        // normalized position is 0.
        host.Drag(new Vector2(270, 600), new Vector2(270, 0), 5);

        Assert.Equal(600f, scroll.content.anchoredPosition.y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        // Both drags start on top of a row, so this proves that a drag does not end as a click on
        // the button beneath.
        Assert.Equal(0, clicks);
        // Positive scroll steps lead back towards the top, each by `scrollSensitivity`.
        host.Scroll(2, new Vector2(270, 480));
        Assert.Equal(600f - 2 * scroll.scrollSensitivity, scroll.content.anchoredPosition.y, 3);

        // Moves the content without going through the scroll view, which must derive its
        // normalized position from where the content is now.
        scroll.content.localPosition = new Vector3(scroll.content.localPosition.x, 0, 0);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ContentShorterThanTheViewStaysAtTheTop()
    {
        using var host = new HeadlessHost();
        ScrollRect scroll = UIFactory.CreateScrollView("List", UIFactory.CreateCanvas("Canvas").transform, new Vector2(300, 400), Color.white);
        UIFactory.Create("Row", scroll.content!);
        host.Step();

        // One drag in each direction: with nothing to scroll, neither the lower nor the upper
        // limit may let the content move.
        host.Drag(new Vector2(270, 480), new Vector2(270, 300), 3);
        host.Drag(new Vector2(270, 480), new Vector2(270, 700), 3);

        Assert.Equal(0f, scroll.content!.anchoredPosition.y, 3);
    }

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, true, 0.4f)]
    [InlineData(true, false, 0.4f)]
    public void AButtonThatCannotBeUsedIsDrawnWithItsDisabledTint(bool buttonInteractable, bool groupInteractable, float drawnAlpha)
    {
        using var host = new HeadlessHost();
        CanvasGroup panel = UIFactory.CreatePanel("Panel", UIFactory.CreateCanvas("Canvas").transform, Color.clear);
        Button button = UIFactory.CreateButton("Buy", panel.transform, "Buy", new Vector2(100, 40), Color.white, Color.black);
        button.interactable = buttonInteractable;
        panel.interactable = groupInteractable;
        host.Step();

        var items = new List<UIDrawItem>();
        UIRenderList.Collect(host.runtime, items);

        // The button and its surrounding group must both be interactable; either one being off
        // gives the tint of 0.4. `Single` also fails if the button's graphic is drawn twice or not
        // at all.
        Assert.Equal(drawnAlpha, items.Single(i => i.graphic == button.targetGraphic).color.a, 3);
    }

    [Fact]
    public void TogglesFlipOnClickAndAGroupKeepsOneOn()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        ToggleGroup group = canvas.gameObject.AddComponent<ToggleGroup>();
        Toggle first = UIFactory.CreateToggle("First", canvas.transform, new Vector2(40, 40), Color.white, Color.black);
        Toggle second = UIFactory.CreateToggle("Second", canvas.transform, new Vector2(40, 40), Color.white, Color.black);
        ((RectTransform)second.transform).anchoredPosition = new Vector2(100, 0);
        // Turned off before joining the group, so the group starts with exactly one toggle on, and
        // before the listeners exist, so this change is not recorded.
        second.isOn = false;
        first.group = group;
        second.group = group;
        var heard = new List<string>();
        first.onValueChanged.AddListener(on => heard.Add($"first {on}"));
        second.onValueChanged.AddListener(on => heard.Add($"second {on}"));

        Assert.True(host.Tap(second));
        // The second tap is accepted but changes nothing: switching off the only active toggle
        // would leave the group with none on.
        Assert.True(host.Tap(second));

        // The group switches the old toggle off before the new one reports that it is on, and
        // listeners hear the two in that order.
        Assert.Equal(new[] { "first False", "second True" }, heard);
        Assert.False(first.graphic!.enabled);
        Assert.True(second.graphic!.enabled);
    }

    [Theory]
    [InlineData(false, 28)]
    [InlineData(true, 16)]
    public void BestFitShrinksALabelUntilItFits(bool bestFit, int drawnSize)
    {
        using var host = new HeadlessHost();
        Text label = UIFactory.CreateText("Label", UIFactory.CreateCanvas("Canvas").transform, "A rather long label", 28, new Vector2(160, 40));
        label.bestFit = bestFit;
        label.minFontSize = 10;

        // With 24 units of height at size 20, two lines need 38.4 at size 16 but 40.8 at 17, so 16
        // is the largest size that fits a box 40 high.
        Assert.Equal(drawnSize, label.fittedFontSize);
        Assert.Equal(bestFit, label.GetLines().Count * label.lineHeight <= 40);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 39f, 38f)]
    [InlineData(TextAnchor.LowerRight, 78f, 76f)]
    public void LinesArePlacedByTheAlignment(TextAnchor alignment, float left, float top)
    {
        using var host = new HeadlessHost();
        // Ten letters at size 20 measure 110 by 24 in the estimate; the box is 188 by 100.
        Text label = UIFactory.CreateText("Label", UIFactory.CreateCanvas("Canvas").transform, "abcdefghij", 20, new Vector2(188, 100), alignment);
        var lines = new List<PlacedLine>();

        // The space left over is 188 - 110 = 78 across and 100 - 24 = 76 down. Centring takes half
        // of each, 39 and 38, and the lower right corner takes it all.
        label.GetPlacedLines(new Rect(0, 0, 188, 100), lines);

        Assert.Equal(new PlacedLine("abcdefghij", new Vector2(left, top), 20), Assert.Single(lines));
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is the simple choice that keeps the contract.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
