using System.Runtime.InteropServices;
using Raylib_cs;
using RVector2 = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>
/// Fonts copied onto the sprite atlas, so that texts draw from the same texture as the pictures
/// around them and a frame's glyphs and sprites share draw calls. A font larger than an atlas page
/// (a CJK face with thousands of characters) keeps its own texture and is drawn by raylib. The
/// glyphs are placed as raylib's <c>DrawTextEx</c> places them.
/// </summary>
internal sealed unsafe class AtlasFonts
{
    private readonly SpriteAtlas atlas;
    private readonly Dictionary<int, Copy?> copies = new();

    public AtlasFonts(SpriteAtlas atlas) => this.atlas = atlas;

    /// <summary>Copies the face's font onto the atlas the first time it is asked for (its texture read back once).</summary>
    public void Prepare(in FaceChoice face)
    {
        if (face.serial == 0 || copies.ContainsKey(face.serial))
        {
            return;
        }
        Font font = face.font;
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        int bytes = image.Width * image.Height * 4;
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Place(face.serial, font, new ReadOnlySpan<byte>(image.Data, bytes), image.Width, image.Height);
            Raylib.UnloadImage(image);
            return;
        }
        // Expanded outside the managed heap and freed at once: a managed copy (a megabyte a face)
        // would stay on the large-object heap until a full collection.
        void* rgba = NativeMemory.Alloc((nuint)bytes);
        try
        {
            ExpandGrayAlpha(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2), new Span<byte>(rgba, bytes));
            Place(face.serial, font, new ReadOnlySpan<byte>(rgba, bytes), image.Width, image.Height);
        }
        finally
        {
            NativeMemory.Free(rgba);
            Raylib.UnloadImage(image);
        }
    }

    private void Place(int serial, Font font, ReadOnlySpan<byte> rgba, int width, int height) =>
        copies[serial] = atlas.TryPlaceBlock(-serial, rgba, width, height) ? new Copy(font, -serial) : null;

    /// <summary>
    /// A font's grey and alpha pixels as RGBA (into <paramref name="rgba"/>, twice their length), with the values raylib's <c>ImageFormat</c> gives
    /// (each byte through the same single-precision steps), without its per-pixel generic path.
    /// </summary>
    internal static void ExpandGrayAlpha(ReadOnlySpan<byte> source, Span<byte> rgba)
    {
        int count = source.Length / 2;
        for (int i = 0; i < count; i++)
        {
            byte grey = Channel(source[2 * i]);
            rgba[4 * i] = grey;
            rgba[4 * i + 1] = grey;
            rgba[4 * i + 2] = grey;
            rgba[4 * i + 3] = Channel(source[2 * i + 1]);
        }
    }

    private static byte Channel(byte value) => (byte)(value / 255.0f * 255.0f);

    /// <summary>Draws a line from the face's copy on the atlas and gives the texture drawn from; false when it has none.</summary>
    public bool TryDraw(in FaceChoice face, string text, RVector2 position, float fontSize, float spacing, Raylib_cs.Color tint, out Texture2D page)
    {
        if (!copies.TryGetValue(face.serial, out Copy? copy) || copy == null)
        {
            page = default;
            return false;
        }
        // Asked at each draw: the page's texture is a new one once the page has grown.
        atlas.TryGetBlock(copy.key, out page, out Rectangle at);
        copy.Draw(page, at, text, position, fontSize, spacing, tint);
        return true;
    }

    private sealed class Copy
    {
        /// <summary>raylib's gap between the lines of one text.</summary>
        private const float LineSpacing = 2f;

        private readonly Font font;
        private readonly Dictionary<int, int> glyphOf = new();
        private readonly int fallback;

        public Copy(Font font, int key)
        {
            this.font = font;
            this.key = key;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int codepoint = font.Glyphs[i].Value;
                glyphOf.TryAdd(codepoint, i);
                if (codepoint == '?')
                {
                    fallback = i;
                }
            }
        }

        /// <summary>The key of the glyphs' block on the atlas.</summary>
        public int key { get; }

        public void Draw(Texture2D page, Rectangle at, string text, RVector2 position, float fontSize, float spacing, Raylib_cs.Color tint)
        {
            float scale = fontSize / font.BaseSize;
            float padding = font.GlyphPadding;
            float x = 0f;
            float y = 0f;
            for (int i = 0; i < text.Length; i++)
            {
                int codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (codepoint == '\n')
                {
                    y += fontSize + LineSpacing;
                    x = 0f;
                    continue;
                }
                int index = glyphOf.TryGetValue(codepoint, out int found) ? found : fallback;
                GlyphInfo glyph = font.Glyphs[index];
                Rectangle rec = font.Recs[index];
                if (codepoint != ' ' && codepoint != '\t')
                {
                    var source = new Rectangle(at.X + rec.X - padding, at.Y + rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                    var destination = new Rectangle(position.X + x + (glyph.OffsetX - padding) * scale, position.Y + y + (glyph.OffsetY - padding) * scale,
                        source.Width * scale, source.Height * scale);
                    Raylib.DrawTexturePro(page, source, destination, RVector2.Zero, 0f, tint);
                }
                x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
            }
        }
    }
}
