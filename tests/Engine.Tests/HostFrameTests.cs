/*
 * Tests the order of work in one HostFrame: input, then the engine step, then drawing if the host
 * draws.
 */
using Engine;

public class HostFrameTests
{
    /// <summary>Stands for a window's devices: it presses a key before each step and notes when it is asked to draw.</summary>
    private sealed class RecordingDevices(InputFeed input, List<string> calls) : IHostDevices
    {
        public void FeedInput()
        {
            calls.Add("input");
            // GetKeyDown is true only in the step that follows the press, so the witness proves
            // that input came first.
            input.KeyDown(KeyCode.Space);
        }

        public void Draw() => calls.Add("draw");
    }

    private sealed class KeyWitness : Behaviour
    {
        public List<string> calls = new();

        protected override void Update() => calls.Add(Input.GetKeyDown(KeyCode.Space) ? "update sees the key" : "update");
    }

    [Theory]
    [InlineData(true, new[] { "input", "update sees the key", "draw" })]
    [InlineData(false, new[] { "input", "update sees the key" })]
    public void AFrameFeedsTheDevicesInputBeforeTheStepAndDrawsAfterItWhenTheHostDraws(bool draws, string[] expected)
    {
        using var host = new HeadlessHost();
        var witness = new GameObject("witness").AddComponent<KeyWitness>();
        // The devices write into the witness's own list, so a single sequence shows the order of
        // all the calls.
        var frame = new HostFrame(host.runtime, HostOptions.Headless with { draws = draws }, new RecordingDevices(host.input, witness.calls));
        host.Step();
        // The step before this lets the new component get going; its update must not count.
        witness.calls.Clear();

        frame.Run(1f / 60f);

        Assert.Equal(expected, witness.calls);
    }
}
