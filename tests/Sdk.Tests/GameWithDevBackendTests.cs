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
        using GameFixture scene = GameFixture.App(json =>
        {
            backend!.PointSettingsAt(json);
            json["_Debug"]!["BackendVersion"] = "PRODUCTION";
        }, hostApp: SdkLaunch.HostApp);
        Assert.IsType<BackendManager>(scene.sdk.manager.Backend);
        scene.StartRun();
        scene.turret.HPMax = scene.turret.HP = 1e9f;

        scene.host.StepFor(29.5f);
        Assert.Empty(await backend!.Pings());
        scene.host.StepFor(1f);
        Assert.True(scene.StepUntil(() => Accepted(scene) == 1, 60));
        scene.host.StepFor(30f);
        Assert.True(scene.StepUntil(() => Accepted(scene) == 2, 60));
        scene.sdk.WatchRewarded(() => { });
        Assert.True(scene.StepUntil(() => Accepted(scene) == 3, 60));

        JArray pings = await backend!.Pings();
        Assert.Equal(3, pings.Count);
        Assert.All(pings, ping => Assert.Equal(SdkLaunch.UserGUID, (string)ping["guid"]!));
        // The header is 344 characters of Base64: no line holds anything like it.
        Assert.DoesNotContain(scene.host.logs, entry => entry.message.Contains(SdkLaunch.UserGUID, StringComparison.Ordinal)
            || System.Text.RegularExpressions.Regex.IsMatch(entry.message, "[A-Za-z0-9+/=]{300}"));
    }

    private static int Accepted(GameFixture scene) =>
        scene.sdk.Lines.Count(line => line == "Dorvex : BackendManager : PingBackend : Request send succesfully");
}
