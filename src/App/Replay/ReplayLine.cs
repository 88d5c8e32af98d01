using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
using Engine;

namespace App.Replay;

/// <summary>
/// The event lines of a replay, one event a line, written without allocating and read back:
/// "F" a frame (" d" and the time step's bits when it changed, " w" and the wall clock's move in
/// milliseconds when it moved), "K"/"L" a key down/up, "M" a pointer move, "D"/"U" a button down/up,
/// "S" a wheel turn, "P"/"Q" a pad button down/up, "R" everything released, "A" a window focus ("f")
/// or minimising ("p") change, "N" the network's reachability when it changed (its number), "E" the quit event (the window closed), "X" the end of the play
/// (what the host did after its last frame comes before the last checksum), "C" a checksum of the
/// state after a frame, the quit or the end. Floats are written as the
/// hex of their bits, so they read back exactly.
/// </summary>
public static class ReplayLine
{
    public const byte Frame = (byte)'F';
    public const byte Window = (byte)'A';
    public const byte Checksum = (byte)'C';
    public const byte Quit = (byte)'E';
    public const byte End = (byte)'X';
    public const byte Reachability = (byte)'N';

    /// <summary>The longest line written, with room to spare.</summary>
    public const int MaxLength = 64;

    private static readonly StandardFormat Hex = new('X', 8);

    public static int WriteFrame(Span<byte> line, float? changedStep, long wallMilliseconds)
    {
        int at = 0;
        line[at++] = Frame;
        if (changedStep is float step)
        {
            line[at++] = (byte)' ';
            line[at++] = (byte)'d';
            at += HexOf(BitConverter.SingleToInt32Bits(step), line[at..]);
        }
        if (wallMilliseconds != 0)
        {
            line[at++] = (byte)' ';
            line[at++] = (byte)'w';
            Utf8Formatter.TryFormat(wallMilliseconds, line[at..], out int written);
            at += written;
        }
        line[at++] = (byte)'\n';
        return at;
    }

    public static int WriteInput(Span<byte> line, in RawInputEvent input)
    {
        int at = 1;
        switch (input.kind)
        {
            case RawInputKind.KeyDown or RawInputKind.KeyUp:
                line[0] = input.kind == RawInputKind.KeyDown ? (byte)'K' : (byte)'L';
                at += Number(line[at..], (int)input.key);
                break;
            case RawInputKind.PointerMove or RawInputKind.Wheel:
                line[0] = input.kind == RawInputKind.PointerMove ? (byte)'M' : (byte)'S';
                at += Point(line[at..], input.point);
                break;
            case RawInputKind.PointerDown or RawInputKind.PointerUp:
                line[0] = input.kind == RawInputKind.PointerDown ? (byte)'D' : (byte)'U';
                at += Point(line[at..], input.point);
                at += Number(line[at..], input.button);
                break;
            case RawInputKind.PadDown or RawInputKind.PadUp:
                line[0] = input.kind == RawInputKind.PadDown ? (byte)'P' : (byte)'Q';
                at += Number(line[at..], input.button);
                break;
            default:
                line[0] = (byte)'R';
                break;
        }
        line[at++] = (byte)'\n';
        return at;
    }

    public static int WriteWindow(Span<byte> line, bool pause, bool value, bool atOnce)
    {
        line[0] = Window;
        line[1] = pause ? (byte)'p' : (byte)'f';
        line[2] = value ? (byte)'1' : (byte)'0';
        line[3] = atOnce ? (byte)'1' : (byte)'0';
        line[4] = (byte)'\n';
        return 5;
    }

    public static int WriteReachability(Span<byte> line, NetworkReachability reachability)
    {
        line[0] = Reachability;
        int at = 1 + Number(line[1..], (int)reachability);
        line[at++] = (byte)'\n';
        return at;
    }

    /// <summary>The reachability an "N" line holds; throws <see cref="FormatException"/> for another value.</summary>
    public static NetworkReachability ReadReachability(string line)
    {
        int value = Int(line.AsSpan(1).Trim().ToString());
        return Enum.IsDefined((NetworkReachability)value) ? (NetworkReachability)value : throw new FormatException($"no reachability {value}");
    }

