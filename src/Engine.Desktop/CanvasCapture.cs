using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Saves the canvas as a PNG at a full path (raylib's own screenshot keeps only the file name).</summary>
internal static class CanvasCapture
{
    /// <summary>The canvas as the window shows it: laid over <paramref name="background"/>, the window's own colour, so no pixel is see-through.</summary>
    public static bool Save(RenderTexture2D canvas, string path, Color background)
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
        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Image composed = Raylib.GenImageColor(image.Width, image.Height, background.ToRaylib());
        var whole = new Rectangle(0, 0, image.Width, image.Height);
        Raylib.ImageDraw(ref composed, image, whole, whole, Raylib_cs.Color.White);
        bool saved = Raylib.ExportImage(composed, fullPath);
        Raylib.UnloadImage(composed);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Debug.LogError($"Screenshot '{fullPath}' could not be written");
        }
        return saved;
    }
}
