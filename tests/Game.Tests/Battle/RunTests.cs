public class RunTests
{
    [Fact]
    public void A_new_player_reaches_a_few_waves_of_the_first_world_and_banks_the_reward()
    {
        using var run = new GameHost();
        RunResult result = run.PlayRun("cheapest");
        Assert.False(result.won);
        Assert.InRange(result.wave, 2, 8);
        Assert.True(result.kills > 10);
        Assert.Equal(GameManager.GAME_STATE.HOME_MENU, run.game.currentState);
        Assert.True(run.game.currentGold >= result.gold);
    }
}
