using Engine;

/// <summary>
/// How a <see cref="GameFixture"/> starts: the scene it builds, the seed, the data folder (a fresh
/// one when null), what to set up before the first frame, the worlds in place of the shipped ones,
/// whether the debug keys act, and whether the interface is laid out every frame.
/// </summary>
public sealed record FixtureOptions(
    FixtureScene scene = FixtureScene.Game,
    int seed = 1,
    string? dataFolder = null,
    Action<HeadlessHost>? beforeStart = null,
    IReadOnlyList<EnemyInWorld>? worlds = null,
    bool debugKeys = false,
    bool layoutEveryFrame = true);
