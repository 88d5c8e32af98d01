using System.Buffers.Binary;

namespace Engine.Desktop;

/// <summary>
/// Copies one face out of a TrueType/OpenType collection (.ttc) into a stand-alone font file:
/// the face's table directory is rewritten with new offsets and each of its tables copied after it.
/// Raylib reads single fonts only.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>The bytes of face <paramref name="index"/> as a single font; throws <see cref="InvalidDataException"/> on a damaged file.</summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> file, int index)
    {
        if (!IsCollection(file))
        {
            throw new InvalidDataException("not a font collection");
        }
        uint faceCount = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (index < 0 || index >= faceCount || 12 + faceCount * 4L > file.Length)
        {
            throw new InvalidDataException($"face {index} is not among the {faceCount} faces");
        }
        int directory = Position(BinaryPrimitives.ReadUInt32BigEndian(file[(12 + index * 4)..]));
        ushort tableCount = BinaryPrimitives.ReadUInt16BigEndian(Slice(file, directory + 4, 2));
        int headerLength = 12 + tableCount * 16;
        ReadOnlySpan<byte> header = Slice(file, directory, headerLength);

        var tables = new List<(int record, int offset, int length)>();
        long total = headerLength;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + i * 16;
            int offset = Position(BinaryPrimitives.ReadUInt32BigEndian(header[(record + 8)..]));
            int length = Position(BinaryPrimitives.ReadUInt32BigEndian(header[(record + 12)..]));
            Slice(file, offset, length);
            tables.Add((record, offset, length));
            total += Align(length);
        }

        var output = new byte[total];
        header.CopyTo(output);
        int at = headerLength;
        foreach (var (record, offset, length) in tables)
        {
            file.Slice(offset, length).CopyTo(output.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 8), (uint)at);
            at += Align(length);
        }
        return output;
    }

    private static int Align(int length) => (length + 3) & ~3;

    private static int Position(uint value) => value <= int.MaxValue ? (int)value : throw new InvalidDataException($"an offset or length of {value} bytes lies outside the file");

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > file.Length)
        {
            throw new InvalidDataException($"a table at {offset} of {length} bytes lies outside the file");
        }
        return file.Slice(offset, length);
    }
}
