using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Saves the canvas as a PNG at a full path (raylib's own screenshot keeps only the file name).</summary>
internal static class CanvasCapture
{
    /// <summary>
    /// The canvas as the window shows it: laid over <paramref name="background"/>, the window's own
    /// colour, so no pixel is see-through. While the window keeps a strip of <paramref name="stripHeight"/>
    /// units below the canvas, the picture holds it too, drawn by <paramref name="drawStrip"/> in the
    /// window's layout at one pixel a unit.
    /// </summary>
    public static bool Save(RenderTexture2D canvas, string path, Color background, int stripHeight = 0, Action<Letterbox>? drawStrip = null)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot folder for '{fullPath}' cannot be created: {exception.Message}");
            return false;
        }
        Image composed = OpaqueCanvas(canvas, background);
        if (stripHeight > 0 && drawStrip != null)
        {
            Image withStrip = StripBelow(composed, stripHeight, background, drawStrip);
            Raylib.UnloadImage(composed);
            composed = withStrip;
        }
        bool saved = Raylib.ExportImage(composed, fullPath);
        Raylib.UnloadImage(composed);
        if (!saved)
        {
            Debug.LogError($"Screenshot '{fullPath}' could not be written");
        }
        return saved;
    }

    private static Image OpaqueCanvas(RenderTexture2D canvas, Color background)
    {
        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Image composed = Raylib.GenImageColor(image.Width, image.Height, background.ToRaylib());
        var whole = new Rectangle(0, 0, image.Width, image.Height);
        Raylib.ImageDraw(ref composed, image, whole, whole, Raylib_cs.Color.White);
        Raylib.UnloadImage(image);
        return composed;
    }

    /// <summary>The window's picture one strip taller: the strip drawn on the graphics card as the window draws it, the opaque canvas above it.</summary>
    private static Image StripBelow(Image canvas, int stripHeight, Color background, Action<Letterbox> drawStrip)
    {
        Letterbox layout = Letterbox.AtCanvasSize(canvas.Width, canvas.Height, stripHeight);
        RenderTexture2D target = Raylib.LoadRenderTexture(canvas.Width, canvas.Height + stripHeight);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background.ToRaylib());
        drawStrip(layout);
        Raylib.EndTextureMode();
        Image picture = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref picture);
        // Blending into a texture lowers its alpha where text is antialiased; the window's screen keeps only the colour.
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8);
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
        var whole = new Rectangle(0, 0, canvas.Width, canvas.Height);
        Raylib.ImageDraw(ref picture, canvas, whole, whole, Raylib_cs.Color.White);
        return picture;
    }
}
