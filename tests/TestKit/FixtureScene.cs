/// <summary>What a <see cref="GameFixture"/> builds before its first frame.</summary>
public enum FixtureScene
{
    /// <summary>No scene: the test makes its own objects on the running engine.</summary>
    None,

    /// <summary>The game scene with every screen, from the shipped assets.</summary>
    Game,
}
