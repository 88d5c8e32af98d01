using App.Commands;
using Engine;

/// <summary>The picture checker takes files and folders: every PNG must be there, readable and drawn (more than one colour).</summary>
public sealed class CheckPngTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("check-png-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Files are "name:drawn", "name:flat" (one colour) or "name:cut" (a damaged PNG); arguments are paths in the test's folder.</summary>
    [Theory]
    [InlineData("tour/a.png:drawn tour/b.png:drawn", "tour", ExitCodes.Success)]
    [InlineData("tour/a.png:drawn tour/b.png:flat", "tour", ExitCodes.Failure)]
    [InlineData("tour/a.png:cut", "tour", ExitCodes.Failure)]
    [InlineData("", "tour", ExitCodes.Failure)]
    [InlineData("one.png:drawn", "one.png none.png", ExitCodes.Failure)]
    [InlineData("one.png:drawn tour/a.png:drawn", "one.png tour", ExitCodes.Success)]
    public void EveryPictureNamedOrInAFolderNamedIsChecked(string files, string arguments, int expectedExit)
    {
        Directory.CreateDirectory(Path.Combine(folder, "tour"));
        foreach (string file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = file.Split(':');
            Make(Path.Combine(folder, parts[0]), parts[1]);
        }

        string[] paths = arguments.Split(' ').Select(name => Path.Combine(folder, name)).ToArray();

        Assert.Equal(expectedExit, AppCommandLine.Run(["tools", "check-png", .. paths]));
    }

    private static void Make(string path, string kind)
    {
        byte[] rgba = new byte[4 * 4 * 4];
        Array.Fill(rgba, (byte)255);
        if (kind != "flat")
        {
            rgba[0] = 0;
        }
        byte[] png = PngWriter.Encode(4, 4, rgba);
        File.WriteAllBytes(path, kind == "cut" ? png[..(png.Length / 2)] : png);
    }
}
