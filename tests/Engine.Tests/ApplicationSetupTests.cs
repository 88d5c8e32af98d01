/*
 * Tests what the engine settles at start-up: the data folder, the device language and the log
 * file. The first two are resolved through a lookup function instead of the real environment, so
 * the cases do not depend on the machine; the last test builds a whole Runtime and reads the
 * results through the static Application and Debug.
 */
using Engine;

public class ApplicationSetupTests
{
    [Theory]
    [InlineData("/given/dir", "/env/data", "/xdg", "/home/p", "/given/dir")]
    [InlineData(null, "/env/data", "/xdg", "/home/p", "/env/data")]
    [InlineData(null, "", "/xdg", "/home/p", "/xdg/EmberTurret")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/EmberTurret")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/EmberTurret")]
    public void TheDataFolderComesFromTheOptionThenTheVariableThenXdg(string? given, string? variable, string? xdg, string home, string expected)
    {
        // An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over in favour
        // of the folder under HOME. The game's own folder name is added to the XDG and HOME paths,
        // but not to a path given by the option or by EMBER_TURRET_DATA.
        var environment = new Dictionary<string, string?> { ["EMBER_TURRET_DATA"] = variable, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(null, "fr_FR.UTF-8", null, SystemLanguage.French)]
    [InlineData(null, "C.UTF-8", null, SystemLanguage.English)]
    [InlineData(null, "POSIX", null, SystemLanguage.English)]
    [InlineData(null, "zh_TW.UTF-8", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, "zh_CN.UTF-8", null, SystemLanguage.ChineseSimplified)]
    [InlineData(null, "zh", null, SystemLanguage.Chinese)]
    [InlineData(null, "en_US.UTF-8", "ja:en", SystemLanguage.Japanese)]
    [InlineData(null, "xx_YY", null, SystemLanguage.Unknown)]
    [InlineData(null, null, null, SystemLanguage.English)]
    [InlineData("pt_BR", "fr_FR.UTF-8", null, SystemLanguage.Portuguese)]
    [InlineData("zh-Hant", "fr_FR.UTF-8", null, SystemLanguage.ChineseTraditional)]
    [InlineData("ko", null, null, SystemLanguage.Korean)]
    [InlineData("vi", null, null, SystemLanguage.Vietnamese)]
    [InlineData("klingon", "de_DE.UTF-8", null, SystemLanguage.German)]
    [InlineData("ChineseSimplified", null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("french", null, null, SystemLanguage.French)]
    public void TheDeviceLanguageComesFromTheOverrideThenTheLocale(string? code, string? lang, string? language, SystemLanguage expected)
    {
        // LANGUAGE goes before LANG and its first entry wins, so "ja:en" gives Japanese. An
        // override that names no language, such as "klingon", falls through to the locale. No
        // locale at all means English, while an unrecognised one gives Unknown.
        var environment = new Dictionary<string, string?> { ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(expected, DeviceLanguage.Detect(code, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void StartUpOptionsSetTheFolderLanguageEditorFlagAndLogFile()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ember-setup-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A log left by an earlier run has to be there before the Runtime is made, to show that it
        // is moved to player-prev.log and not appended to.
        File.WriteAllText(Path.Combine(folder, "player.log"), "the previous run");
        var runtime = new Runtime(new EngineOptions { seed = 4, logToConsole = false, dataFolder = folder, languageCode = "fr", isEditor = true, logToDataFolder = true });
        runtime.MakeCurrent();

        Debug.Log("hello from the engine");

        Assert.Equal(folder, Application.persistentDataPath);
        Assert.Equal(SystemLanguage.French, Application.systemLanguage);
        Assert.True(Application.isEditor);
        // The runtime may still hold the log open for writing, so the reader has to allow sharing
        // for both reading and writing.
        using var reader = new StreamReader(new FileStream(Path.Combine(folder, "player.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        string log = reader.ReadToEnd();
        Assert.Contains("hello from the engine", log);
        Assert.DoesNotContain("the previous run", log);
        Assert.Equal("the previous run", File.ReadAllText(Path.Combine(folder, "player-prev.log")));
    }
}
