/*
 * Checks how key and pointer events become per-frame state in the static Input class. Events are
 * handed to the host or its InputState and take effect when a frame is stepped, so each test
 * compares what was visible in successive frames.
 */
using Engine;

public class InputTests
{
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> frames = new();

        /// <summary>
        /// Records one string per frame: D for just pressed, H for held, U for just released.
        /// </summary>
        protected override void Update() =>
            frames.Add($"{(Input.GetKeyDown(KeyCode.Space) ? "D" : "")}{(Input.GetKey(KeyCode.Space) ? "H" : "")}{(Input.GetKeyUp(KeyCode.Space) ? "U" : "")}");
    }

    [Fact]
    public void APressedKeyIsDownForExactlyOneFrameAndUpTheNext()
    {
        using var host = new HeadlessHost();
        KeyWatcher watcher = new GameObject("w").AddComponent<KeyWatcher>();
        host.Step();

        host.PressKey(KeyCode.Space);
        host.Step(2);

        // Four entries for three explicit frames, so PressKey runs one frame itself.
        Assert.Equal(new[] { "", "DH", "U", "" }, watcher.frames);
    }

    [Fact]
    public void PointerPositionIsInScreenPointsAndAClickSpansTwoFrames()
    {
        using var host = new HeadlessHost();
        Assert.True(host.TapScreen(new Vector2(10, 20)) == false);

        InputState input = host.runtime.Service<InputState>();
        input.PointerDown(new Vector2(30, 40));
        input.PointerUp(new Vector2(30, 40));
        // Press and release both arrived before this frame. The release is held over to the next
        // one, otherwise code polling once per frame would miss the click.
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0));
        Assert.Equal(new Vector3(30, 40, 0), Input.mousePosition);
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0) && !Input.GetMouseButton(0));
    }

    [Fact]
    public void ReportedPointerStatesBecomeMovesPressesAndReleases()
    {
        using var host = new HeadlessHost();
        InputState input = host.runtime.Service<InputState>();
        var seen = new List<string>();
        // Passes on only the current position and whether the button is held. The press and
        // release edges must come from comparing it with the previous report.
        void Frame(Vector2 point, bool held)
        {
            input.ReportPointer(point, held);
            host.Step();
            seen.Add($"{Input.mousePosition.x}:{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButton(0) ? "H" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}");
        }

        Frame(new Vector2(5, 5), false);
        Frame(new Vector2(6, 5), true);
        Frame(new Vector2(7, 5), true);
        Frame(new Vector2(7, 5), false);
        // A press is reported and everything released before any frame runs. Two frames give both
        // edges time to pass, and the button must not stay held.
        input.ReportPointer(new Vector2(7, 5), true);
        input.ReleaseAll();
        host.Step(2);

        Assert.Equal(new[] { "5:", "6:DH", "7:H", "7:U" }, seen);
        Assert.False(Input.GetMouseButton(0));
    }
}
