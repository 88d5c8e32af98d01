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
/// A page's texture is only as tall as its cells reach: it grows, copied on the graphics card, as
/// cells come (the loading screen needs half of what a battle does). Cells are placed before
/// a frame's drawing starts, never while a scissor clips it.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    /// <summary>A page is wide enough for two fonts side by side and, below and beside them, a battle's and its screens' sprites.</summary>
    public const int PageWidth = 2048;
    public const int MaxPageHeight = 1024;
    public const int MaxSide = 160;
    private const int Margin = 8;
    private const int CellAlignment = 16;
    /// <summary>
    /// The height of a new page. It doubles as it grows: a texture side that is a power of two keeps
    /// every texel's coordinate exact, so a sprite filters the same on a page of any height.
    /// </summary>
    private const int FirstPageHeight = 512;

    private const int WhiteSide = 16;

    /// <summary>A block's pixels are placed once and never change.</summary>
    private const int BlockVersion = 0;

    private readonly Dictionary<int, Placement> placements = new();
    private readonly List<Page> pages = new();
    private Rectangle whiteCell;
    private uint shapesTexture;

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
    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle source) => TryGetPlaced(sprite.id, sprite.version, out texture, out source);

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
                pages[placed.page].Write(sprite.pixels, sprite.width, sprite.height, placed.cellX, placed.cellY, placed.margin);
                placements[sprite.id] = placed with { version = sprite.version };
            }
            return;
        }
        placements[sprite.id] = PlaceCell(sprite.pixels, sprite.width, sprite.height, sprite.version);
    }

    /// <summary>
    /// Places a picture of up to a page's size under <paramref name="key"/> (a font's glyphs, say);
    /// false when it is larger than a page. <see cref="TryGetBlock"/> gives where it is.
    /// </summary>
    public bool TryPlaceBlock(int key, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (placements.ContainsKey(key))
        {
            return true;
        }
        if (AlignUp(width) > PageWidth || AlignUp(height) > MaxPageHeight)
        {
            return false;
        }
        placements[key] = PlaceCell(rgba, width, height, BlockVersion, margin: 0);
        return true;
    }

    /// <summary>The page and the pixels on it of a picture placed under <paramref name="key"/>; false when there is none.</summary>
    public bool TryGetBlock(int key, out Texture2D texture, out Rectangle source) => TryGetPlaced(key, BlockVersion, out texture, out source);

    /// <summary>Where the picture under <paramref name="key"/> is, when it is placed with the pixels of <paramref name="version"/>.</summary>
    private bool TryGetPlaced(int key, int version, out Texture2D texture, out Rectangle source)
    {
        if (placements.TryGetValue(key, out Placement placed) && placed.version == version)
        {
            texture = pages[placed.page].texture;
            source = placed.source;
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    private Placement PlaceCell(ReadOnlySpan<byte> rgba, int pictureWidth, int pictureHeight, int version, int margin = Margin)
    {
        int width = AlignUp(pictureWidth + 2 * margin);
        int height = AlignUp(pictureHeight + 2 * margin);
        if (pages.Count == 0)
        {
            AddFirstPage();
        }
        if (!pages[^1].TryReserve(width, height, out int cellX, out int cellY))
        {
            pages.Add(new Page());
            pages[^1].TryReserve(width, height, out cellX, out cellY);
        }
        pages[^1].Write(rgba, pictureWidth, pictureHeight, cellX, cellY, margin);
        if (pages.Count == 1)
        {
            PointShapesAtWhiteCell();
        }
        var source = new Rectangle(cellX + margin, cellY + margin, pictureWidth, pictureHeight);
        return new Placement(pages.Count - 1, cellX, cellY, source, version, margin);
    }

    /// <summary>The first page, with the white cell that raylib's filled rectangles draw from from now on.</summary>
    private void AddFirstPage()
    {
        pages.Add(new Page());
        Sprite white = Sprite.Create("white", WhiteSide, WhiteSide, Enumerable.Repeat((byte)255, WhiteSide * WhiteSide * 4).ToArray());
        Place(white);
        Rectangle cell = placements[white.id].source;
        // The middle of the cell, clear of its filtered edge.
        whiteCell = new Rectangle(cell.X + 2, cell.Y + 2, WhiteSide - 4, WhiteSide - 4);
        PointShapesAtWhiteCell();
    }

    /// <summary>Keeps raylib's shapes on the first page's white cell when the page's texture is new (it grew).</summary>
    private void PointShapesAtWhiteCell()
    {
        Texture2D first = pages[0].texture;
        if (whiteCell.Width > 0 && first.Id != shapesTexture)
        {
            Raylib.SetShapesTexture(first, whiteCell);
            shapesTexture = first.Id;
        }
    }

    private static int AlignUp(int size) => (size + CellAlignment - 1) / CellAlignment * CellAlignment;

    private readonly record struct Placement(int page, int cellX, int cellY, Rectangle source, int version, int margin);

    /// <summary>
    /// One shared texture; each cell goes where it rests lowest on the cells already placed (columns
    /// of <see cref="CellAlignment"/> pixels), so that small pictures fill in beside a large one. Each
    /// cell is uploaded on its own, so no copy of the page is kept.
    /// </summary>
    private sealed class Page : IDisposable
    {
        private readonly int[] filledTo = new int[PageWidth / CellAlignment];

        /// <summary>Empty (no texture) until its first cell is reserved.</summary>
        public Texture2D texture { get; private set; }

        /// <summary>The lowest free place for a cell of this size (multiples of the alignment); false when the page has none.</summary>
        public bool TryReserve(int width, int height, out int x, out int y)
        {
            int columns = width / CellAlignment;
            int bestColumn = -1;
            int bestTop = int.MaxValue;
            for (int column = 0; column + columns <= filledTo.Length; column++)
            {
                int top = 0;
                for (int i = column; i < column + columns; i++)
                {
                    top = Math.Max(top, filledTo[i]);
                }
                if (top < bestTop)
                {
                    bestTop = top;
                    bestColumn = column;
                }
            }
            x = bestColumn * CellAlignment;
            y = bestTop;
            if (bestColumn < 0 || bestTop + height > MaxPageHeight)
            {
                return false;
            }
            Array.Fill(filledTo, bestTop + height, bestColumn, columns);
            CoverRows(bestTop + height);
            return true;
        }

        /// <summary>Makes the texture at least <paramref name="rows"/> tall, the cells placed so far copied into the new one.</summary>
        private void CoverRows(int rows)
        {
            if (texture.Id != 0 && rows <= texture.Height)
            {
                return;
            }
            int height = Math.Max(texture.Height, FirstPageHeight);
            while (height < rows)
            {
                height *= 2;
            }
            Texture2D grown = ColourFramebuffer.EmptyTexture(PageWidth, height);
            Raylib.SetTextureFilter(grown, TextureFilter.Bilinear);
            if (texture.Id != 0)
            {
                ColourFramebuffer.CopyRows(texture, grown, texture.Height);
                Raylib.UnloadTexture(texture);
            }
            texture = grown;
        }

        /// <summary>Uploads a picture into its cell; the margin takes the colour of the nearest edge pixel, fully transparent.</summary>
        public void Write(ReadOnlySpan<byte> source, int pictureWidth, int pictureHeight, int cellX, int cellY, int margin)
        {
            int width = AlignUp(pictureWidth + 2 * margin);
            int height = AlignUp(pictureHeight + 2 * margin);
            if (width == pictureWidth && height == pictureHeight)
            {
                // Fills its cell exactly (a font's glyphs): uploaded as it is, without a copy.
                Raylib.UpdateTextureRec(texture, new Rectangle(cellX, cellY, width, height), source[..(width * height * 4)]);
                return;
            }
            byte[] cell = ArrayPool<byte>.Shared.Rent(width * height * 4);
            for (int y = 0; y < height; y++)
            {
                int sy = y - margin;
                int fromRow = Math.Clamp(sy, 0, pictureHeight - 1);
                bool rowInside = sy >= 0 && sy < pictureHeight;
                for (int x = 0; x < width; x++)
                {
                    int sx = x - margin;
                    int from = (fromRow * pictureWidth + Math.Clamp(sx, 0, pictureWidth - 1)) * 4;
                    int to = (y * width + x) * 4;
                    cell[to] = source[from];
                    cell[to + 1] = source[from + 1];
                    cell[to + 2] = source[from + 2];
                    cell[to + 3] = rowInside && sx >= 0 && sx < pictureWidth ? source[from + 3] : (byte)0;
                }
            }
            Raylib.UpdateTextureRec(texture, new Rectangle(cellX, cellY, width, height), cell.AsSpan(0, width * height * 4));
            ArrayPool<byte>.Shared.Return(cell);
        }

        public void Dispose()
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }
        }
    }
}
