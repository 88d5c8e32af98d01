using Engine.UI;

namespace Engine.Desktop;

/// <summary>Measures interface texts with the fonts they are drawn with, so wrapping matches the drawing.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly TextPainter text;

    public FontTextMeasurer(TextPainter text) => this.text = text;

    public float LineWidth(string line, int fontSize, bool bold) => text.LineWidth(line, fontSize, bold);

    public float LineHeight(int fontSize) => TextPainter.LineHeight(fontSize);
}
