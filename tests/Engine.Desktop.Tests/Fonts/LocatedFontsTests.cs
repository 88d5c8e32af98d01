/*
 * Tests that LocatedFonts remembers in a cache file what a slow font lookup answered, and asks
 * again when that file no longer fits the machine. Each test calls Start once or more over the
 * same cache path, as separate runs of a program would, and reads from the shared asked list which
 * lookups got past the cache.
 */
namespace Engine.Desktop.Tests;

public sealed class LocatedFontsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("located-fonts-").FullName;
    private readonly List<(string language, bool bold)> asked = new();

    public LocatedFontsTests()
    {
        Directory.CreateDirectory(fontFolder);
        // A single byte is enough, since the tests compare only the path and face index and never
        // load the font.
        File.WriteAllBytes(fontFile, [0]);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string fontFolder => Path.Combine(root, "fonts");
    private string fontFile => Path.Combine(fontFolder, "Sans.ttf");
    private string cacheFile => Path.Combine(root, "cache", "located.txt");

    /// <summary>A fresh start over the same cache file: what fontconfig would answer is counted in <see cref="asked"/>.</summary>
    private LocatedFonts Start() =>
        new(cacheFile, () => LocatedFonts.Fingerprint([fontFolder], []), (language, bold) =>
        {
            asked.Add((language, bold));
            // Japanese stands for a language without a font, and the face index tells bold (1)
            // from regular (0).
            return language == "ja" ? null : new FontFile(fontFile, bold ? 1 : 0);
        });

    [Fact]
    public void ALaterStartFindsEveryFontInTheCacheWithoutAskingFontconfig()
    {
        LocatedFonts first = Start();
        FontFile? regular = first.Find("vi", bold: false);
        FontFile? bold = first.Find("vi", bold: true);
        Assert.Null(first.Find("ja", bold: false));
        asked.Clear();

        LocatedFonts second = Start();

        Assert.Equal(regular, second.Find("vi", bold: false));
        Assert.Equal(bold, second.Find("vi", bold: true));
        // A lookup that found nothing is cached as well; otherwise this call would put "ja" into
        // asked.
        Assert.Null(second.Find("ja", bold: false));
        Assert.Empty(asked);
    }

    [Theory]
    [InlineData("a font folder added")]
    [InlineData("the cached font removed")]
    [InlineData("a damaged cache")]
    [InlineData("another fingerprint in the cache")]
    public void TheCacheIsLocatedAnewWhenItCannotBeTrusted(string change)
    {
        Start().Find("vi", bold: false);
        asked.Clear();
        switch (change)
        {
            case "a font folder added":
                // A font package installs its files in a folder of its own.
                Directory.CreateDirectory(Path.Combine(fontFolder, "noto"));
                break;
            case "the cached font removed":
                File.Delete(fontFile);
                break;
            case "a damaged cache":
                File.AppendAllText(cacheFile, "vi\tmaybe\n");
                break;
            default:
                // The entry itself is well formed and points to an existing font, so only the
                // fingerprint in the first line can make the cache be refused.
                File.WriteAllLines(cacheFile, ["fontconfig 00", $"vi\tFalse\t{fontFile}\t0"]);
                break;
        }

        Start().Find("vi", bold: false);

        Assert.Equal([("vi", false)], asked);
    }

    [Fact]
    public void ACacheThatCannotBeWrittenOnlyCostsAskingAgain()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
        // A folder at the cache file's own path makes writing the file fail, so both starts have
        // to ask.
        Directory.CreateDirectory(cacheFile);

        Assert.Equal(new FontFile(fontFile, 0), Start().Find("vi", bold: false));
        Assert.Equal(new FontFile(fontFile, 0), Start().Find("vi", bold: false));
        Assert.Equal(2, asked.Count);
    }
}
