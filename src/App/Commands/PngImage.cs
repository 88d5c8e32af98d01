/*
 * Decodes a PNG held in memory and answers questions about its pixels. Read walks the chunks,
 * takes the size and layout from IHDR and gathers the IDAT data, then runs Inflate, Unfilter and
 * ToRgba in that order. Filters work on the channels as stored, so they must be undone before the
 * pixels are widened to four bytes. The counting methods scan the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Commands;

/// <summary>Reads 8-bit, non-interlaced PNG files (grey, grey+alpha, RGB, RGBA) into RGBA pixels.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Private, so instances come only from Read, which passes an array of width * height * 4
    /// bytes; the counting methods rely on that step of four.
    /// </summary>
    private PngImage(int width, int height, byte[] rgba)
    {
        this.width = width;
        this.height = height;
        this.rgba = rgba;
    }

    public int width { get; }
    public int height { get; }
    public byte[] rgba { get; }

    /// <summary>The image, or an <see cref="InvalidDataException"/> saying what is wrong with the file.</summary>
    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        int width = 0, height = 0, colorType = -1;
        using var compressed = new MemoryStream();
        // A chunk is 4 bytes of length, 4 of type, the data and 4 of checksum, hence the 12 bytes
        // beside the data. The walk starts after the 8-byte signature.
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at)));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (at + 12 + length > file.Length)
            {
                throw new InvalidDataException($"chunk {type} runs past the end of the file");
            }
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                colorType = data[9];
                // The later steps take one byte per sample and rows in plain order, so other
                // depths, interlacing and palette pictures (colour type 3) are refused here.
                if (data[8] != 8 || data[12] != 0 || colorType is not (0 or 2 or 4 or 6))
                {
                    throw new InvalidDataException($"unsupported layout (depth {data[8]}, colour type {colorType}, interlace {data[12]})");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of a single zlib stream, cut anywhere, so they are
                // joined before being inflated.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            at += 12 + length;
        }
        // Both are still 0 when no IHDR chunk was met.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("no image header");
        }
        // The last arm stands for type 6 (RGBA) alone, since the header check let through only 0,
        // 2, 4 and 6.
        int channels = colorType switch { 0 => 1, 4 => 2, 2 => 3, _ => 4 };
        // Each row has one filter byte before its samples: a 10x2 RGB picture needs (10 * 3 + 1) *
        // 2 = 62 bytes.
        byte[] raw = Inflate(compressed.ToArray(), (width * channels + 1) * height);
        return new PngImage(width, height, ToRgba(Unfilter(raw, width, height, channels), width * height, channels));
    }

    /// <summary>How many different colours the image holds, counting up to <paramref name="limit"/>.</summary>
    public int CountColors(int limit)
    {
        var seen = new HashSet<uint>();
        for (int i = 0; i < rgba.Length && seen.Count < limit; i += 4)
        {
            // The four bytes are compared as one number, so pixels that differ only in alpha count
            // as different colours.
            seen.Add(BinaryPrimitives.ReadUInt32BigEndian(rgba.AsSpan(i)));
        }
        return seen.Count;
    }

    /// <summary>How many pixels are not fully opaque.</summary>
    public int CountSeeThroughPixels()
    {
        int count = 0;
        // Alpha is the fourth byte of each pixel, so the scan starts at index 3.
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                count++;
            }
        }
        return count;
    }

    private static byte[] Inflate(byte[] data, int expected)
    {
        using var input = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        var output = new byte[expected];
        int read = 0;
        while (read < expected)
        {
            // Read may return fewer bytes than asked for, hence the loop; 0 means the stream ended
            // before the picture was full.
            int got = input.Read(output, read, expected - read);
            if (got == 0)
            {
                throw new InvalidDataException("image data ends early");
            }
            read += got;
        }
        return output;
    }

    /// <summary>
    /// Restores the bytes from the top row down and from left to right, because each one is
    /// predicted from neighbours already restored. A row takes stride + 1 bytes in raw but stride
    /// in pixels.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            int source = y * (stride + 1) + 1;
            int row = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The left neighbour is the same channel of the previous pixel, so it lies
                // channels bytes back. Neighbours outside the picture count as 0.
                int left = x >= channels ? pixels[row + x - channels] : 0;
                int up = y > 0 ? pixels[row - stride + x] : 0;
                int upLeft = y > 0 && x >= channels ? pixels[row - stride + x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The cast keeps the low 8 bits, as the filters require: 250 + 10 = 260 is stored
                // as 4.
                pixels[row + x] = (byte)(raw[source + x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Returns whichever of left, up and upper left is nearest to a + b - c, ties going in that
    /// order. For 10, 20 and 12 the target is 18 and the distances are 8, 2 and 6, so 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Grey is repeated into red, green and blue. Layouts without alpha get 255, so
    /// CountSeeThroughPixels finds nothing in them.
    /// </summary>
    private static byte[] ToRgba(byte[] pixels, int count, int channels)
    {
        var rgba = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            int s = i * channels;
            (byte r, byte g, byte b, byte a) = channels switch
            {
                1 => (pixels[s], pixels[s], pixels[s], (byte)255),
                2 => (pixels[s], pixels[s], pixels[s], pixels[s + 1]),
                3 => (pixels[s], pixels[s + 1], pixels[s + 2], (byte)255),
                _ => (pixels[s], pixels[s + 1], pixels[s + 2], pixels[s + 3]),
            };
            rgba[i * 4] = r;
            rgba[i * 4 + 1] = g;
            rgba[i * 4 + 2] = b;
            rgba[i * 4 + 3] = a;
        }
        return rgba;
    }
}
