namespace Engine;

/// <summary>
/// A picture held as an RGBA pixel buffer (8 bits a channel, rows from the top). Its world size is
/// its pixel size divided by <see cref="pixelsPerUnit"/>; <see cref="pivot"/> is the point, as a
/// fraction of the size from the bottom-left corner, that sits on the object's position. The
/// window keeps one texture per <see cref="id"/> and uploads it again when <see cref="version"/> changes.
/// A painted sprite may be painted only when its pixels are first read (nothing reads them in a run
/// without a window).
/// </summary>
public sealed class Sprite
{
    private static int lastId;
    private readonly Lock painting = new();
    private byte[]? buffer;
    private Func<byte[]>? painter;

    private Sprite(string name, int width, int height, byte[]? rgba, float pixelsPerUnit, Vector2 pivot, SpriteBorder border)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size, not {width}x{height}");
        }
        if (rgba != null)
        {
            CheckLength(name, width, height, rgba);
        }
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        this.pivot = pivot;
        this.border = border;
        buffer = rgba;
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    public float pixelsPerUnit { get; }
    public Vector2 pivot { get; }
    public SpriteBorder border { get; }

    /// <summary>Unique for the life of the process.</summary>
    public int id { get; }

    /// <summary>Grows every time the pixels change.</summary>
    public int version { get; private set; }

    /// <summary>RGBA bytes, rows from the top; change them through <see cref="SetPixels(byte[])"/>.</summary>
    public ReadOnlySpan<byte> pixels => Buffer();

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public Rect rect => new(0, 0, width, height);

    /// <summary>A sprite over <paramref name="rgba"/> (width × height × 4 bytes, rows from the top; kept, not copied).</summary>
    public static Sprite Create(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        new(name, width, height, rgba, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f), border);

    public static Sprite Create(string name, int width, int height, Color32[] pixels, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        Create(name, width, height, ToBytes(pixels, width * height), pixelsPerUnit, pivot, border);

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes (width × height × 4 bytes) the first time they are read, on whichever thread reads them.</summary>
    public static Sprite Deferred(string name, int width, int height, Func<byte[]> paint, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        new(name, width, height, null, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f), border) { painter = paint };

    /// <summary>Paints a deferred sprite now (a worker thread warming what the window will draw).</summary>
    public void EnsurePainted() => Buffer();

    private byte[] Buffer()
    {
        if (buffer != null)
        {
            return buffer;
        }
        lock (painting)
        {
            if (buffer == null)
            {
                byte[] painted = painter!();
                CheckLength(name, width, height, painted);
                buffer = painted;
                painter = null;
            }
            return buffer;
        }
    }

    private static void CheckLength(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' of {width}x{height} needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        }
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> counted from the top.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int at = (y * width + x) * 4;
        byte[] rgba = Buffer();
        return new Color32(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    public void SetPixels(byte[] rgba)
    {
        CheckLength(name, width, height, rgba);
        lock (painting)
        {
            buffer = rgba;
            painter = null;
        }
        version++;
    }

    public void SetPixels(Color32[] pixels) => SetPixels(ToBytes(pixels, width * height));

    public override string ToString() => name;

    private static byte[] ToBytes(Color32[] pixels, int count)
    {
        if (pixels.Length != count)
        {
            throw new ArgumentException($"Expected {count} pixels, got {pixels.Length}", nameof(pixels));
        }
        var bytes = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            bytes[i * 4] = pixels[i].r;
            bytes[i * 4 + 1] = pixels[i].g;
            bytes[i * 4 + 2] = pixels[i].b;
            bytes[i * 4 + 3] = pixels[i].a;
        }
        return bytes;
    }
}
