/*
 * Builds a PNG in memory from RGBA pixels. Encode writes the signature and then the header, one
 * IDAT chunk with all the rows, and the end chunk, in the order the format demands. Chunk frames
 * each with its length and checksum, and Compressed prepares the rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Commands;

/// <summary>Writes RGBA pixels (rows from the top) as an 8-bit, non-interlaced PNG file.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    /// <summary>
    /// One entry for each byte value, built once, so that Crc can take a whole byte per step.
    /// </summary>
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Depth 8 with colour type 6 is RGBA at one byte per channel. The last three header bytes
        // stay 0: standard compression, standard filters and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed(width, height, rgba));
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static byte[] Compressed(int width, int height, byte[] rgba)
    {
        using var packed = new MemoryStream();
        // This block must end before ToArray, since disposing the zlib stream is what writes the
        // end of the compressed data.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type; 0 means the samples follow unchanged.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * stride, stride);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, while the checksum below covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum of the type is the starting value for the data, as if both were one run of
        // bytes. CRC-32 starts from all ones and is inverted at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        file.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // One step of the bit-reversed CRC-32 division; eight of them handle the byte n.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
