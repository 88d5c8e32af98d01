/*
 * Checks the rectangles that the layout groups give their children, once through an immediate
 * rebuild and once through an ordinary frame. Expected places are measured from the parent's
 * canvasRect, where y grows upwards, so yMax is the top edge.
 */
using Engine;
using Engine.UI;

public class LayoutTests
{
    [Fact]
    public void AVerticalLayoutStacksActiveRowsAndTheFitterSizesTheContent()
    {
        using var host = new HeadlessHost();
        ScrollRect scroll = UIFactory.CreateScrollView("List", UIFactory.CreateCanvas("Canvas").transform, new Vector2(300, 400), Color.white, spacing: 10);
        RectTransform content = scroll.content!;
        content.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(8, 8, 5, 0);
        var rows = new List<RectTransform>();
        foreach (float height in new[] { 50f, 80f, 40f, 30f })
        {
            var row = (RectTransform)UIFactory.Create("Row", content).transform;
            row.sizeDelta = new Vector2(10, height);
            rows.Add(row);
        }
        // An inactive row must take neither height nor spacing, so the fourth row follows the
        // second directly.
        rows[2].gameObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(content);

        float top = content.canvasRect.yMax;
        Assert.Equal(5 + 50 + 10 + 80 + 10 + 30, content.rect.height);
        // Tops lie at the padding of 5, then 5 + 50 + 10 = 65, then 65 + 80 + 10 = 155.
        Assert.Equal(new[] { top - 5, top - 65, top - 155 }, new[] { rows[0], rows[1], rows[3] }.Select(r => r.canvasRect.yMax));
        // The rows' own width of 10 is replaced by the content width less 8 on each side.
        Assert.All(new[] { rows[0], rows[1], rows[3] }, r => Assert.Equal(300 - 16, r.rect.width));
        Assert.Equal(new[] { 50f, 80f, 30f }, new[] { rows[0], rows[1], rows[3] }.Select(r => r.rect.height));
    }

    /// <summary>
    /// The two children and their gap form a block of 20 + 10 + 20 = 50 by 30. In a box of 200 that
    /// leaves 150 and 170 free, of which centring uses half: 75 and 85.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 75f, 85f)]
    [InlineData(TextAnchor.LowerRight, 150f, 170f)]
    public void AlignmentPlacesTheBlockInTheFreeSpace(TextAnchor alignment, float fromLeft, float fromTop)
    {
        using var host = new HeadlessHost();
        var box = (RectTransform)UIFactory.Create("Box", UIFactory.CreateCanvas("Canvas").transform).transform;
        box.sizeDelta = new Vector2(200, 200);
        HorizontalLayoutGroup layout = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = alignment;
        // Keeps the children's own width of 20. Stretched children would leave no free space to
        // align in.
        layout.childControlWidth = false;
        layout.spacing = 10;
        var first = (RectTransform)UIFactory.Create("A", box).transform;
        first.sizeDelta = new Vector2(20, 30);
        var second = (RectTransform)UIFactory.Create("B", box).transform;
        second.sizeDelta = new Vector2(20, 30);

        host.Step();

        Rect area = box.canvasRect;
        Assert.Equal(area.xMin + fromLeft, first.canvasRect.xMin);
        Assert.Equal(area.xMin + fromLeft + 30, second.canvasRect.xMin);
        Assert.Equal(area.yMax - fromTop, first.canvasRect.yMax);
    }
}
