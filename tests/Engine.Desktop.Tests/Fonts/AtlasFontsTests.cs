/*
 * Compares AtlasFonts.ExpandGrayAlpha, byte for byte, with raylib's conversion of the same 256
 * grey and alpha pixels to RGBA.
 */
using System.Runtime.InteropServices;
using Engine.Desktop;
using Raylib_cs;

public sealed class AtlasFontsTests
{
    /// <summary>Every grey and alpha value comes out of the copy onto the atlas as raylib's own conversion gives it.</summary>
    [Fact]
    public void GreyAndAlphaPixelsExpandAsRaylibConvertsThem()
    {
        var greyAlpha = new byte[256 * 2];
        for (int value = 0; value < 256; value++)
        {
            greyAlpha[2 * value] = (byte)value;
            // Alpha runs against grey, so pixel 3 is grey 3 with alpha 252. The two are never
            // equal, and swapped channels would show.
            greyAlpha[2 * value + 1] = (byte)(255 - value);
        }
        // The image holds a raw pointer into this array, so the collector must not move it until
        // the finally block frees the handle.
        GCHandle pinned = GCHandle.Alloc(greyAlpha, GCHandleType.Pinned);
        try
        {
            var image = new Image { Width = 256, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            unsafe
            {
                image.Data = (void*)pinned.AddrOfPinnedObject();
            }
            // ImageFormat frees the pixels it replaces, so it gets a copy in raylib's own memory.
            Image converted = Raylib.ImageCopy(image);
            Raylib.ImageFormat(ref converted, PixelFormat.UncompressedR8G8B8A8);
            byte[] expected;
            unsafe
            {
                expected = new ReadOnlySpan<byte>(converted.Data, 256 * 4).ToArray();
            }
            Raylib.UnloadImage(converted);

            var expanded = new byte[256 * 4];
            AtlasFonts.ExpandGrayAlpha(greyAlpha, expanded);
            Assert.Equal(expected, expanded);
        }
        finally
        {
            pinned.Free();
        }
    }
}
