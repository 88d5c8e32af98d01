using System.Buffers.Binary;

namespace Engine.Desktop;

/// <summary>
/// The vertical metrics of a face that decide how big raylib draws it. Raylib scales a face so
/// that its ascent-to-descent span equals the requested size, and that span is a different share
/// of the em in each face: 1.16 em in DejaVu Sans, 1.45 em in Noto Sans CJK. Drawn at the same
/// size, the CJK em (and so every ideograph) would come out a fifth smaller than the Latin one.
/// </summary>
internal readonly record struct FontMetrics(float spanPerEm, float ascentShare)
{
    /// <summary>What is assumed for a face whose tables cannot be read: raylib's own proportions.</summary>
    public static readonly FontMetrics Plain = new(1.2f, 0.8f);

    /// <summary>The metrics from the "head" and "hhea" tables of a single font file, or <see cref="Plain"/>.</summary>
    public static FontMetrics Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path)) ?? Plain;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Plain;
        }
    }

    public static FontMetrics? Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
        {
            return null;
        }
        int? head = TableOffset(file, "head"), hhea = TableOffset(file, "hhea");
        if (head is not int headAt || hhea is not int hheaAt || headAt + 20L > file.Length || hheaAt + 8L > file.Length)
        {
            return null;
        }
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(headAt + 18)..]);
        int ascent = BinaryPrimitives.ReadInt16BigEndian(file[(hheaAt + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(file[(hheaAt + 6)..]);
        int span = ascent - descent;
        if (unitsPerEm <= 0 || span <= 0 || ascent <= 0)
        {
            return null;
        }
        return new FontMetrics(span / (float)unitsPerEm, ascent / (float)span);
    }

    private static int? TableOffset(ReadOnlySpan<byte> file, string tag)
    {
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > file.Length)
            {
                return null;
            }
            if (BinaryPrimitives.ReadUInt32BigEndian(file[record..]) == wanted)
            {
                uint offset = BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]);
                return offset <= int.MaxValue ? (int)offset : null;
            }
        }
        return null;
    }
}
