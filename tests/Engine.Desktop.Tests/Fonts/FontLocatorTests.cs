/*
 * Checks how a font lookup's line of text, a path and a face index split by a bar, becomes a font
 * file, and that real lookups give loadable faces. The constructor fills a temporary folder that
 * Dispose deletes, and the parsing cases run against it. The last test goes through the installed
 * fonts instead, from lookup to extracted face to its weight.
 */
namespace Engine.Desktop.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("font-locator-").FullName;

    public FontLocatorTests()
    {
        // One zero byte is enough, since parsing is expected to ask only that the file exists.
        foreach (string name in new[] { "Face.ttf", "Faces.ttc", "odd|name.ttf" })
        {
            File.WriteAllBytes(Path.Combine(folder, name), [0]);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The last bar is the separator, so "odd|name.ttf|2" keeps its first bar in the name. 196611
    /// is 3 * 65536 + 3 and must come out as face 3, because fontconfig keeps the face index in the
    /// low 16 bits.
    /// </summary>
    [Theory]
    [InlineData("Face.ttf|0", "Face.ttf", 0)]
    [InlineData("Faces.ttc|7", "Faces.ttc", 7)]
    [InlineData("odd|name.ttf|2", "odd|name.ttf", 2)]
    [InlineData("Faces.ttc|196611", "Faces.ttc", 3)]
    [InlineData("Face.ttf", null, 0)]
    [InlineData("Face.ttf|", null, 0)]
    [InlineData("Face.ttf|one", null, 0)]
    [InlineData("Missing.ttf|0", null, 0)]
    public void AFontconfigLineNamesAnExistingFileAndItsFace(string line, string? file, int index)
    {
        FontFile? parsed = FontLocator.Parse(Path.Combine(folder, line));

        Assert.Equal(file == null ? null : new FontFile(Path.Combine(folder, file), index), parsed);
    }

    [Theory]
    [InlineData("|0")]
    [InlineData("")]
    public void ALineWithoutAPathNamesNoFont(string line)
    {
        Assert.Null(FontLocator.Parse(line));
    }

    /// <summary>What the window does with each CJK language: ask fontconfig for the regular and the bold weight, then copy the face out when it sits in a collection.</summary>
    [FactWhenFile(SystemFiles.FcList, SystemFiles.NotoSansCjk)]
    public void EachCjkLanguageFindsAFaceThatCanBeLoaded()
    {
        foreach (string language in new[] { "ja", "ko", "zh-tw", "zh-cn" })
        {
            foreach (bool bold in new[] { false, true })
            {
                FontFile? found = FontLocator.Find(language, bold);

                Assert.True(found != null, $"{language} bold={bold}: no font");
                byte[] file = File.ReadAllBytes(found.Value.path);
                byte[] face = file;
                if (FontCollection.IsCollection(file))
                {
                    face = FontCollection.ExtractFace(file, found.Value.index);
                    FontCollectionTests.AssertIsFaceOf(face, file, found.Value.index);
                }
                int? weight = SfntFixture.WeightClass(face);
                // A null weight fails both comparisons, so a face without a readable weight class
                // fails for regular and bold alike.
                Assert.True(bold ? weight >= 700 : weight < 700, $"{language} bold={bold}: {found.Value.path} weighs {weight}");
            }
        }
    }
}
