namespace Engine.UI;

/// <summary>
/// A text drawn in the element's rectangle, placed by <see cref="alignment"/>. With
/// <see cref="wrap"/> the lines break at the rectangle's width; otherwise they run over it.
/// A text does not catch taps unless <see cref="Graphic.raycastTarget"/> is set, so a label never
/// hides what lies under it from the pointer.
/// </summary>
public sealed class Text : Graphic
{
    private string textValue = "";
    [NotCopied] private TextLayoutKey cachedKey;
    [NotCopied] private TextLayoutResult? cachedLayout;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    public int fontSize { get; set; } = 20;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public bool wrap { get; set; } = true;

    public bool bold { get; set; }

    /// <summary>Multiplies the height of a line.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the font (down to <see cref="minFontSize"/>) until the text fits the rectangle.</summary>
    public bool bestFit { get; set; }

    public int minFontSize { get; set; } = 10;

    public Text() => raycastTarget = false;

    /// <summary>The lines as drawn in the current rectangle, at <see cref="fittedFontSize"/>.</summary>
    public IReadOnlyList<string> GetLines() => Layout().lines;

    /// <summary>The font size drawn: <see cref="fontSize"/>, or smaller with <see cref="bestFit"/> when the text does not fit.</summary>
    public int fittedFontSize => Layout().fontSize;

    /// <summary>The height of one drawn line, with the line spacing.</summary>
    public float lineHeight => Measurer.LineHeight(fittedFontSize) * lineSpacing;

    /// <summary>
    /// The drawn lines placed in <paramref name="screenRect"/> (screen points, y down) by the alignment:
    /// each with the upper-left corner of its line box, at <see cref="fittedFontSize"/>.
    /// </summary>
    public void GetPlacedLines(Rect screenRect, List<PlacedLine> output)
    {
        output.Clear();
        TextLayoutResult layout = Layout();
        ITextMeasurer measurer = Measurer;
        float height = measurer.LineHeight(layout.fontSize) * lineSpacing;
        float top = screenRect.y + (screenRect.height - layout.lines.Count * height) * alignment.VerticalFraction();
        for (int i = 0; i < layout.lines.Count; i++)
        {
            string line = layout.lines[i];
            float width = measurer.LineWidth(line, layout.fontSize, bold);
            float left = screenRect.x + (screenRect.width - width) * alignment.HorizontalFraction();
            output.Add(new PlacedLine(line, new Vector2(left, top + i * height), layout.fontSize));
        }
    }

    public override float preferredWidth
    {
        get
        {
            ITextMeasurer measurer = Measurer;
            return textValue.Replace("\r\n", "\n").Split('\n').Max(line => measurer.LineWidth(line, fontSize, bold));
        }
    }

    /// <summary>The height of the text wrapped at the current width.</summary>
    public override float preferredHeight => LinesAt(fontSize, Measurer).Count * Measurer.LineHeight(fontSize) * lineSpacing;

    private TextLayoutResult Layout()
    {
        ITextMeasurer measurer = Measurer;
        Rect area = rectTransform.rect;
        float scale = UISystem.Of(runtime).textScale;
        var key = new TextLayoutKey(textValue, area.width, area.height, fontSize, bold, wrap, bestFit, minFontSize, lineSpacing, measurer, scale);
        if (cachedLayout == null || key != cachedKey)
        {
            cachedLayout = Grown(area, measurer, scale) ?? Fit(area, measurer);
            cachedKey = key;
        }
        return cachedLayout;
    }

    /// <summary>
    /// Under an interface scale above 100 %, the largest size up to the scaled one at which the text
    /// (wrapped where it wraps) still fits its box; null when none above the font size does.
    /// </summary>
    private TextLayoutResult? Grown(Rect area, ITextMeasurer measurer, float scale)
    {
        int scaled = (int)MathF.Round(fontSize * scale);
        for (int size = scaled; size > fontSize; size--)
        {
            List<string> lines = LinesAt(size, measurer);
            if (Fits(lines, size, area, measurer))
            {
                return new TextLayoutResult(lines, size);
            }
        }
        return null;
    }

    private bool Fits(List<string> lines, int size, Rect area, ITextMeasurer measurer) =>
        lines.Count * measurer.LineHeight(size) * lineSpacing <= area.height && lines.Max(line => measurer.LineWidth(line, size, bold)) <= area.width;

    private TextLayoutResult Fit(Rect area, ITextMeasurer measurer)
    {
        List<string> lines = LinesAt(fontSize, measurer);
        if (!bestFit)
        {
            return new TextLayoutResult(lines, fontSize);
        }
        for (int size = fontSize; size > minFontSize; size--)
        {
            lines = LinesAt(size, measurer);
            if (Fits(lines, size, area, measurer))
            {
                return new TextLayoutResult(lines, size);
            }
        }
        return new TextLayoutResult(LinesAt(minFontSize, measurer), minFontSize);
    }

    private List<string> LinesAt(int size, ITextMeasurer measurer) => wrap
        ? TextWrapper.Wrap(textValue, rectTransform.rect.width, size, bold, measurer)
        : textValue.Replace("\r\n", "\n").Split('\n').ToList();

    private ITextMeasurer Measurer => UISystem.Of(runtime).textMeasurer;

    private readonly record struct TextLayoutKey(string text, float width, float height, int fontSize, bool bold, bool wrap, bool bestFit, int minFontSize, float lineSpacing, ITextMeasurer measurer, float scale);

    private sealed record TextLayoutResult(List<string> lines, int fontSize);
}
