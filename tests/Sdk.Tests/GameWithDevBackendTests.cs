using DevBackend;
using Dorvex.Internal.Games;
using Newtonsoft.Json.Linq;

/// <summary>The game started as the app starts it, pointed at the local backend by a settings file, and played.</summary>
public sealed class GameWithDevBackendTests : IAsyncLifetime
{
    private readonly string keyFolder = Directory.CreateTempSubdirectory("dev-backend-").FullName;
    private LocalDevBackend? backend;

    public async Task InitializeAsync() => backend = await LocalDevBackend.StartAsync(keyFolder);

    public async Task DisposeAsync()
    {
        await backend!.DisposeAsync();
        Directory.Delete(keyFolder, recursive: true);
    }

    [Fact]
    public async Task PlayPingsTheBackendEveryThirtySecondsAndAfterARewardedAdvertWithTheGuidAndNothingOfItInTheLog()
    {
        using GameFixture scene = PlayingWith(backend!);

        scene.host.StepFor(29.5f);
        Assert.Empty(await backend!.Pings());
        scene.host.StepFor(1f);
        scene.StepUntilAnswered(() => Accepted(scene) == 1);
        scene.host.StepFor(30f);
        scene.StepUntilAnswered(() => Accepted(scene) == 2);
        scene.sdk.WatchRewarded(() => { });
        scene.StepUntilAnswered(() => Accepted(scene) == 3);

        JArray pings = await backend!.Pings();
        Assert.Equal(3, pings.Count);
        Assert.All(pings, ping => Assert.Equal(SdkLaunch.UserGUID, (string)ping["guid"]!));
        // The header is 344 characters of Base64: no line holds anything like it.
        Assert.DoesNotContain(scene.host.logs, entry => entry.message.Contains(SdkLaunch.UserGUID, StringComparison.Ordinal)
            || System.Text.RegularExpressions.Regex.IsMatch(entry.message, "[A-Za-z0-9+/=]{300}"));
    }

    [Fact]
    public async Task ABackendThatNeverAnswersCostsPlayNoRealTimeAndEachPingFailsThirtySecondsOfPlayLater()
    {
        await using LocalDevBackend hanging = await LocalDevBackend.StartAsync(Path.Combine(keyFolder, "hanging"), new DevBackendOptions { failure = FailureMode.Hang });
        using GameFixture scene = PlayingWith(hanging);
        scene.StepUntil(() => scene.sdk.pings == 1, 60 * 31);

        // Frames run on while the ping hangs; it has not failed early.
        scene.host.StepFor(29.9f);
        Assert.Empty(Failures(scene));
        scene.host.StepFor(0.2f);

        scene.StepUntilAnswered(() => Failures(scene).Any());
        Assert.EndsWith(" : Request failed with result ConnectionError : Request timeout", Assert.Single(Failures(scene)));
        Assert.Equal(2, scene.sdk.pings);
    }

    /// <summary>The game started as the app starts it, its pings going to <paramref name="target"/>, in a run whose turret does not fall.</summary>
    private static GameFixture PlayingWith(LocalDevBackend target)
    {
        GameFixture scene = GameFixture.App(json =>
        {
            target.PointSettingsAt(json);
            json["_Debug"]!["BackendVersion"] = "PRODUCTION";
        }, hostApp: SdkLaunch.HostApp);
        Assert.IsType<BackendManager>(scene.sdk.manager.Backend);
        scene.StartRun();
        scene.turret.HPMax = scene.turret.HP = 1e9f;
        return scene;
    }

    /// <summary>
    /// Counts accepted pings by their log line, which must match letter for letter.
    /// </summary>
    private static int Accepted(GameFixture scene) =>
        scene.sdk.Lines.Count(line => line == "Dorvex : BackendManager : PingBackend : Request send succesfully");

    private static IEnumerable<string> Failures(GameFixture scene) =>
        scene.sdk.Lines.Where(line => line.StartsWith("Dorvex : BackendManager : PingBackend : Request failed : ", StringComparison.Ordinal));
}
