/*
 * Calls the desktop's Java bridge the way game code would, by class and method name, and checks
 * the files behind it. The advertising id comes from a text file in the data folder that is
 * created when needed, and the host app counts as installed when its JSON file exists. Each test
 * connects its own bridge with the settings it needs; StandInHost provides the data folder, the
 * log and the list of opened addresses.
 */
using Engine;
using Platform.JavaBridge;

/// <summary>The desktop's Java bridge on its own: the advertising id of the install and the host app's file.</summary>
public sealed class DesktopJavaBridgeTests : IDisposable
{
    private const string AdvertisingIdFileName = "advertising-id.txt";

    private readonly StandInHost standIns = new();

    public void Dispose() => standIns.Dispose();

    /// <summary>
    /// Without settings the defaults apply, which leave ad tracking unlimited.
    /// </summary>
    private static IJavaBridge Bridge(JavaBridgeStandInSettings? settings = null) => JavaBridges.Connect(settings ?? new JavaBridgeStandInSettings());

    private static JavaObject Activity(IJavaBridge bridge) => bridge.GetClass(JavaClasses.Player).GetStatic<JavaObject>("currentActivity");

    private static JavaObject AdvertisingIdInfo(IJavaBridge bridge) =>
        bridge.GetClass(JavaClasses.AdvertisingIdClient).CallStatic<JavaObject>("getAdvertisingIdInfo", Activity(bridge));

    /// <summary>
    /// Creates the folder first, since WriteAllText does not, and returns the path to be used as
    /// HostAppDataFile.
    /// </summary>
    private string WriteHostApp(string content)
    {
        string path = Path.Combine(standIns.host.dataFolder, "host", "host-app.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void TheAdvertisingIdIsMadeOnceAndKeptForTheNextRunsWhateverTheirSeed()
    {
        string id = AdvertisingIdInfo(Bridge()).Call<string>("getId");
        // "D" is the form with 32 digits and four hyphens, and the exact parse refuses any other
        // form.
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, File.ReadAllText(Path.Combine(standIns.host.dataFolder, AdvertisingIdFileName)));

        // A second host with another seed on the same folder acts as the next run. An id drawn
        // afresh would differ, so an equal one must have been read from the file.
        using var nextRun = new HeadlessHost(seed: 2) { dataFolder = standIns.host.dataFolder };
        Assert.Equal(id, AdvertisingIdInfo(Bridge()).Call<string>("getId"));
    }

    [Fact]
    public void ADamagedAdvertisingIdFileIsReplacedByANewId()
    {
        string path = Path.Combine(standIns.host.dataFolder, AdvertisingIdFileName);
        // Text that does not parse as an id must be overwritten, not returned or reported as an
        // error.
        File.WriteAllText(path, "not an id");

        string id = AdvertisingIdInfo(Bridge()).Call<string>("getId");

        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, File.ReadAllText(path));
    }

    [Fact]
    public void WithAdTrackingLimitedTheIdIsAllZerosAndNothingIsKept()
    {
        JavaObject info = AdvertisingIdInfo(Bridge(new JavaBridgeStandInSettings { LimitAdTracking = true }));

        Assert.Equal("00000000-0000-0000-0000-000000000000", info.Call<string>("getId"));
        Assert.True(info.Call<bool>("isLimitAdTrackingEnabled"));
        // A limited run must not leave a file behind, or a later run without the limit would take
        // its content for the kept id.
        Assert.False(File.Exists(Path.Combine(standIns.host.dataFolder, AdvertisingIdFileName)));
    }

    /// <summary>A null result: the read throws the bridge's exception.</summary>
    [Theory]
    [InlineData("""{ "user_id": "48213", "user_guid": "5d0c8a2e" }""", "48213")]
    [InlineData("""{ "user_guid": "5d0c8a2e" }""", "")]
    [InlineData("""{ "user_id": null }""", "")]
    [InlineData("""{ "user_id": 48213 }""", null)]
    [InlineData("""["48213"]""", null)]
    [InlineData("""{ "user_id": """, null)]
    [InlineData("", null)]
    public void TheHostAppsFileMeansItIsInstalledAndGivesItsIdsAsTexts(string content, string? userId)
    {
        IJavaBridge bridge = Bridge(new JavaBridgeStandInSettings { HostAppDataFile = WriteHostApp(content) });
        JavaObject utils = bridge.GetClass(JavaClasses.AndroidUtils);
        JavaObject accessor = bridge.NewObject(JavaClasses.ProviderAccessor, Activity(bridge));

        // The file's existence alone decides this, so even empty or broken content counts as
        // installed, and only for the host app's own package name.
        Assert.True(utils.CallStatic<bool>("IsAppInstalled", Activity(bridge), HostAppFile.PackageName));
        Assert.False(utils.CallStatic<bool>("IsAppInstalled", Activity(bridge), "com.other"));
        // A missing or null user_id gives an empty text. A number, an array at the top, cut-off
        // JSON and an empty file throw instead, and only when the value is read.
        if (userId == null)
        {
            Assert.Throws<JavaBridgeException>(() => accessor.Call<string>("GetUserData", "user_id"));
        }
        else
        {
            Assert.Equal(userId, accessor.Call<string>("GetUserData", "user_id"));
        }
    }

    [Fact]
    public void WithoutTheFileTheHostAppIsNotInstalledAndOpeningItOnlyWarns()
    {
        // The folder is never created, so the path is sure not to exist.
        string missing = Path.Combine(standIns.host.dataFolder, "nowhere", "host-app.json");
        IJavaBridge bridge = Bridge(new JavaBridgeStandInSettings { HostAppDataFile = missing });
        JavaObject utils = bridge.GetClass(JavaClasses.AndroidUtils);

        Assert.False(utils.CallStatic<bool>("IsAppInstalled", Activity(bridge), HostAppFile.PackageName));
        // Must return normally: the missing app leads to a log line and no opened address, not to
        // an exception.
        utils.CallStatic("OpenApp", Activity(bridge), HostAppFile.PackageName);

        Assert.Empty(standIns.host.openedUrls);
        Assert.True(standIns.host.HasLog("AndroidUtils : OpenApp : com.dorvex is not installed"));
    }

    [Fact]
    public void OpeningTheInstalledHostAppOpensTheConfiguredAddress()
    {
        // An empty JSON object is enough here, since opening needs the app to be installed but
        // none of its ids.
        IJavaBridge bridge = Bridge(new JavaBridgeStandInSettings { HostAppDataFile = WriteHostApp("{}"), HostAppAddress = "https://dorvex.invalid/open" });

        bridge.GetClass(JavaClasses.AndroidUtils).CallStatic("OpenApp", Activity(bridge), HostAppFile.PackageName);

        Assert.Equal(new[] { "https://dorvex.invalid/open" }, standIns.host.openedUrls);
    }
}
