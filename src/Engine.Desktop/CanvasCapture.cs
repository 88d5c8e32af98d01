/*
 * Reads the canvas texture back from the GPU, flips it and exports it in the format raylib picks
 * from the path's extension, logging and returning false when the folder or file cannot be
 * written.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Saves the canvas as a PNG at a full path (raylib's own screenshot keeps only the file name).</summary>
internal static class CanvasCapture
{
    public static bool Save(RenderTexture2D canvas, string path)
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
        // A render texture holds its bottom row first, so without the flip the picture would be
        // saved upside down.
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Debug.LogError($"Screenshot '{fullPath}' could not be written");
        }
        return saved;
    }
}
