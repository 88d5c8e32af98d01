using Dorvex.Internal;
using Engine;
using Engine.UI;

public sealed class UISafeAreaTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, true, 20f / 540, 40f / 960, 500f / 540, 920f / 960)]
    [InlineData(true, false, 20f / 540, 0.5f, 500f / 540, 0.5f)]
    [InlineData(false, true, 0.5f, 40f / 960, 0.5f, 920f / 960)]
    public void TheRectangleTakesTheSafeAreaOnTheChosenAxes(bool horizontal, bool vertical, float minX, float minY, float maxX, float maxY)
    {
        host.SetSafeArea(new Rect(20, 40, 480, 880));
        Canvas canvas = UIFactory.CreateCanvas("canvas");
        GameObject panel = UIFactory.Create("panel", canvas.transform);
        var rect = (RectTransform)panel.transform;
        rect.anchoredPosition = new Vector2(5, 5);
        UISafeArea safeArea = panel.AddComponent<UISafeArea>();
        safeArea.adjustHorizontal = horizontal;
        safeArea.adjustVertical = vertical;

        host.Step();

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.anchorMin, rect.anchorMax));
        Assert.Equal((Vector2.zero, Vector2.zero), (rect.anchoredPosition, rect.sizeDelta));
    }

    [Fact]
    public void ANewSafeAreaIsAppliedOnTheNextFrame()
    {
        Canvas canvas = UIFactory.CreateCanvas("canvas");
        var rect = (RectTransform)UIFactory.Create("panel", canvas.transform, typeof(UISafeArea)).transform;
        host.Step();
        Assert.Equal((Vector2.zero, new Vector2(1, 1)), (rect.anchorMin, rect.anchorMax));

        host.SetSafeArea(new Rect(0, 96, 540, 768));
        host.Step();

        Assert.Equal((new Vector2(0, 0.1f), new Vector2(1, 0.9f)), (rect.anchorMin, rect.anchorMax));
    }
}
