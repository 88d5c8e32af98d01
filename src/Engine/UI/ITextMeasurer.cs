namespace Engine.UI;

/// <summary>Measures text in canvas units. The window installs one that knows its fonts; without it an estimate is used.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of text.</summary>
    float LineWidth(string line, int fontSize, bool bold);

    /// <summary>The height of one line, before line spacing.</summary>
    float LineHeight(int fontSize);
}
