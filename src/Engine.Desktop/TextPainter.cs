using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws and measures text with the font library: NFC-normalised, in canvas units.</summary>
internal sealed class TextPainter
{
    private readonly FontLibrary fonts;
    private readonly DrawCounter counter;
    private readonly Dictionary<string, string> normalized = new(StringComparer.Ordinal);

    public TextPainter(FontLibrary fonts, DrawCounter counter)
    {
        this.fonts = fonts;
        this.counter = counter;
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
    }

    public float LineWidth(string line, float size, bool bold = false)
    {
        string text = Normalize(line);
        FaceChoice face = fonts.FontFor(text, currentLanguage, bold);
        float width = Raylib.MeasureTextEx(face.font, text, size * face.sizeScale, Spacing(size, face.builtIn)).X;
        return face.stroke == BoldStroke.Single ? width : width + StrokeOffset(size);
    }

    public static float LineHeight(float size) => size * 1.2f;

    /// <summary>
    /// Draws one line with its top-left corner at <paramref name="topLeft"/>, bold in the bold face
    /// (drawn again a hair apart where that face alone reads too light, or without a bold face).
    /// </summary>
    public void DrawLine(string line, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        string text = Normalize(line);
        FaceChoice face = fonts.FontFor(text, currentLanguage, bold);
        float drawn = size * face.sizeScale;
        var position = new System.Numerics.Vector2(topLeft.x, topLeft.y + (LineHeight(size) - size) * 0.5f + face.topShift * size);
        Raylib_cs.Color tint = color.ToRaylib();
        float spacing = Spacing(size, face.builtIn);
        Raylib.DrawTextEx(face.font, text, position, drawn, spacing, tint);
        counter.Text(face.font, text, position, drawn, spacing);
        float offset = StrokeOffset(size);
        foreach ((float x, float y) in BoldStrokes.ExtraDraws(face.stroke))
        {
            System.Numerics.Vector2 shifted = position + new System.Numerics.Vector2(x * offset, y * offset);
            Raylib.DrawTextEx(face.font, text, shifted, drawn, spacing, tint);
            counter.Text(face.font, text, shifted, drawn, spacing);
        }
    }

    private static float StrokeOffset(float size) => Math.Max(size / 32f, 0.6f);

    private static float Spacing(float size, bool builtIn) => builtIn ? size / 10f : 0f;
}
