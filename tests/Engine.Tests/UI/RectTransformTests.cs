/*
 * Checks how anchors, pivot, anchoredPosition and sizeDelta combine into a rectangle on a 540 by
 * 960 canvas. Anchors are shares of the parent, sizeDelta is added to the span between them, and
 * the pivot is the point of the element placed at anchoredPosition. canvasRect counts y from the
 * bottom, screenRect from the top.
 */
using Engine;
using Engine.UI;

public class RectTransformTests
{
    /// <summary>
    /// In the fourth row the anchors span the full width, so the size is 540 - 32 = 508 by 80, and
    /// the centred pivot leaves 16 on each side. In the fifth the right edge sits at 540 - 16 =
    /// 524, so x is 524 - 60 = 464.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 220f, 455f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 890f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 520f, 920f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -32f, 80f, 16f, 30f, 508f, 80f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 1f, 0.5f, -16f, 0f, 60f, 60f, 464f, 450f, 60f, 60f)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangleOnTheCanvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        var rect = (RectTransform)UIFactory.Create("E", canvas.transform).transform;
        rect.anchorMin = new Vector2(minX, minY);
        rect.anchorMax = new Vector2(maxX, maxY);
        rect.pivot = new Vector2(pivotX, pivotY);
        rect.anchoredPosition = new Vector2(posX, posY);
        rect.sizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new Rect(x, y, width, height), rect.canvasRect);
        // Flips the vertical axis: the top edge in canvas terms, y + height, is subtracted from
        // the canvas height of 960.
        Assert.Equal(new Rect(x, 960 - y - height, width, height), rect.screenRect);
    }

    [Fact]
    public void OffsetsSetTheCornersAgainstStretchedAnchors()
    {
        using var host = new HeadlessHost();
        var rect = (RectTransform)UIFactory.Create("E", UIFactory.CreateCanvas("Canvas").transform).transform;
        // Must come before the offsets, which are measured from the anchors. With the anchors in
        // the canvas corners, the maximum corner is (540 - 30, 960 - 40) = (510, 920), giving a
        // size of 500 by 900.
        rect.StretchToParent();
        rect.offsetMin = new Vector2(10, 20);
        rect.offsetMax = new Vector2(-30, -40);

        Assert.Equal(new Rect(10, 20, 500, 900), rect.canvasRect);
        Assert.Equal(new Vector2(10, 20), rect.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.offsetMax);
    }

    [Fact]
    public void ChildrenKeepTheirAnchoredPlaceWhenTheParentResizesAndFollowLocalMoves()
    {
        using var host = new HeadlessHost();
        var parent = (RectTransform)UIFactory.Create("P", UIFactory.CreateCanvas("Canvas").transform).transform;
        parent.sizeDelta = new Vector2(200, 200);
        var child = (RectTransform)UIFactory.Create("C", parent).transform;
        child.anchorMin = child.anchorMax = new Vector2(1, 1);
        child.sizeDelta = new Vector2(20, 20);
        child.anchoredPosition = new Vector2(-10, -10);

        // The centred parent now covers 120 to 420 by 430 to 530. The child hangs on its top right
        // corner, so its centre moves to (410, 520) and its lower left corner to (400, 510).
        parent.sizeDelta = new Vector2(300, 100);
        Assert.Equal(new Rect(400, 510, 20, 20), child.canvasRect);

        // Local zero is the parent's pivot, here its centre. Seen from the top right anchor that
        // is (-150, -50), so writing localPosition has to update anchoredPosition too.
        child.localPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(-150, -50), child.anchoredPosition);
        Assert.Equal(new Vector2(270, 480), (Vector2)child.position);
    }

    [Fact]
    public void ACopiedElementKeepsItsLayoutUnderItsNewParent()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UIFactory.CreateCanvas("Canvas");
        var template = (RectTransform)UIFactory.Create("Row", canvas.transform).transform;
        template.anchorMin = template.anchorMax = new Vector2(0, 1);
        template.pivot = new Vector2(0, 1);
        template.anchoredPosition = new Vector2(5, -5);
        var holder = (RectTransform)UIFactory.Create("Holder", canvas.transform).transform;
        holder.sizeDelta = new Vector2(100, 100);

        var copy = (RectTransform)GameObject.Instantiate(template.gameObject, holder).transform;

        Assert.Equal(new Vector2(5, -5), copy.anchoredPosition);
        // The holder's top left corner is at (220, 530). The copy keeps its offset of (5, -5) from
        // that corner instead of its old place on the canvas, and its size of 100 by 100.
        Assert.Equal(new Rect(220 + 5, 530 - 5 - 100, 100, 100), copy.canvasRect);
    }

    [Fact]
    public void AGameObjectMadeWithARectTransformTypeHasItAsItsTransform()
    {
        using var host = new HeadlessHost();
        var made = new GameObject("E", typeof(RectTransform), typeof(Image));

        Assert.IsType<RectTransform>(made.transform);
        // RectTransform is itself a Transform, so a count of one shows that it took the place of
        // the plain one and was not added beside it.
        Assert.Single(made.GetComponents<Transform>());
        Assert.NotNull(made.GetComponent<Image>());
    }
}
