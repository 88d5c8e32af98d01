/*
 * Checks that adding a second service of the same type takes the first out of the input phase, the
 * end-of-frame phase and application events. WitnessService writes its name and the call it
 * received to a shared list.
 */
using Engine;

public class ServiceReplacementTests
{
    private sealed class WitnessService(List<string> calls, string name) : IEngineService, IInputPhase, IEndOfFramePhase, IApplicationEventListener
    {
        public void Attach(Runtime runtime)
        {
        }

        public void OnInputPhase() => calls.Add(name + " input");

        public void OnEndOfFrame() => calls.Add(name + " end of frame");

        public void OnApplicationEvent(ApplicationEvent applicationEvent) => calls.Add(name + " event");
    }

    [Fact]
    public void AReplacedServiceLeavesTheFramePhasesAndHearsNoMoreEvents()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.runtime.AddService(new WitnessService(calls, "old"));
        host.runtime.AddService(new WitnessService(calls, "new"));

        host.Step();
        host.RaiseQuit();

        // Comparing the whole list checks the order too, and any "old" entry would fail it.
        Assert.Equal(new[] { "new input", "new end of frame", "new event" }, calls);
    }
}
