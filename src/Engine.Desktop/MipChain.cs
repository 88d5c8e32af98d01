namespace Engine.Desktop;

/// <summary>
/// The mip levels of an RGBA picture made on the CPU, each texel the mean of the 2 x 2 texels under
/// it (the edge texel repeats where a side is odd), level after level down to 1 x 1, all in one
/// buffer as the GPU takes them. Software GL makes them far more slowly at start-up.
/// </summary>
internal static class MipChain
{
    private const int BytesPerTexel = 4;

    /// <summary>The picture followed by its smaller levels, and how many levels there are.</summary>
    public static (byte[] data, int levels) Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int levels = 1;
        long total = (long)width * height * BytesPerTexel;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(w / 2, 1);
            h = Math.Max(h / 2, 1);
            total += (long)w * h * BytesPerTexel;
        }
        var data = new byte[total];
        pixels[..(width * height * BytesPerTexel)].CopyTo(data);
        int source = 0;
        int target = width * height * BytesPerTexel;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nextWidth = Math.Max(w / 2, 1);
            int nextHeight = Math.Max(h / 2, 1);
            Halve(data, source, w, h, target, nextWidth, nextHeight);
            source = target;
            target += nextWidth * nextHeight * BytesPerTexel;
            w = nextWidth;
            h = nextHeight;
        }
        return (data, levels);
    }

    private static void Halve(byte[] data, int source, int width, int height, int target, int nextWidth, int nextHeight)
    {
        for (int y = 0; y < nextHeight; y++)
        {
            int row0 = source + Math.Min(y * 2, height - 1) * width * BytesPerTexel;
            int row1 = source + Math.Min(y * 2 + 1, height - 1) * width * BytesPerTexel;
            for (int x = 0; x < nextWidth; x++)
            {
                int column0 = Math.Min(x * 2, width - 1) * BytesPerTexel;
                int column1 = Math.Min(x * 2 + 1, width - 1) * BytesPerTexel;
                int output = target + (y * nextWidth + x) * BytesPerTexel;
                for (int channel = 0; channel < BytesPerTexel; channel++)
                {
                    int sum = data[row0 + column0 + channel] + data[row0 + column1 + channel] + data[row1 + column0 + channel] + data[row1 + column1 + channel];
                    data[output + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
