/*
 * Checks the loading of the localization table, the lookup of texts and the switching of
 * languages. Each test writes its own CSV with Ship, calls Load, then asks the static manager for
 * texts or reads the host's log. Rows with a wrong column count are skipped and logged, while the
 * faults in the last test refuse the whole file.
 */
using Engine;

public sealed class LocalizationManagerTests : IDisposable
{
    private const string Header = "ID,EnumID,Dutch,English,French";

    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("loc-test-").FullName;

    public LocalizationManagerTests()
    {
        // Load looks for the file in this folder, so the path has to be set before any test calls
        // it.
        host.runtime.Service<ApplicationState>().streamingAssetsPath = folder;
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Ship(params string[] lines) =>
        File.WriteAllText(Path.Combine(folder, "Localization.csv"), string.Join("\n", lines));

    [Fact]
    public void TextsFollowTheCurrentLanguageAndSwitchingRaisesTheEventOnce()
    {
        // The empty last item ends the file with a line break, which must not count as a faulty
        // row.
        Ship(Header, "TAB_HOME,0,Thuis,Home,Accueil", "TAB_STORE,1,Winkel,Store,Boutique", "");
        LocalizationManager.Load();
        int changes = 0;
        LocalizationManager.languageChanged += () => changes++;

        Assert.Equal(new[] { "Dutch", "English", "French" }, LocalizationManager.Languages);
        // English is the starting language although Dutch is the first column.
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("Home", LocalizationManager.GetText("TAB_HOME"));

        Assert.True(LocalizationManager.SetLanguage("French"));
        // Choosing the current language again succeeds but raises no event. An unknown language
        // returns false and changes nothing, so one change is counted in all.
        Assert.True(LocalizationManager.SetLanguage("French"));
        Assert.False(LocalizationManager.SetLanguage("Klingon"));

        Assert.Equal("French", LocalizationManager.CurrentLanguage);
        Assert.Equal("Boutique", LocalizationManager.GetText("TAB_STORE"));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void AMissingWordIdShowsTheIdAndIsLoggedOnce()
    {
        Ship(Header, "TAB_HOME,0,Thuis,Home,Accueil");
        LocalizationManager.Load();

        Assert.Equal("NO_SUCH_ID", LocalizationManager.GetText("NO_SUCH_ID"));
        Assert.Equal("NO_SUCH_ID", LocalizationManager.GetText("NO_SUCH_ID"));

        // The id was looked up twice, yet only the first miss is logged.
        Assert.Single(host.logs, entry => entry.message.Contains("NO_SUCH_ID", StringComparison.Ordinal));
    }

    [Fact]
    public void LinesWithTheWrongColumnCountAreSkippedWithOneLogLineEach()
    {
        Ship(Header + "\r", "TAB_HOME,0,Thuis,Home,Accueil\r", "SHORT,1,Kort", "LONG,2,a,b,c,d", "TAB_STORE,3,Winkel,Store,Boutique\r", "");
        LocalizationManager.Load();
        LocalizationManager.SetLanguage("French");

        Assert.Equal("Accueil", LocalizationManager.GetText("TAB_HOME"));
        Assert.Equal("Boutique", LocalizationManager.GetText("TAB_STORE"));
        Assert.Single(host.logs, entry => entry.message.Contains("line 3:", StringComparison.Ordinal));
        Assert.Single(host.logs, entry => entry.message.Contains("line 4:", StringComparison.Ordinal));
        Assert.Equal(2, host.logs.Count(entry => entry.message.Contains("skipped", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 1)]
    [InlineData("Word,EnumID,English", 1)]
    [InlineData("ID,EnumID", 1)]
    [InlineData("ID,EnumID,English,English", 1)]
    [InlineData("ID,EnumID,English\nA,0,a\nA,1,b", 3)]
    [InlineData("ID,EnumID,English\nA,zero,a", 2)]
    [InlineData("ID,EnumID,English\n,0,a", 2)]
    public void ABrokenFileIsRefusedNamingTheFileAndTheLine(string? content, int line)
    {
        // With null nothing is written, and as xUnit builds a new instance for each case, the
        // folder is then empty.
        if (content != null)
        {
            Ship(content);
        }

        var error = Assert.Throws<LocalizationFileException>(LocalizationManager.Load);

        Assert.Equal(LocalizationManager.filePath, error.filePath);
        Assert.Equal(line, error.lineNumber);
        Assert.Contains("Localization.csv", error.Message, StringComparison.Ordinal);
    }
}
