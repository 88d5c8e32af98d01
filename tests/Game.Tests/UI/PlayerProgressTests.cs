/*
 * Uses the debug G key to show that 10,000 gold is stored at once, while the change event and the
 * counter follow only when the gold lands, about a second later.
 */
using Engine;

public sealed class PlayerProgressTests
{
    [Fact]
    public void GoldIsStoredWhenAskedForAndReachesTheCountersWhenItLandsAfterItsFlight()
    {
        using var scene = new GameFixture(debugKeys: true);
        var announced = new List<int>();
        scene.game.progress.changed += () => announced.Add(scene.game.progress.gold);

        scene.host.PressKey(KeyCode.G);
        Assert.Empty(announced);
        Assert.Equal("0", scene.ui.gameView.goldTxt.text);
        Assert.Equal(10000, PlayerPrefs.GetInt("Gold"));

        scene.host.StepFor(1.1f);
        Assert.Equal(new[] { 10000 }, announced);
        Assert.Equal("10000", scene.ui.gameView.goldTxt.text);
    }

}
