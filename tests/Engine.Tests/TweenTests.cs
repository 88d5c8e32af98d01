/*
 * Runs tweens on a HeadlessHost whose Step advances one sixtieth of a second, so a one-second
 * tween ends at frame 60. Tweens are made by Tweener.To or the DO methods, adjusted by chained
 * setters, and advance only while the host steps. The tests fix which clock a tween follows, where
 * it starts, when its callbacks run and how it ends.
 */
using Engine;
using Engine.UI;

public class TweenTests
{
    /// <summary>
    /// At scale 2 one second passes in 30 frames. At scale 0 a scaled tween never ends, so
    /// completedAt keeps its initial -1, while an unscaled one ignores the scale and still ends at
    /// frame 60.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(2f, false, 30)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 60)]
    [InlineData(2f, true, 60)]
    public void ATweenCompletesAfterItsDurationOnItsClock(float timeScale, bool unscaled, int expectedFrame)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        float value = 0;
        long completedAt = -1;
        Tweener.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled)
            .OnComplete(() => completedAt = Time.frameCount);

        host.Step(15);
        float quarterValue = value;
        host.Step(105);

        Assert.Equal(expectedFrame, completedAt);
        // After 15 frames a 60-frame tween to 10 stands at 15 / 60 * 10 = 2.5, and a 30-frame one
        // at 5. The frozen case is split off because its expected frame of -1 would give a
        // meaningless share.
        float expectedQuarter = timeScale == 0 && !unscaled ? 0f : 15f / expectedFrame * 10f;
        Assert.Equal(expectedQuarter, quarterValue, 3);
        Assert.Equal(expectedFrame < 0 ? 0f : 10f, value);
    }

    /// <summary>
    /// The delay ends at frame 30 and the move at frame 60. The object is put at (3, 1) during the
    /// delay, so y must go from 1 through 2 at frame 45 to 3. A start captured at creation would
    /// end at y = 2 and pull x back to 0.
    /// </summary>
    [Fact]
    public void ADelayedRelativeMoveStartsFromWhereTheObjectIsWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var mover = new GameObject("text").transform;
        Tween tween = mover.DOMoveBy(new Vector3(0, 2), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(15);
        mover.position = new Vector3(3, 1);
        host.Step(15);
        Assert.Equal(1f, mover.position.y, 4);
        host.Step(15);
        Assert.Equal(2f, mover.position.y, 3);
        host.Step(15);
        Assert.Equal(new Vector3(3, 3), mover.position);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// The child starts at local (1, 0), which is world (12, 0) under a parent at x = 10 with scale
    /// 2. A local target of (0, 5) therefore lands at (10, 10), and a local change of (0, 5) gives
    /// local (1, 5), world (12, 10).
    /// </summary>
    [Theory]
    [InlineData("DOMove", 0f, 5f)]
    [InlineData("DOLocalMove", 10f, 10f)]
    [InlineData("DOMoveBy", 12f, 5f)]
    [InlineData("DOLocalMoveBy", 12f, 10f)]
    public void MovesWorkInWorldOrLocalSpaceToAPlaceOrByAChange(string move, float worldX, float worldY)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0);
        var target = new Vector3(0, 5);
        _ = move switch
        {
            "DOMove" => child.DOMove(target, 0.25f),
            "DOLocalMove" => child.DOLocalMove(target, 0.25f),
            "DOMoveBy" => child.DOMoveBy(target, 0.25f),
            _ => child.DOLocalMoveBy(target, 0.25f),
        };
        host.StepFor(0.25f);
        Assert.Equal(worldX, child.position.x, 4);
        Assert.Equal(worldY, child.position.y, 4);
    }

    [Fact]
    public void CompletionsRunAfterEveryTweenOfTheFrameHasAdvanced()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").transform;
        var second = new GameObject("second").transform;
        var seen = new List<Vector3>();
        // The callback of the tween made first reads the object of the second. It sees the final
        // (3, 3, 1) only if callbacks wait until all tweens of the frame have moved.
        first.DOScale(2f, 0.5f).OnComplete(() => seen.Add(second.localScale));
        second.DOScale(new Vector3(3, 3, 1), 0.5f);
        host.Step(30);
        Assert.Equal(new[] { new Vector3(3, 3, 1) }, seen);
        Assert.Equal(new Vector3(2, 2, 2), first.localScale);
    }

    [Fact]
    public void KillStopsWithOrWithoutCompletingAndTweensOfDestroyedTargetsStopSilently()
    {
        using var host = new HeadlessHost();
        var killed = new GameObject("killed").transform;
        var finished = new GameObject("finished").transform;
        var doomed = new GameObject("doomed").transform;
        var calls = new List<string>();
        Tween plain = killed.DOMove(new Vector3(10, 0), 1f).OnComplete(() => calls.Add("killed"));
        finished.DOMove(new Vector3(10, 0), 1f).OnComplete(() => calls.Add("finished"));
        doomed.DOMove(new Vector3(10, 0), 1f).OnUpdate(() => calls.Add("doomed update")).OnComplete(() => calls.Add("doomed"));
        host.Step(10);
        // Drops the update calls of the first ten frames, so the list shows only what happens
        // after the kills and the destruction.
        calls.Clear();
        float stoppedAt = killed.position.x;

        plain.Kill();
        // Killing by game object finds the tween on its transform and returns how many were
        // stopped. With complete set, the target jumps to its end and the completion callback
        // runs.
        Assert.Equal(1, Tweener.Kill(finished.gameObject, complete: true));
        GameObject.Destroy(doomed.gameObject);
        host.Step(70);

        // The destroyed object's tween still gets one update in the next frame and then ends
        // without its completion callback. The plainly killed tween adds nothing.
        Assert.Equal(new[] { "finished", "doomed update" }, calls);
        Assert.Equal(stoppedAt, killed.position.x);
        Assert.Equal(new Vector3(10, 0), finished.position);
        Assert.False(plain.IsActive());
    }

    [Fact]
    public void OverlappingFadesBothWriteEachFrameAndTheLastCompletionDecides()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").AddComponent<CanvasGroup>();
        var finals = new List<float>();
        panel.DOFade(0f, 0.2f).SetEase(Ease.Linear).OnComplete(() => finals.Add(panel.alpha));
        host.Step(6);
        panel.DOFade(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => finals.Add(panel.alpha));
        host.Step(12);

        Assert.Equal(2, finals.Count);
        // The first fade has just written 0 in its last frame, but the second, halfway through,
        // writes after it. The completion runs after both, so it reads a value in between.
        Assert.InRange(finals[0], 0.1f, 0.9f);
        Assert.Equal(1f, finals[1]);
        Assert.Equal(1f, panel.alpha);
    }

    /// <summary>
    /// Progress at half time: InQuad gives 0.5 * 0.5 = 0.25 and OutQuad 1 - 0.25 = 0.75. OutBack
    /// overshoots, so values above the target are expected and must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void EasesShapeTheProgress(Ease ease, float atHalf)
    {
        using var host = new HeadlessHost();
        float value = 0;
        Tweener.To(() => value, v => value = v, 1f, 1f).SetEase(ease);
        host.Step(30);
        Assert.Equal(atHalf, value, 3);
    }
}
