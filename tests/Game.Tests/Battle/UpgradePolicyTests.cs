/// <summary>
/// Checks how a text becomes an upgrade policy and that gold spent between runs strengthens the
/// next battle. Parsing is compared by whole UpgradePolicy values, so these cases rely on its value
/// equality; the last test drives a real battle through a scripted player.
/// </summary>
public class UpgradePolicyTests
{
    [Theory]
    [InlineData("cheapest", UpgradePolicy.Choice.Cheapest, false)]
    [InlineData("Attack+factory", UpgradePolicy.Choice.Attack, true)]
    [InlineData("none", UpgradePolicy.Choice.None, false)]
    [InlineData(" balanced+factory ", UpgradePolicy.Choice.Balanced, true)]
    public void PoliciesAreReadFromTheirNames(string text, UpgradePolicy.Choice choice, bool factory) =>
        Assert.Equal(new UpgradePolicy(choice, factory), UpgradePolicy.Parse(text));

    /// <summary>
    /// Refusal is a null result, not an exception. Only one "+factory" suffix is accepted, so
    /// repeating it makes the whole text unknown.
    /// </summary>
    [Theory]
    [InlineData("greedy")]
    [InlineData("cheapest+shop")]
    [InlineData("cheapest+factory+factory")]
    public void UnknownPoliciesAreRefused(string text) => Assert.Null(UpgradePolicy.Parse(text));

    [Fact]
    public void SpendingGoldInTheFactoryBetweenRunsMakesTheNextRunStronger()
    {
        // The gold has to be stored before the battle starts, because the player pays for factory
        // upgrades from that balance.
        using var run = GameFixture.Battle(beforeStart: _ => Engine.PlayerPrefs.SetInt("Gold", 2000));
        var player = new ScriptedPlayer(run.host, UpgradePolicy.Parse("cheapest+factory")!);
        RunResult result = player.PlayRun(0);
        Assert.True(run.game.dataManager.turretAttackUpgradeData[0].baseLevel > 0);
        Assert.True(result.wave >= 5);
    }
}
