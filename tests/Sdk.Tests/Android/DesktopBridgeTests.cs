/*
 * Exercises the Android-facing utilities on the desktop, where DesktopJavaBridge answers in place
 * of a device. A JSON file in the fixture's data folder plays the host app: its presence makes the
 * app count as installed, and its content supplies the user ids. The constructor installs the
 * bridge and points its settings at that file without creating it, so each test writes the content
 * it needs. Opened addresses are read back from the headless host.
 */
using Dorvex.Internal;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.JavaBridge;

public sealed class DesktopBridgeTests : IDisposable
{
    private readonly GameFixture sdk = new(FixtureScene.None);
    private readonly string hostAppFile;

    public DesktopBridgeTests()
    {
        hostAppFile = Path.Combine(sdk.dataFolder, "dorvex", "host-app.json");
        JavaBridges.Install(new DesktopJavaBridge());
        UseBridgeSettings(new JObject { ["HostAppDataFile"] = hostAppFile, ["HostAppAddress"] = "https://dorvex.invalid/open" });
    }

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Replaces the whole section, so a key left out of the new object is gone and not kept from
    /// before.
    /// </summary>
    private void UseBridgeSettings(JObject section) => sdk.UseSettings(settings => settings["_JavaBridgeStandIn"]!.Replace(section));

    private void WriteHostApp(string json)
    {
        // The folder does not come with the fixture's settings, and WriteAllText fails without it.
        Directory.CreateDirectory(Path.GetDirectoryName(hostAppFile)!);
        File.WriteAllText(hostAppFile, json);
    }

    [Fact]
    public void WithTheHostAppsFileTheAppIsInstalledAndItsIdsRead()
    {
        WriteHostApp("""{ "user_id": "48213", "user_guid": "3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36" }""");

        Assert.True(NativePlatformUtils.IsAppInstalled("com.dorvex"));
        // The file stands for one package name and does not make others look installed.
        Assert.False(NativePlatformUtils.IsAppInstalled("com.other"));
        var accessor = new DXProviderAccessor();
        Assert.Equal("48213", accessor.GetUserID());
        Assert.Equal("3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36", accessor.GetUserGUID());
    }

    [Fact]
    public void WithoutTheFileTheHostAppIsNotInstalledAndOpeningItOpensNothing()
    {
        Assert.False(NativePlatformUtils.IsAppInstalled("com.dorvex"));

        NativePlatformUtils.OpenApp("com.dorvex");

        Assert.Empty(sdk.host.openedUrls);
    }

    [Fact]
    public void OpeningTheInstalledHostAppOpensItsConfiguredAddress()
    {
        // An empty object is enough, since opening needs the file to be there but none of its ids.
        WriteHostApp("{}");

        NativePlatformUtils.OpenApp("com.dorvex");

        Assert.Equal(new[] { "https://dorvex.invalid/open" }, sdk.host.openedUrls);
    }

    [Fact]
    public void AKeyMissingFromTheFileReadsAsEmpty()
    {
        WriteHostApp("""{ "user_id": "48213" }""");

        var accessor = new DXProviderAccessor();

        Assert.Equal("48213", accessor.GetUserID());
        Assert.Equal("", accessor.GetUserGUID());
    }

    /// <summary>
    /// The rows are JSON cut short, an array where an object is expected, and an id given as a
    /// number instead of a string.
    /// </summary>
    [Theory]
    [InlineData("{ \"user_id\": ")]
    [InlineData("[\"48213\"]")]
    [InlineData("{ \"user_id\": 48213 }")]
    public void AMalformedFileLeavesTheAppInstalledButTheAccessorThrows(string json)
    {
        WriteHostApp(json);

        Assert.True(NativePlatformUtils.IsAppInstalled("com.dorvex"));
        // The accessor is built inside the lambda, so the exception may come from its constructor
        // or from the read.
        Assert.Throws<JavaBridgeException>(() => new DXProviderAccessor().GetUserID());
    }

    [Theory]
    [MemberData(nameof(OddFile.Cases), MemberType = typeof(OddFile))]
    public void AHostAppFileOfAnyOddKindLeavesTheAppInstalledWithItsIdsUnreadable(string kind)
    {
        OddFile.Write(hostAppFile, kind, """{ "user_id": "48213", "user_guid": "3f6c2a9e-8b1d-4c7e-9a05-d2e4b7f81c36" }""");

        Assert.True(NativePlatformUtils.IsAppInstalled("com.dorvex"));
        Assert.Throws<JavaBridgeException>(() => new DXProviderAccessor().GetUserID());
        Assert.Throws<JavaBridgeException>(() => new DXProviderAccessor().GetUserGUID());
    }

    /// <summary>
    /// The ampersand in the text must become %26, or the mail program would take it for the start
    /// of another parameter. An empty subject drops its parameter altogether.
    /// </summary>
    [Theory]
    [InlineData("Ember", "mailto:?subject=Ember&body=Play%20with%20me%20%26%20win")]
    [InlineData("", "mailto:?body=Play%20with%20me%20%26%20win")]
    public void SharingATextWritesAnEmailWithItsSubjectWhenItHasOne(string subject, string expected)
    {
        NativePlatformUtils.ShareText("Play with me & win", subject);

        Assert.Equal(new[] { expected }, sdk.host.openedUrls);
    }

    [Fact]
    public void CopyingPutsTheTextOnTheDesktopClipboard()
    {
        NativePlatformUtils.CopyToClipboard("EMBER-42");

        Assert.Equal("EMBER-42", Clipboard.text);
    }

    [Fact]
    public void TheAdvertisingIdIsKeptPerInstallAndIsEmptyWhenAdTrackingIsLimited()
    {
        string id = NativePlatformUtils.GetAdvertisingID();
        // "D" is the hyphenated form without braces.
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.False(NativePlatformUtils.IsLimitAdTrackingEnabled());

        using (GameFixture restarted = sdk.Restart())
        {
            // The restarted fixture needs a bridge of its own; the equal id then shows that it was
            // read from storage and not made anew.
            JavaBridges.Install(new DesktopJavaBridge());
            Assert.Equal(id, NativePlatformUtils.GetAdvertisingID());
        }

        // The restarted fixture had its own runtime, so the first one is made current again before
        // its settings change.
        sdk.host.runtime.MakeCurrent();
        // Both host app entries are repeated because the section is replaced as a whole.
        UseBridgeSettings(new JObject { ["HostAppDataFile"] = hostAppFile, ["HostAppAddress"] = "https://dorvex.invalid/open", ["LimitAdTracking"] = true });
        Assert.Equal("", NativePlatformUtils.GetAdvertisingID());
        Assert.True(NativePlatformUtils.IsLimitAdTrackingEnabled());
    }
}
