/*
 * Checks the headless host as the game's surroundings: it raises application events, records
 * requests such as opened links, and sets the language, data folder and clock. Tests act through
 * the host and read the outcome through the static engine classes, or the other way round.
 * Disposing the host ends its hold on the clock and removes the folder it made.
 */
using Engine;

public class HostAbilitiesTests
{
    /// <summary>
    /// Writes down application events in the order they arrive, with their argument.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> heard = new();

        protected override void OnApplicationPause(bool paused) => heard.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => heard.Add($"focus {focused}");
        protected override void OnApplicationQuit() => heard.Add("quit");
    }

    [Fact]
    public void TheHostRaisesApplicationEventsAndRecordsWhatTheGameAskedFor()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("listener").AddComponent<Listener>();

        host.RaiseFocus(false);
        Assert.False(Application.isFocused);
        host.RaiseFocus(true);
        host.RaisePause(true);
        // Raising quit is what the listener hears. Application.Quit only adds to the host's count
        // of requests, so "quit" is heard once while two requests are counted.
        host.RaiseQuit();
        Haptics.Play(HapticPreset.Light);
        Haptics.Play(HapticPreset.Medium);
        Application.OpenURL("https://example.org/store");
        Application.Quit();
        Application.Quit();

        Assert.Equal(new[] { "focus False", "focus True", "pause True", "quit" }, listener.heard);
        // The pause raised after the focus returned leaves the focus flag alone.
        Assert.True(Application.isFocused);
        Assert.Equal(new[] { HapticPreset.Light, HapticPreset.Medium }, host.hapticImpulses);
        Assert.Equal(new[] { "https://example.org/store" }, host.openedUrls);
        Assert.Equal(2, host.quitRequests);
    }

    [Fact]
    public void TheHostSetsLanguageDataFolderAndWallClock()
    {
        using var host = new HeadlessHost();
        Assert.Equal(SystemLanguage.English, Application.systemLanguage);
        Assert.True(Directory.Exists(host.dataFolder));
        Assert.StartsWith(Path.GetTempPath(), host.dataFolder);
        string chosen = Path.Combine(Path.GetTempPath(), "ember-host-test-" + Guid.NewGuid().ToString("N"));

        host.SetLanguage(SystemLanguage.ChineseTraditional);
        // Setting the folder also creates it, since nothing has made this path before.
        host.dataFolder = chosen;
        host.SetWallClock(new DateTime(2026, 3, 1, 23, 30, 0));
        host.AdvanceWallClock(TimeSpan.FromHours(1));

        Assert.Equal(SystemLanguage.ChineseTraditional, Application.systemLanguage);
        Assert.Equal(chosen, Application.persistentDataPath);
        Assert.True(Directory.Exists(chosen));
        // 23:30 plus one hour crosses midnight into the next day.
        Assert.Equal(new DateTime(2026, 3, 2, 0, 30, 0), WallClock.now);
    }

    [Fact]
    public void DisposingTheHostDeletesTheDataFolderItMadeKeepsOneItWasGivenAndFreesTheClock()
    {
        string given = Directory.CreateTempSubdirectory("ember-given-").FullName;
        string made;
        // The block ends before the checks, because they look at what disposal leaves behind.
        using (var host = new HeadlessHost())
        {
            made = host.dataFolder;
            PlayerPrefs.SetInt("Gold", 1);
            host.Step();
            // From here on the host uses a folder it did not make, so disposal must keep it, with
            // the settings saved in it, and still delete the first one.
            host.dataFolder = given;
            PlayerPrefs.SetInt("Gold", 2);
            host.Step();
            host.SetWallClock(new DateTime(2001, 2, 3));
        }

        Assert.False(Directory.Exists(made));
        Assert.True(File.Exists(Path.Combine(given, "settings.json")));
        Assert.NotEqual(2001, WallClock.now.Year);
        // The host leaves this folder in place, so the test removes it.
        Directory.Delete(given, recursive: true);
    }
}
