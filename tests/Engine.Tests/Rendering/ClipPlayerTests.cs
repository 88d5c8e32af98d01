/*
 * Checks that a ClipPlayer moves scale and alpha along a clip's keys, on either scaled or real
 * time, and reports its end. PopUp builds a panel whose "Open" clip lasts 0.5 s; the tests play
 * it, step the host and read the panel's values.
 */
using Engine;
using Engine.UI;

public class ClipPlayerTests
{
    private static ClipPlayer PopUp(bool useRealTime)
    {
        GameObject panel = UIFactory.CreatePanel("Pop-up", UIFactory.CreateCanvas("Canvas").transform, Color.white).gameObject;
        ClipPlayer player = panel.AddComponent<ClipPlayer>();
        player.useRealTime = useRealTime;
        player.AddClip(new AnimationClip("Open", 0.5f).Scale(0f, 0.5f).Scale(0.5f, 1f).Alpha(0f, 0f).Alpha(0.25f, 1f));
        return player;
    }

    /// <summary>
    /// Two steps of 0.125 s reach 0.25 s. Scale is then halfway from 0.5 to 1, at 0.75, and alpha
    /// has reached its last key. With time scale 0 only the real-time player moves.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.75f, 1f)]
    [InlineData(false, 0f, 0.5f, 0f)]
    [InlineData(true, 0f, 0.75f, 1f)]
    public void AClipKeysScaleAndFadeOnItsClock(bool useRealTime, float timeScale, float scaleAtQuarter, float alphaAtQuarter)
    {
        using var host = new HeadlessHost();
        host.frameSeconds = 0.125f;
        ClipPlayer player = PopUp(useRealTime);
        Time.timeScale = timeScale;

        player.Play("Open");
        // Play applies the first keys at once, before a step, so the panel does not show at full
        // size beforehand.
        Assert.Equal((0.5f, 0f), (player.transform.localScale.x, player.GetComponent<CanvasGroup>()!.alpha));
        host.Step(2);

        Assert.Equal(scaleAtQuarter, player.transform.localScale.x, 4);
        Assert.Equal(alphaAtQuarter, player.GetComponent<CanvasGroup>()!.alpha, 4);
        Assert.Equal(0.5f, player.length);
    }

    [Fact]
    public void AClipEndsOnItsLastValuesAndSaysSo()
    {
        using var host = new HeadlessHost();
        ClipPlayer player = PopUp(useRealTime: false);
        var finished = new List<string>();
        player.finished += finished.Add;

        player.Play("Open");
        Assert.True(host.StepUntil(() => !player.isPlaying, 60));

        Assert.Equal(new[] { "Open" }, finished);
        Assert.Equal(1f, player.transform.localScale.x);
        // An unknown clip name does not throw: the player stays stopped and logs the name.
        player.Play("Missing");
        Assert.False(player.isPlaying);
        Assert.True(host.HasLog("no clip 'Missing'"));
    }
}
