using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// What a player's machine may hold where the game expects one of its JSON files: the file's own
/// content with every key given twice, a byte that is no UTF-8, half a surrogate pair in its texts,
/// deep nesting; or no file to read at all: a FIFO nobody writes, a device, a file past the read cap.
/// </summary>
public static partial class OddFile
{
    public const string RepeatedKeys = "repeated keys";
    public const string BadUtf8 = "bad UTF-8";
    public const string LoneSurrogate = "lone surrogate";
    public const string DeepNesting = "deep nesting";
    public const string Fifo = "FIFO";
    public const string Device = "device";
    public const string Huge = "huge";

    public static readonly string[] Kinds = { RepeatedKeys, BadUtf8, LoneSurrogate, DeepNesting, Fifo, Device, Huge };

    /// <summary>The kinds as rows of a test table.</summary>
    public static IEnumerable<object[]> Cases => Kinds.Select(kind => new object[] { kind });

    /// <summary>True for the kinds that leave a file whose bytes can be compared with a copy kept aside.</summary>
    public static bool HasContent(string kind) => kind is not (Fifo or Device);

    /// <summary>Puts the odd file of <paramref name="kind"/> at <paramref name="path"/>, made from the well-formed <paramref name="json"/> object.</summary>
    public static void Write(string path, string kind, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string members = json.Trim()[1..^1];
        switch (kind)
        {
            case RepeatedKeys:
                File.WriteAllText(path, "{" + members + "," + members + "}");
                break;
            case BadUtf8:
                byte[] text = Encoding.UTF8.GetBytes(json);
                int quote = Array.IndexOf(text, (byte)'"') + 1;
                File.WriteAllBytes(path, text[..quote].Append((byte)0xFF).Concat(text[quote..]).ToArray());
                break;
            case LoneSurrogate:
                File.WriteAllText(path, StringValue().Replace(json, "$1\\ud800"));
                break;
            case DeepNesting:
                File.WriteAllText(path, "{\"deep\":" + new string('[', 20_000) + new string(']', 20_000) + "," + members + "}");
                break;
            case Fifo:
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                break;
            case Device:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Huge:
                using (var stream = new FileStream(path, FileMode.Create))
                {
                    stream.Write(Encoding.UTF8.GetBytes(json));
                    stream.SetLength(BoundedFile.MaximumBytes + 1);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such odd file");
        }
    }

    [GeneratedRegex("(\"[^\"]*\"\\s*:\\s*\")")]
    private static partial Regex StringValue();

    [DllImport("libc", EntryPoint = "mkfifo", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
