using CsCheck;
using Engine;

/// <summary>
/// A damaged shipped file (balancing, worlds, the platform settings, the text table): the start-up
/// check either accepts it, and the game then builds and runs on it, or refuses to start with one
/// line naming a shipped file (the damaged one, or one that no longer agrees with it) and the place.
/// </summary>
public sealed class ShippedFilesProperty(ITestOutputHelper output)
{
    private readonly Outcomes outcomes = new();

    private static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    private static Gen<Damage> JsonCases => Gen.Frequency((1, Damages.ToBytes), (2, Damages.ToJson));

    private static Gen<Damage> TableCases => Gen.Frequency((1, Damages.ToBytes), (1, Damages.ToLines));

    [Theory]
    [InlineData("config/TurretConfig.json")]
    [InlineData("config/TurretLockConfig.json")]
    [InlineData("config/EnemyConfig.json")]
    [InlineData("config/EnemyCommonConfig.json")]
    [InlineData("worlds/World1.json")]
    [InlineData("Resources/DorvexGameSettings.json")]
    [InlineData("Localization.csv")]
    public void ADamagedFileIsAcceptedAndPlayedOrRefusedInOneLineNamingIt(string file)
    {
        Properties.Check(file.EndsWith(".csv", StringComparison.Ordinal) ? TableCases : JsonCases, damage =>
        {
            string assets = Directory.CreateTempSubdirectory("ember-assets-property-").FullName;
            try
            {
                FolderCopy.Copy(ShippedAssets, assets);
                string path = Path.Combine(assets, file);
                File.WriteAllBytes(path, damage.apply(File.ReadAllBytes(path)));
                Properties.Within(() => StartAndCheck(assets));
            }
            finally
            {
                Directory.Delete(assets, recursive: true);
            }
        });
        output.WriteLine(outcomes.ToString());
    }

    private bool StartAndCheck(string assets)
    {
        using var host = new HeadlessHost();
        host.runtime.Service<ApplicationState>().streamingAssetsPath = assets;
        var errors = new StringWriter();
        if (App.StartupCheck.Run(errors))
        {
            Assert.Equal("", errors.ToString());
            GameScene.Build();
            host.Step(30);
            outcomes.Add("accepted and played");
            return true;
        }
        string refusal = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Broken asset " + assets, refusal, StringComparison.Ordinal);
        Assert.Contains(" at ", refusal, StringComparison.Ordinal);
        outcomes.Add("refused in one line");
        return true;
    }
}
