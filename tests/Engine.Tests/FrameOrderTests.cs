/*
 * Checks the order of work inside one frame and how frame time is capped and scaled. A witness
 * component, a coroutine and a tween all write to one list, so the list shows the order in which
 * the engine ran them.
 */
using System.Collections;
using Engine;

public class FrameOrderTests
{
    private sealed class Witness : Behaviour
    {
        public List<string> calls = new();

        protected override void Start()
        {
            calls.Add("start");
            StartCoroutine(EveryFrame());
        }

        protected override void Update() => calls.Add("update");

        protected override void OnTriggerEnter2D(Collider2D other) => calls.Add("trigger");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding first means that the routine adds nothing in the frame that starts it.
                yield return null;
                calls.Add("routine");
            }
        }
    }

    [Fact]
    public void AFrameRunsStartTriggersUpdatesRoutinesThenTweens()
    {
        using var host = new HeadlessHost();
        var witness = new GameObject("witness").AddComponent<Witness>();
        witness.gameObject.AddComponent<CircleCollider2D>().isTrigger = true;
        // Neither object is moved, so the two circles overlap from the start and the trigger fires
        // in the first frame.
        new GameObject("other").AddComponent<CircleCollider2D>();
        float value = 0;
        Tweener.To(() => value, v => value = v, 1f, 10f).OnUpdate(() => witness.calls.Add("tween"));

        host.Step(2);

        // The first frame gives start, trigger, update, tween; the second gives update, routine,
        // tween.
        Assert.Equal(new[] { "start", "trigger", "update", "tween", "update", "routine", "tween" }, witness.calls);
    }

    [Theory]
    [InlineData(0.1f, 1f / 3f, 0.1f)]
    [InlineData(2f, 1f / 3f, 1f / 3f)]
    [InlineData(2f, 0.5f, 0.5f)]
    public void FrameTimeIsCappedAtTheMaximumDeltaTime(float frame, float maximum, float expected)
    {
        using var host = new HeadlessHost { frameSeconds = frame };
        Time.maximumDeltaTime = maximum;
        Time.timeScale = 2;
        host.Step();
        // The cap comes before the time scale: a 2 second frame capped at 0.5 gives 0.5 unscaled
        // and 1 scaled, while real time still advances by 2.
        Assert.Equal(expected, Time.unscaledDeltaTime, 5);
        Assert.Equal(expected * 2, Time.deltaTime, 5);
        Assert.Equal(frame, (float)Time.realtimeSinceStartup, 5);
    }
}
