namespace Engine.Desktop;

/// <summary>
/// The fonts a window will draw with, found through fontconfig's cache and listed with the
/// characters of the localization file, without any window call: made on another thread while the
/// window opens, then handed to the window's session, which loads each face when a text needs it.
/// The faces of Latin texts and of the current language are located at once.
/// </summary>
public sealed class WindowFonts
{
    private WindowFonts(FontLibrary library) => this.library = library;

    internal FontLibrary library { get; }

    /// <summary>Finds the fonts for the texts of <paramref name="localizationFile"/> (none when it cannot be read: the drawn texts still bring their characters).</summary>
    public static WindowFonts Find(string? localizationFile, string currentLanguage)
    {
        var library = new FontLibrary(localizationFile);
        library.LocateAhead(currentLanguage);
        return new WindowFonts(library);
    }
}
