using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop.Tests;

/// <summary>One face of a hand-made font: its sfnt version and its tables, in tag order.</summary>
internal sealed record SfntFace(uint version, params (string tag, byte[] data)[] tables);

/// <summary>Builds tiny font files byte by byte, and reads back what a font file's directory says.</summary>
internal static class SfntFixture
{
    public const uint TrueType = 0x00010000;
    public const uint OpenTypeCff = 0x4F54544F; // "OTTO"

    /// <summary>A "head" table (54 bytes) with the given units per em.</summary>
    public static byte[] Head(ushort unitsPerEm)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), unitsPerEm);
        return head;
    }

    /// <summary>An "hhea" table (36 bytes) with the given ascent and descent.</summary>
    public static byte[] Hhea(short ascent, short descent)
    {
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descent);
        return hhea;
    }

    public static byte[] Filler(int length, byte seed) => Enumerable.Range(0, length).Select(i => (byte)(seed + i * 7)).ToArray();

    /// <summary>
    /// A collection of the faces: the collection header, each face's table directory, then every
    /// table on a 4-byte boundary, the gaps filled with 0xEE so that copied padding would show.
    /// </summary>
    public static byte[] Collection(params SfntFace[] faces)
    {
        int headerLength = 12 + 4 * faces.Length;
        int[] directories = new int[faces.Length];
        int at = headerLength;
        for (int i = 0; i < faces.Length; i++)
        {
            directories[i] = at;
            at += 12 + 16 * faces[i].tables.Length;
        }
        var tableOffsets = new List<int[]>();
        foreach (SfntFace face in faces)
        {
            var offsets = new int[face.tables.Length];
            for (int t = 0; t < face.tables.Length; t++)
            {
                offsets[t] = at;
                at += Align(face.tables[t].data.Length);
            }
            tableOffsets.Add(offsets);
        }

        var file = new byte[at];
        file.AsSpan(headerLength).Fill(0xEE);
        Encoding.ASCII.GetBytes("ttcf").CopyTo(file, 0);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Length);
        for (int i = 0; i < faces.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 4 * i), (uint)directories[i]);
            WriteDirectory(file.AsSpan(directories[i]), faces[i], tableOffsets[i]);
            for (int t = 0; t < faces[i].tables.Length; t++)
            {
                faces[i].tables[t].data.CopyTo(file, tableOffsets[i][t]);
            }
        }
        return file;
    }

    /// <summary>The format's table checksum: the sum of the big-endian 32-bit words, the last one padded with zeros.</summary>
    public static uint Checksum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        Span<byte> word = stackalloc byte[4];
        for (int i = 0; i < table.Length; i += 4)
        {
            word.Clear();
            table.Slice(i, Math.Min(4, table.Length - i)).CopyTo(word);
            sum += BinaryPrimitives.ReadUInt32BigEndian(word);
        }
        return sum;
    }

    /// <summary>The table records of a single font file: tag, checksum, offset, length.</summary>
    public static List<(string tag, uint checksum, int offset, int length)> Directory(ReadOnlySpan<byte> font, int start = 0)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(start + 4)..]);
        var records = new List<(string, uint, int, int)>();
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = font.Slice(start + 12 + 16 * i, 16);
            records.Add((Encoding.ASCII.GetString(record[..4]), BinaryPrimitives.ReadUInt32BigEndian(record[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..])));
        }
        return records;
    }

    /// <summary>The weight class (400 regular, 700 bold) in the "OS/2" table of a single font file, or null without one.</summary>
    public static int? WeightClass(ReadOnlySpan<byte> font)
    {
        foreach ((string tag, _, int offset, int length) in Directory(font))
        {
            if (tag == "OS/2" && length >= 6)
            {
                return BinaryPrimitives.ReadUInt16BigEndian(font[(offset + 4)..]);
            }
        }
        return null;
    }

    private static void WriteDirectory(Span<byte> directory, SfntFace face, int[] offsets)
    {
        int count = face.tables.Length;
        int power = 1, selector = 0;
        while (power * 2 <= count)
        {
            power *= 2;
            selector++;
        }
        BinaryPrimitives.WriteUInt32BigEndian(directory, face.version);
        BinaryPrimitives.WriteUInt16BigEndian(directory[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(directory[6..], (ushort)(16 * power));
        BinaryPrimitives.WriteUInt16BigEndian(directory[8..], (ushort)selector);
        BinaryPrimitives.WriteUInt16BigEndian(directory[10..], (ushort)(16 * count - 16 * power));
        for (int t = 0; t < count; t++)
        {
            Span<byte> record = directory.Slice(12 + 16 * t, 16);
            Encoding.ASCII.GetBytes(face.tables[t].tag).CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(face.tables[t].data));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offsets[t]);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)face.tables[t].data.Length);
        }
    }

    private static int Align(int length) => (length + 3) & ~3;
}