    /// <summary>A line of its tag alone: the quit or the end.</summary>
    public static int WriteTag(Span<byte> line, byte tag)
    {
        line[0] = tag;
        line[1] = (byte)'\n';
        return 2;
    }

    public static int WriteChecksum(Span<byte> line, long frame, StateChecksum sums)
    {
        int at = 0;
        line[at++] = Checksum;
        line[at++] = (byte)' ';
        Utf8Formatter.TryFormat(frame, line[at..], out int written);
        at += written;
        for (int part = 0; part < StateChecksum.PartNames.Length; part++)
        {
            line[at++] = (byte)' ';
            at += HexOf((int)sums[part], line[at..]);
        }
        line[at++] = (byte)'\n';
        return at;
    }

    /// <summary>The input a "K", "L", "M", "D", "U", "S", "P", "Q" or "R" line holds; null for any other line.</summary>
    public static RawInputEvent? ReadInput(string line)
    {
        string[] fields = line.Split(' ');
        return line[0] switch
        {
            'K' => new RawInputEvent(RawInputKind.KeyDown, (KeyCode)Int(fields[1])),
            'L' => new RawInputEvent(RawInputKind.KeyUp, (KeyCode)Int(fields[1])),
            'M' => new RawInputEvent(RawInputKind.PointerMove, point: PointOf(fields)),
            'S' => new RawInputEvent(RawInputKind.Wheel, point: PointOf(fields)),
            'D' => new RawInputEvent(RawInputKind.PointerDown, point: PointOf(fields), button: Int(fields[3])),
            'U' => new RawInputEvent(RawInputKind.PointerUp, point: PointOf(fields), button: Int(fields[3])),
            'P' => new RawInputEvent(RawInputKind.PadDown, button: Int(fields[1])),
            'Q' => new RawInputEvent(RawInputKind.PadUp, button: Int(fields[1])),
            'R' => new RawInputEvent(RawInputKind.ReleaseAll),
            _ => null,
        };
    }

    /// <summary>A frame line's time step when it changed (else null) and the wall clock's move; read in place, as a playback reads one a frame.</summary>
    public static (float? step, long wallMilliseconds) ReadFrame(string line)
    {
        float? step = null;
        long wall = 0;
        ReadOnlySpan<char> rest = line.AsSpan(1);
        while (!rest.IsEmpty)
        {
            rest = rest.TrimStart(' ');
            int end = rest.IndexOf(' ');
            ReadOnlySpan<char> field = end < 0 ? rest : rest[..end];
            rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[end..];
            if (field.Length > 1 && field[0] == 'd')
            {
                step = BitConverter.Int32BitsToSingle(int.Parse(field[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            }
            else if (field.Length > 1 && field[0] == 'w')
            {
                wall = long.Parse(field[1..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
        }
        return (step, wall);
    }

    public static (long frame, StateChecksum sums) ReadChecksum(string line)
    {
        string[] fields = line.Split(' ');
        uint Part(int index) => uint.Parse(fields[2 + index], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (long.Parse(fields[1], CultureInfo.InvariantCulture), new StateChecksum(Part(0), Part(1), Part(2), Part(3)));
    }

    private static int Point(Span<byte> line, Vector2 point)
    {
        line[0] = (byte)' ';
        int at = 1 + HexOf(BitConverter.SingleToInt32Bits(point.x), line[1..]);
        line[at++] = (byte)' ';
        return at + HexOf(BitConverter.SingleToInt32Bits(point.y), line[at..]);
    }

    private static int Number(Span<byte> line, int value)
    {
        line[0] = (byte)' ';
        Utf8Formatter.TryFormat(value, line[1..], out int written);
        return 1 + written;
    }

    private static int HexOf(int bits, Span<byte> line)
    {
        Utf8Formatter.TryFormat((uint)bits, line, out int written, Hex);
        return written;
    }

    private static Vector2 PointOf(string[] fields) => new(
        BitConverter.Int32BitsToSingle(int.Parse(fields[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)),
        BitConverter.Int32BitsToSingle(int.Parse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
