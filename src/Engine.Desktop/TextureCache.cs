/*
 * Keeps GPU textures for sprites, keyed by sprite id and stored with the pixel version they were
 * uploaded from. Get returns the stored texture while the versions match and otherwise uploads a
 * mipmapped one in its place. The cache owns its textures until Dispose, so callers must not
 * unload them.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>One GPU texture per sprite, uploaded on first use and again when the sprite's pixels change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, (int version, Texture2D texture)> textures = new();

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.id, out var entry))
        {
            if (entry.version == sprite.version)
            {
                return entry.texture;
            }
            // Storing the new entry overwrites the handle kept here, so the outdated texture has
            // to be released first.
            Raylib.UnloadTexture(entry.texture);
        }
        Texture2D texture = Upload(sprite);
        textures[sprite.id] = (sprite.version, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (_, texture) in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        textures.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        (byte[] levels, int levelCount) = MipChain.Build(sprite.pixels, sprite.width, sprite.height);
        // The image only points into the managed array, which must stay pinned while raylib reads
        // the levels.
        fixed (byte* pixels = levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.width,
                Height = sprite.height,
                Mipmaps = levelCount,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
