using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The fonts the window draws with: one face for Latin scripts and one per Korean, Japanese or
/// Chinese language, each found through fontconfig and loaded with exactly the characters the
/// localization file and the drawn texts use. A face is (re)loaded before the frame that first
/// needs it or a character it lacks. Without a font raylib's built-in one is used, said once in the log.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 32;

    private readonly Dictionary<string, Face> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Face> boldFaces = new(StringComparer.Ordinal);
    private readonly List<Face> staleInUse = new();
    private readonly string cacheFolder;
    private readonly LocatedFonts located;
    private bool reported;
    private int loads;

    /// <summary>Grows whenever a face is located or loaded: what <see cref="FontFor"/> answers may have changed.</summary>
    public int changes { get; private set; }

    public FontLibrary(string? localizationFile)
    {
        cacheFolder = FontCacheFolder();
        located = LocatedFonts.OfSystem(cacheFolder);
        FaceNamed(TextScript.Latin);
        foreach ((string face, IEnumerable<int> codepoints) in ColumnsOf(localizationFile))
        {
            FaceNamed(face).Want(codepoints);
        }
    }

    /// <summary>
    /// Finds the files of the Latin face and of the face of <paramref name="currentLanguage"/> now
    /// (fontconfig's folders fingerprinted, the located fonts' cache read, the faces' metrics read),
    /// rather than when the first text in them is drawn.
    /// </summary>
    public void LocateAhead(string currentLanguage)
    {
        EnsureLocated(FaceNamed(TextScript.Latin));
        EnsureLocated(FaceNamed(TextScript.FaceOfLanguage(currentLanguage)));
    }

    /// <summary>Makes sure every text can be drawn this frame: adds missing characters and reloads the faces that changed.</summary>
    /// <remarks>Only faces these texts use are loaded: a language not on screen costs nothing until it shows.</remarks>
    public void Prepare(List<(string text, bool bold)> texts, string currentLanguage)
    {
        foreach ((string text, bool bold) in texts)
        {
            Face face = FaceOf(text, currentLanguage, bold);
            WantAll(face, text);
            if (face.isStale && !staleInUse.Contains(face))
            {
                staleInUse.Add(face);
            }
        }
        foreach (Face face in staleInUse)
        {
            Load(face);
        }
        staleInUse.Clear();
    }

    /// <summary>
    /// The font for a text, loaded with its characters, and how to draw it so that its em and
    /// baseline match the Latin face's at the same size. Bold texts take the bold face where the
    /// system has one (CJK bold faces drawn thicker, see <see cref="BoldStroke.Thickened"/>), else
    /// the regular face drawn twice.
    /// </summary>
    public FaceChoice FontFor(string text, string currentLanguage, bool bold = false)
    {
        Face face = LoadedFaceOf(text, currentLanguage, bold);
        BoldStroke stroke = BoldStrokes.For(face.name, bold, face.font is not null);
        if (bold && face.font is null)
        {
            face = LoadedFaceOf(text, currentLanguage, false);
        }
        if (face.font is not Font font)
        {
            return new FaceChoice(Raylib.GetFontDefault(), true, 1f, 0f, stroke);
        }
        if (face.name == TextScript.Latin && !face.bold)
        {
            return new FaceChoice(font, false, 1f, 0f, stroke, face.serial);
        }
        FontMetrics latin = LatinMetrics();
        float sizeScale = face.metrics.spanPerEm / latin.spanPerEm;
        return new FaceChoice(font, false, sizeScale, latin.ascentShare - face.metrics.ascentShare * sizeScale, stroke, face.serial);
    }

    private Face LoadedFaceOf(string text, string currentLanguage, bool bold)
    {
        Face face = FaceOf(text, currentLanguage, bold);
        WantAll(face, text);
        if (face.isStale)
        {
            Load(face);
        }
        return face;
    }

    private Face FaceOf(string text, string currentLanguage, bool bold)
    {
        string name = TextScript.FaceOfText(text, currentLanguage);
        return bold ? BoldFaceNamed(name) : FaceNamed(name);
    }

    private static void WantAll(Face face, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            face.Want(rune.Value);
        }
    }

    public void Dispose()
    {
        foreach (Face face in faces.Values.Concat(boldFaces.Values))
        {
            face.Unload();
        }
        faces.Clear();
        boldFaces.Clear();
    }

    /// <summary>A bold face is made the first time a bold text needs it, with all the characters of its regular twin, so it loads once.</summary>
    private Face BoldFaceNamed(string name)
    {
        if (!boldFaces.TryGetValue(name, out Face? face))
        {
            face = new Face(name, bold: true);
            face.Want(FaceNamed(name).codepoints);
            boldFaces[name] = face;
        }
        return face;
    }

    private Face FaceNamed(string name)
    {
        if (!faces.TryGetValue(name, out Face? face))
        {
            face = new Face(name, bold: false);
            face.Want(Enumerable.Range(32, 95));
            faces[name] = face;
        }
        return face;
    }

    /// <summary>The Latin face's metrics, found even before a Latin text is drawn.</summary>
    private FontMetrics LatinMetrics()
    {
        Face latin = FaceNamed(TextScript.Latin);
        EnsureLocated(latin);
        return latin.metrics;
    }

    private void EnsureLocated(Face face)
    {
        if (!face.located)
        {
            changes++;
            face.located = true;
            face.file = Locate(face.name, face.bold);
            face.metrics = string.IsNullOrEmpty(face.file) ? FontMetrics.Plain : FontMetrics.Read(face.file);
        }
    }

    private void Load(Face face)
    {
        changes++;
        face.isStale = false;
        EnsureLocated(face);
        if (string.IsNullOrEmpty(face.file))
        {
            return;
        }
        int[] codepoints = face.codepoints.Order().ToArray();
        // Rasterised at the size that gives every face the Latin face's em, so all are equally sharp.
        int atlasSize = (int)MathF.Round(BaseSize * face.metrics.spanPerEm / LatinMetrics().spanPerEm);
        Font loaded = Raylib.LoadFontEx(face.file, atlasSize, codepoints, codepoints.Length);
        if (loaded.Texture.Id == 0 || loaded.GlyphCount == 0)
        {
            Report($"Font '{face.file}' could not be loaded; texts in it draw with raylib's built-in font");
            face.file = "";
            face.metrics = FontMetrics.Plain;
            return;
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        face.Unload();
        face.font = loaded;
        face.serial = ++loads;
    }

    private string? Locate(string name, bool bold)
    {
        FontFile? found = located.Find(name == TextScript.Latin ? "vi" : name, bold) ?? (name == TextScript.Latin ? located.Find("en", bold) : null);
        if (found is not FontFile file)
        {
            if (!bold)
            {
                Report($"No system font covers '{name}' (fontconfig); those texts draw with raylib's built-in font");
            }
            return null;
        }
        try
        {
            byte[] head = new byte[12];
            using (FileStream stream = File.OpenRead(file.path))
            {
                stream.ReadExactly(head);
            }
            return FontCollection.IsCollection(head) ? ExtractedFace(file) : file.path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Report($"Font '{file.path}' cannot be read ({exception.Message}); those texts draw with raylib's built-in font");
            return null;
        }
    }

    private string ExtractedFace(FontFile file)
    {
        string target = Path.Combine(cacheFolder, $"{Path.GetFileNameWithoutExtension(file.path)}-{file.index}.ttf");
        if (File.Exists(target) && File.GetLastWriteTimeUtc(target) >= File.GetLastWriteTimeUtc(file.path))
        {
            return target;
        }
        byte[] face = FontCollection.ExtractFace(File.ReadAllBytes(file.path), file.index);
        Directory.CreateDirectory(cacheFolder);
        string temporary = target + ".tmp";
        File.WriteAllBytes(temporary, face);
        File.Move(temporary, target, overwrite: true);
        return target;
    }

    /// <summary>Says once, for the whole run, that some texts fall back to the built-in font.</summary>
    private void Report(string message)
    {
        if (!reported)
        {
            reported = true;
            Debug.LogWarning(message);
        }
    }

    /// <summary>The characters of each language column of the localization file, by the face that draws them.</summary>
    private static IEnumerable<(string face, IEnumerable<int> codepoints)> ColumnsOf(string? localizationFile)
    {
        if (localizationFile == null || !File.Exists(localizationFile))
        {
            yield break;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(localizationFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        if (lines.Length == 0)
        {
            yield break;
        }
        string[] header = lines[0].Split(',');
        var perColumn = new HashSet<int>[header.Length];
        for (int i = 0; i < header.Length; i++)
        {
            perColumn[i] = new HashSet<int>();
        }
        foreach (string line in lines.Skip(1))
        {
            string[] fields = line.Split(',');
            for (int i = 2; i < Math.Min(fields.Length, header.Length); i++)
            {
                foreach (Rune rune in TextNormalizer.ToNfc(fields[i]).EnumerateRunes())
                {
                    perColumn[i].Add(rune.Value);
                }
            }
        }
        for (int i = 2; i < header.Length; i++)
        {
            yield return (TextScript.FaceOfLanguage(header[i].Trim()), perColumn[i]);
        }
    }

    private static string FontCacheFolder()
    {
        string? cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string root = !string.IsNullOrWhiteSpace(cacheHome) && Path.IsPathRooted(cacheHome)
            ? cacheHome
            : string.IsNullOrEmpty(home) ? Path.GetTempPath() : Path.Combine(home, ".cache");
        return Path.Combine(root, "EmberTurret", "fonts");
    }

    private sealed class Face(string name, bool bold)
    {
        public string name { get; } = name;
        public bool bold { get; } = bold;
        public HashSet<int> codepoints { get; } = new();
        public string? file { get; set; }
        public bool located { get; set; }
        public FontMetrics metrics { get; set; } = FontMetrics.Plain;
        public Font? font { get; set; }
        public int serial { get; set; }
        public bool isStale { get; set; } = true;

        public void Want(int codepoint)
        {
            if (codepoint >= 32 && codepoints.Add(codepoint))
            {
                isStale = true;
            }
        }

        public void Want(IEnumerable<int> more)
        {
            foreach (int codepoint in more)
            {
                Want(codepoint);
            }
        }

        public void Unload()
        {
            if (font is Font loaded)
            {
                Raylib.UnloadFont(loaded);
                font = null;
            }
        }
    }
}
