namespace Engine.Desktop;

/// <summary>
/// The fonts a window will draw with, found through fontconfig's cache and listed with the
/// characters of the localization file, without any window call: made on another thread while the
/// window opens, then handed to the window's session, which loads each face when a text needs it.
/// </summary>
public sealed class WindowFonts
{
    private WindowFonts(FontLibrary library) => this.library = library;

    internal FontLibrary library { get; }

    /// <summary>Finds the fonts for the texts of <paramref name="localizationFile"/> (none when it cannot be read: the drawn texts still bring their characters).</summary>
    public static WindowFonts Find(string? localizationFile) => new(new FontLibrary(localizationFile));
}
