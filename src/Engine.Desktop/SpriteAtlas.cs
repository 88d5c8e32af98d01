using System.Buffers;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The small sprites of the world (enemy frames, shots, particles) and of the interface (panels,
/// icons) packed into shared textures, so that a crowd of different pictures draws in one batch:
/// with a texture each, raylib starts a draw call at every change of picture. The first page also
/// holds a white cell that raylib's filled rectangles draw from, so they need no texture of their own. Each sprite sits in a cell aligned to
/// <see cref="CellAlignment"/> pixels, inside a margin that carries its edge colour at zero alpha,
/// so filtering never mixes neighbours. The pages are filtered bilinearly without mip levels: these
/// sprites are drawn at about their own size or a little smaller, where trilinear filtering shows no
/// difference but costs a software renderer a sixth of the frame. Larger sprites keep their own texture.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxSide = 160;
    private const int Margin = 8;
    private const int CellAlignment = 16;

    private const int WhiteSide = 16;

    private readonly Dictionary<int, Placement> placements = new();
    private readonly List<Page> pages = new();

    /// <summary>Places the world's sprites new to the atlas (or whose pixels changed).</summary>
    public void Prepare(IReadOnlyList<WorldDrawItem> items, Sprite fallback)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].kind != WorldDrawKind.Text)
            {
                Place(items[i].sprite ?? fallback);
            }
        }
    }

    /// <summary>Places the interface's pictures new to the atlas (or whose pixels changed).</summary>
    public void Prepare(IReadOnlyList<UI.UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].graphic is UI.Image { sprite: Sprite sprite })
            {
                Place(sprite);
            }
        }
    }

    /// <summary>The page and the pixels on it that draw the sprite; false when the sprite keeps its own texture.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle source)
    {
        if (placements.TryGetValue(sprite.id, out Placement placed) && placed.version == sprite.version)
        {
            texture = pages[placed.page].texture;
            source = placed.source;
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        foreach (Page page in pages)
        {
            page.Dispose();
        }
        pages.Clear();
        placements.Clear();
    }

    private void Place(Sprite sprite)
    {
        if (sprite.width > MaxSide || sprite.height > MaxSide)
        {
            return;
        }
        if (placements.TryGetValue(sprite.id, out Placement placed))
        {
            if (placed.version != sprite.version)
            {
                pages[placed.page].Write(sprite, placed.cellX, placed.cellY);
                placements[sprite.id] = placed with { version = sprite.version };
            }
            return;
        }
        int width = AlignUp(sprite.width + 2 * Margin);
        int height = AlignUp(sprite.height + 2 * Margin);
        if (pages.Count == 0)
        {
            AddFirstPage();
        }
        if (!pages[^1].TryReserve(width, height, out int cellX, out int cellY))
        {
            pages.Add(new Page());
            pages[^1].TryReserve(width, height, out cellX, out cellY);
        }
        pages[^1].Write(sprite, cellX, cellY);
        var source = new Rectangle(cellX + Margin, cellY + Margin, sprite.width, sprite.height);
        placements[sprite.id] = new Placement(pages.Count - 1, cellX, cellY, source, sprite.version);
    }

    /// <summary>The first page, with the white cell that raylib's filled rectangles draw from from now on.</summary>
    private void AddFirstPage()
    {
        pages.Add(new Page());
        Sprite white = Sprite.Create("white", WhiteSide, WhiteSide, Enumerable.Repeat((byte)255, WhiteSide * WhiteSide * 4).ToArray());
        Place(white);
        Rectangle cell = placements[white.id].source;
        // The middle of the cell, clear of its filtered edge.
        Raylib.SetShapesTexture(pages[0].texture, new Rectangle(cell.X + 2, cell.Y + 2, WhiteSide - 4, WhiteSide - 4));
    }

    private static int AlignUp(int size) => (size + CellAlignment - 1) / CellAlignment * CellAlignment;

    private readonly record struct Placement(int page, int cellX, int cellY, Rectangle source, int version);

    /// <summary>One shared texture, filled shelf by shelf; each cell is uploaded on its own, so no copy of the page is kept.</summary>
    private sealed class Page : IDisposable
    {
        private int shelfX;
        private int shelfY;
        private int shelfHeight;

        public unsafe Page()
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        public Texture2D texture { get; }

        public bool TryReserve(int width, int height, out int x, out int y)
        {
            if (shelfX + width > PageSize)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }
            x = shelfX;
            y = shelfY;
            if (y + height > PageSize)
            {
                return false;
            }
            shelfX += width;
            shelfHeight = Math.Max(shelfHeight, height);
            return true;
        }

        /// <summary>Uploads the sprite into its cell; the margin takes the colour of the nearest edge pixel, fully transparent.</summary>
        public void Write(Sprite sprite, int cellX, int cellY)
        {
            ReadOnlySpan<byte> source = sprite.pixels;
            int width = AlignUp(sprite.width + 2 * Margin);
            int height = AlignUp(sprite.height + 2 * Margin);
            byte[] cell = ArrayPool<byte>.Shared.Rent(width * height * 4);
            for (int y = 0; y < height; y++)
            {
                int sy = y - Margin;
                int fromRow = Math.Clamp(sy, 0, sprite.height - 1);
                bool rowInside = sy >= 0 && sy < sprite.height;
                for (int x = 0; x < width; x++)
                {
                    int sx = x - Margin;
                    int from = (fromRow * sprite.width + Math.Clamp(sx, 0, sprite.width - 1)) * 4;
                    int to = (y * width + x) * 4;
                    cell[to] = source[from];
                    cell[to + 1] = source[from + 1];
                    cell[to + 2] = source[from + 2];
                    cell[to + 3] = rowInside && sx >= 0 && sx < sprite.width ? source[from + 3] : (byte)0;
                }
            }
            Raylib.UpdateTextureRec(texture, new Rectangle(cellX, cellY, width, height), cell.AsSpan(0, width * height * 4));
            ArrayPool<byte>.Shared.Return(cell);
        }

        public void Dispose() => Raylib.UnloadTexture(texture);
    }
}
