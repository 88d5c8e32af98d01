/*
 * Checks what RenderWorld draws and in which order, and how Camera maps world positions to canvas
 * units. AddSprite and AddCamera build the scene inside a HeadlessHost, and the tests then ask the
 * RenderWorld service for sorted renderers or a draw list. Expected positions rest on a 540 by 960
 * canvas whose centre is (270, 480), with y growing downwards.
 */
using Engine;
using Engine.Art;

public class RenderListTests
{
    /// <summary>
    /// Order of calls matters: renderers with equal sortingOrder are expected in the order they
    /// were created.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, int order, Vector3? position = null)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteFactory.WhitePixel();
        renderer.sortingOrder = order;
        renderer.transform.position = position ?? Vector3.zero;
        return renderer;
    }

    private static Camera AddCamera(float size = 5f)
    {
        // The tag is set before the camera is added; a later test expects Camera.main to return
        // this camera.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.transform.position = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void DrawsInSortingOrderWithTiesInCreationOrderAndSkipsHiddenOrRemovedRenderers()
    {
        using var host = new HeadlessHost();
        AddCamera();
        SpriteRenderer front = AddSprite("front", 5);
        SpriteRenderer firstTie = AddSprite("tie-a", 0);
        SpriteRenderer back = AddSprite("back", -3);
        SpriteRenderer secondTie = AddSprite("tie-b", 0);
        SpriteRenderer disabled = AddSprite("disabled", 1);
        SpriteRenderer inactive = AddSprite("inactive", 1);
        SpriteRenderer destroyed = AddSprite("destroyed", 1);
        disabled.enabled = false;
        inactive.gameObject.SetActive(false);
        GameObject.Destroy(destroyed.gameObject);
        // Runs a frame so that the destruction requested above has taken effect before the list is
        // read.
        host.Step();

        var world = host.runtime.Service<RenderWorld>();
        Assert.Equal(new Renderer[] { back, firstTie, secondTie, front }, world.SortedRenderers());

        inactive.gameObject.SetActive(true);
        secondTie.sortingOrder = -10;
        // No frame runs after the two changes, so the list must reflect them at once. The
        // reactivated renderer sorts at order 1, between tie-a at 0 and front at 5.
        Assert.Equal(new[] { "tie-b", "back", "tie-a", "inactive", "front" }, world.SortedRenderers().Select(r => r.name));
    }

    [Fact]
    public void CopiesOfATemplateSortAfterEarlierRenderersOfTheSameOrder()
    {
        using var host = new HeadlessHost();
        SpriteRenderer template = AddSprite("template", 2);
        SpriteRenderer other = AddSprite("other", 2);
        SpriteRenderer copy = GameObject.Instantiate(template);
        // The copy has the template's order 2 but counts as created last, so it comes after other
        // rather than next to its template.
        Assert.Equal(new Renderer[] { template, other, copy }, host.runtime.Service<RenderWorld>().SortedRenderers());
    }

    /// <summary>
    /// Covers a few changes among 200 renderers and about as many changes as there are renderers,
    /// so both a nearly sorted and a heavily disturbed list are tried.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(200)]
    public void OrdersChangedBetweenFramesSortAsAFreshSortWould(int changedPerFrame)
    {
        using var host = new HeadlessHost();
        // The fixed seed makes a failing run repeatable.
        var random = new System.Random(changedPerFrame);
        List<SpriteRenderer> created = Enumerable.Range(0, 200).Select(i => AddSprite($"r{i}", random.Next(0, 40))).ToList();
        var world = host.runtime.Service<RenderWorld>();
        for (int frame = 0; frame < 5; frame++)
        {
            for (int i = 0; i < changedPerFrame; i++)
            {
                // The same renderer may be picked twice in a frame, or be given the order it
                // already has.
                created[random.Next(created.Count)].sortingOrder = random.Next(0, 40);
            }
            created.Add(AddSprite($"late{frame}", random.Next(0, 40)));
            // The index in the created list stands for creation order, since renderers are
            // appended as they are made. With only 40 possible orders for 200 renderers, ties are
            // certain.
            IEnumerable<SpriteRenderer> fresh = created.OrderBy(r => r.sortingOrder).ThenBy(created.IndexOf);
            Assert.Equal(fresh, world.SortedRenderers());
        }
    }

    /// <summary>
    /// Size 5 shows 10 world units over 960 canvas units, so one unit is 96. For (-1, 2.5) that
    /// gives x = 270 - 96 = 174 and y = 480 - 240 = 240.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(0f, 5f, 270f, 0f)]
    [InlineData(0f, -5f, 270f, 960f)]
    [InlineData(2.8125f, 0f, 540f, 480f)]
    [InlineData(-1f, 2.5f, 174f, 240f)]
    public void ScreenPointsAreCanvasUnitsFromTheTopLeft(float worldX, float worldY, float screenX, float screenY)
    {
        using var host = new HeadlessHost();
        Camera camera = AddCamera();
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0));
        Assert.Equal(screenX, screen.x, 3);
        Assert.Equal(screenY, screen.y, 3);
        // The z value is the distance from the camera, which stands at z = -10, to the point at z
        // = 0.
        Assert.Equal(10f, screen.z, 3);
        Vector3 back = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 10f));
        Assert.Equal(new Vector3(worldX, worldY, 0), back);
        Assert.Same(camera, Camera.main);
    }

    [Fact]
    public void SpriteItemsTakeTheirSizeFromPixelsPerUnitAndScaleAndFlipOnNegativeScale()
    {
        using var host = new HeadlessHost();
        // Size 4.8 shows 9.6 world units over 960 canvas units, which makes one unit exactly 100
        // canvas units.
        AddCamera(size: 4.8f);
        var sprite = Sprite.Create("bar", 50, 20, new byte[50 * 20 * 4], pixelsPerUnit: 100f, pivot: new Vector2(0f, 0.5f));
        SpriteRenderer renderer = AddSprite("bar", 0, new Vector3(1f, 0f, 0f));
        renderer.sprite = sprite;
        renderer.transform.localScale = new Vector3(-2f, 1f, 1f);
        renderer.transform.rotation = Quaternion.Euler(0, 0, 90);

        WorldDrawItem item = Assert.Single(host.runtime.Service<RenderWorld>().BuildDrawList());

        // One unit right of the centre is 270 + 100 = 370. The width is 50 pixels / 100 per unit ×
        // scale 2 × 100 = 100, kept positive because the negative scale shows up as flipX.
        AssertNear(new Vector2(370f, 480f), item.position);
        AssertNear(new Vector2(100f, 20f), item.size);
        // The pivot (0, 0.5) is turned into canvas units of the drawn size: half of the height 20
        // is 10.
        AssertNear(new Vector2(0f, 10f), item.origin);
        // The sign turns over because y points up in the world and down on the canvas.
        Assert.Equal(-90f, item.rotation);
        Assert.True(item.flipX);
        AssertNear(new Vector2(1f, 0.2f), renderer.size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }

    [Fact]
    public void ShakeMovesTheDrawnViewButNotPickingAndFadesOut()
    {
        using var host = new HeadlessHost();
        Camera camera = AddCamera();
        AddSprite("still", 0);
        camera.Shake(0.2f, 0.25f);
        host.Step(3);
        Assert.NotEqual(new Vector2(270f, 480f), host.runtime.Service<RenderWorld>().BuildDrawList()[0].position);
        // Picking uses the unshaken view, so a tap still hits what lies under it while the picture
        // shakes.
        Assert.Equal(270f, camera.WorldToScreenPoint(Vector3.zero).x, 3);
        // Together with the three frames before, this outlasts both values given to Shake, so the
        // view must be back exactly at the centre.
        host.StepFor(0.3f);
        Assert.Equal(new Vector2(270f, 480f), host.runtime.Service<RenderWorld>().BuildDrawList()[0].position);
    }

    [Fact]
    public void ABrokenRendererIsSkippedAndReportedOnceWhileTheOthersDraw()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var broken = new GameObject("broken").AddComponent<ParticleSystem>();
        // Without an emitter this renderer fails when the draw list is built, which stands in for
        // any faulty renderer.
        broken.emitter = null!;
        AddSprite("fine", 1);
        var world = host.runtime.Service<RenderWorld>();
        Assert.Single(world.BuildDrawList());
        // The second build meets the same failure again, so the single log entry below proves that
        // it is not reported per frame.
        Assert.Single(world.BuildDrawList());
        Assert.Single(host.logs, entry => entry.level == LogLevel.Exception);
    }
}
