/*
 * Maps each kind of system file to the paths where it may be installed, so that tests can look it
 * up by kind.
 */
namespace Engine.Desktop.Tests;

/// <summary>Where the usual Linux distributions keep the system files some tests use.</summary>
internal static class SystemFiles
{
    public const string NotoSansCjk = "Noto Sans CJK collection";
    public const string FcList = "fc-list";

    private static readonly Dictionary<string, string[]> Candidates = new()
    {
        [NotoSansCjk] =
        [
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        ],
        [FcList] = ["/usr/bin/fc-list", "/bin/fc-list", "/usr/local/bin/fc-list"],
    };

    /// <summary>
    /// The first existing path in listed order wins, and null means none exists. An unlisted kind
    /// throws.
    /// </summary>
    public static string? Find(string kind) => Candidates[kind].FirstOrDefault(File.Exists);
}
