using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws and measures text with the font library: NFC-normalised, in canvas units. The face and
/// the width of a line are kept until the fonts or the language change, since the same lines are
/// measured and drawn frame after frame.
/// </summary>
internal sealed class TextPainter
{
    private const int KeptLines = 4096;

    private readonly FontLibrary fonts;
    private readonly DrawCounter counter;
    private readonly AtlasFonts onAtlas;
    private readonly Dictionary<string, string> normalized = new(StringComparer.Ordinal);
    private readonly Dictionary<(string text, bool bold), FaceChoice> faces = new();
    private readonly Dictionary<(string text, float size, bool bold), float> widths = new();
    private int keptForFontChanges = -1;
    private string keptForLanguage = "";

    public TextPainter(FontLibrary fonts, DrawCounter counter, AtlasFonts onAtlas)
    {
        this.fonts = fonts;
        this.counter = counter;
        this.onAtlas = onAtlas;
    }

    public string currentLanguage { get; set; } = "English";

    public string Normalize(string text)
    {
        if (TextNormalizer.IsTriviallyComposed(text))
        {
            return text;
        }
        if (normalized.TryGetValue(text, out string? cached))
        {
            return cached;
        }
        if (normalized.Count > 4096)
        {
            normalized.Clear();
        }
        string result = TextNormalizer.ToNfc(text);
        normalized[text] = result;
        return result;
    }

    /// <summary>Normalises the frame's texts in place and has the fonts ready to draw them.</summary>
    public void Prepare(List<(string text, bool bold)> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            texts[i] = (Normalize(texts[i].text), texts[i].bold);
        }
        fonts.Prepare(texts, currentLanguage);
        for (int i = 0; i < texts.Count; i++)
        {
            onAtlas.Prepare(FaceOf(texts[i].text, texts[i].bold));
        }
    }

    public float LineWidth(string line, float size, bool bold = false)
    {
        string text = Normalize(line);
        FaceChoice face = FaceOf(text, bold);
        if (widths.TryGetValue((text, size, bold), out float kept))
        {
            return kept;
        }
        float width = Raylib.MeasureTextEx(face.font, text, size * face.sizeScale, Spacing(size, face.builtIn)).X;
        width = face.stroke == BoldStroke.Single ? width : width + StrokeOffset(size);
        if (widths.Count >= KeptLines)
        {
            widths.Clear();
        }
        widths[(text, size, bold)] = width;
        return width;
    }

    /// <summary>The font library's face for a normalised line, kept while no face is located or loaded and the language stays.</summary>
    private FaceChoice FaceOf(string text, bool bold)
    {
        ForgetIfFontsChanged();
        if (faces.TryGetValue((text, bold), out FaceChoice kept))
        {
            return kept;
        }
        FaceChoice face = fonts.FontFor(text, currentLanguage, bold);
        // Finding the face may have loaded one: what was kept before it is forgotten first.
        ForgetIfFontsChanged();
        if (faces.Count >= KeptLines)
        {
            faces.Clear();
        }
        faces[(text, bold)] = face;
        return face;
    }

    private void ForgetIfFontsChanged()
    {
        if (fonts.changes != keptForFontChanges || !string.Equals(currentLanguage, keptForLanguage, StringComparison.Ordinal))
        {
            faces.Clear();
            widths.Clear();
            keptForFontChanges = fonts.changes;
            keptForLanguage = currentLanguage;
        }
    }

    public static float LineHeight(float size) => size * 1.2f;

    /// <summary>
    /// Draws one line with its top-left corner at <paramref name="topLeft"/>, bold in the bold face
    /// (drawn again a hair apart where that face alone reads too light, or without a bold face).
    /// </summary>
    public void DrawLine(string line, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        string text = Normalize(line);
        FaceChoice face = FaceOf(text, bold);
        float drawn = size * face.sizeScale;
        var position = new System.Numerics.Vector2(topLeft.x, topLeft.y + (LineHeight(size) - size) * 0.5f + face.topShift * size);
        Raylib_cs.Color tint = color.ToRaylib();
        float spacing = Spacing(size, face.builtIn);
        Draw(face, text, position, drawn, spacing, tint);
        float offset = StrokeOffset(size);
        IReadOnlyList<(float x, float y)> extra = BoldStrokes.ExtraDraws(face.stroke);
        for (int i = 0; i < extra.Count; i++)
        {
            Draw(face, text, position + new System.Numerics.Vector2(extra[i].x * offset, extra[i].y * offset), drawn, spacing, tint);
        }
    }

    /// <summary>One pass of a line: from the font's copy on the atlas, else from its own texture.</summary>
    private void Draw(in FaceChoice face, string text, System.Numerics.Vector2 position, float drawn, float spacing, Raylib_cs.Color tint)
    {
        if (!onAtlas.TryDraw(face, text, position, drawn, spacing, tint, out Texture2D page))
        {
            Raylib.DrawTextEx(face.font, text, position, drawn, spacing, tint);
            page = face.font.Texture;
        }
        counter.Text(page, face.font, text, position, drawn, spacing);
    }

    /// <summary>
    /// The floor takes over below size 19.2: size 64 gives 2, but size 16 gives 0.6 instead of 0.5.
    /// </summary>
    private static float StrokeOffset(float size) => Math.Max(size / 32f, 0.6f);

    /// <summary>
    /// The built-in face gets a tenth of the size between letters, 2 units at size 20; other faces
    /// get no extra.
    /// </summary>
    private static float Spacing(float size, bool builtIn) => builtIn ? size / 10f : 0f;
}
