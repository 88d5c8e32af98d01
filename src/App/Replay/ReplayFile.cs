using System.Globalization;
using System.Text;

namespace App.Replay;

/// <summary>
/// A replay read back: its header and its whole event lines. A file cut in the middle of a line (a
/// recording killed while it wrote) reads up to its last whole line.
/// </summary>
public sealed class ReplayFile
{
    private ReplayFile(ReplayHeader header, string[] lines, long bytes)
    {
        this.header = header;
        this.lines = lines;
        this.bytes = bytes;
    }

    public ReplayHeader header { get; }

    /// <summary>The event lines after the header, each without its line break.</summary>
    public string[] lines { get; }

    /// <summary>The size of the whole lines read, header included.</summary>
    public long bytes { get; }

    public int frames => lines.Count(line => line.Length > 0 && line[0] == 'F');

    public int checksums => lines.Count(line => line.Length > 0 && line[0] == 'C');

    /// <summary>Seconds of play: the frames' time steps added up.</summary>
    public double seconds
    {
        get
        {
            double total = 0;
            float step = 0;
            foreach (string line in lines.Where(line => line.Length > 0 && line[0] == 'F'))
            {
                step = ReplayLine.ReadFrame(line).step ?? step;
                total += step;
            }
            return total;
        }
    }

    /// <summary>The replay at <paramref name="path"/>; throws <see cref="FormatException"/> (or an I/O exception) when it is none.</summary>
    public static ReplayFile Read(string path)
    {
        byte[] content = File.ReadAllBytes(path);
        int whole = Array.LastIndexOf(content, (byte)'\n') + 1;
        string text = Encoding.UTF8.GetString(content, 0, whole);
        string[] all = text.Split('\n');
        if (whole == 0 || all[0].Length == 0)
        {
            throw new FormatException("no whole header line");
        }
        ReplayHeader header = ReplayHeader.Parse(all[0]);
        string[] lines = all[1..^1];
        for (int index = 0; index < lines.Length; index++)
        {
            Check(lines[index], index + 2);
        }
        return new ReplayFile(header, lines, whole);
    }

    /// <summary>Throws <see cref="FormatException"/> naming line <paramref name="number"/> when it is no event line.</summary>
    private static void Check(string line, int number)
    {
        try
        {
            bool known = line.Length > 0 && line[0] switch
            {
                (char)ReplayLine.Frame => ReplayLine.ReadFrame(line) is var _,
                (char)ReplayLine.Checksum => ReplayLine.ReadChecksum(line) is var _,
                (char)ReplayLine.Window => line.Length == 4 && line[1] is 'f' or 'p' && line[2] is '0' or '1' && line[3] is '0' or '1',
                (char)ReplayLine.Quit or (char)ReplayLine.End => line.Length == 1,
                (char)ReplayLine.Reachability => ReplayLine.ReadReachability(line) is var _,
                _ => ReplayLine.ReadInput(line) != null,
            };
            if (!known)
            {
                throw new FormatException("not an event");
            }
        }
        catch (Exception damaged) when (damaged is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
        {
            throw new FormatException($"line {number} (\"{(line.Length > 40 ? line[..40] + "…" : line)}\") is damaged: {damaged.Message}", damaged);
        }
    }

    /// <summary>The header and length, as "tools replay-info" prints them.</summary>
    public IEnumerable<string> Describe()
    {
        yield return $"replay format {header.version}, app {header.app}, SDK {header.sdk}";
        yield return $"made by: {header.commandLine}";
        yield return string.Create(CultureInfo.InvariantCulture, $"start: {header.start}, seed {header.seed}, language {header.language}, wall clock {header.wallClock:yyyy-MM-dd HH:mm:ss.fff}");
        yield return "settings: " + string.Join(", ", header.settings.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => $"{s.Key}={s.Value}"));
        yield return $"assets: {header.assets}" + (header.balancing == null ? "" : $", balancing {header.balancing}");
        yield return $"player data: {header.data}" + (header.dataFiles switch
        {
            null => " (its hash only)",
            { Count: 0 } => " (no files: a new player)",
            var files => $" ({files.Count} files: {string.Join(", ", files.Keys.Order(StringComparer.Ordinal))})",
        });
        yield return string.Create(CultureInfo.InvariantCulture, $"length: {frames} frames, {seconds:0.###} s of play, {checksums} checksums, {lines.Length} event lines, {bytes} bytes");
    }
}
