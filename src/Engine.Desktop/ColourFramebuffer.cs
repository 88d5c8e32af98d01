using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Framebuffers over a colour texture alone. raylib's render textures also carry a depth buffer,
/// four bytes a pixel that 2D drawing never tests; a software renderer keeps it in memory all the same.
/// </summary>
internal static partial class ColourFramebuffer
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    /// <summary>A render texture of this size without a depth buffer (unloaded with <see cref="Raylib.UnloadRenderTexture"/>).</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        Texture2D texture = EmptyTexture(width, height);
        return new RenderTexture2D { Id = Attach(texture), Texture = texture };
    }

    /// <summary>An RGBA texture with nothing drawn in it yet.</summary>
    public static unsafe Texture2D EmptyTexture(int width, int height) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// Copies the first <paramref name="rows"/> rows of <paramref name="from"/> into the same rows
    /// of <paramref name="to"/> (as wide or wider) on the graphics card, texel for texel. Quads
    /// waiting in raylib's batch are drawn first, and the framebuffer bound before is bound again.
    /// </summary>
    public static void CopyRows(Texture2D from, Texture2D to, int rows)
    {
        Rlgl.DrawRenderBatchActive();
        uint active = Rlgl.GetActiveFramebuffer();
        uint source = Attach(from);
        uint target = Attach(to);
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        BlitFramebuffer(0, 0, from.Width, rows, 0, 0, from.Width, rows, ColourBufferBit);
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadFramebuffer(target);
        Rlgl.EnableFramebuffer(active);
    }

    private static uint Attach(Texture2D texture)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        // As raylib's own render textures: an incomplete framebuffer is said in raylib's log, and draws into it show nothing.
        _ = Rlgl.FramebufferComplete(framebuffer);
        return framebuffer;
    }

    /// <summary>rlgl's blit (corners of the source and target rectangles, nearest texel); Raylib-cs binds it without its arguments.</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int targetX0, int targetY0, int targetX1, int targetY1, int bufferMask);
}
