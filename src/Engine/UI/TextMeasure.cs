namespace Engine.UI;

/// <summary>How one runtime's interface measures texts for wrapping and layout: an estimate until the window brings its fonts.</summary>
public static class TextMeasure
{
    public static ITextMeasurer Of(Runtime runtime) => UISystem.Of(runtime).textMeasurer;

    public static void Use(Runtime runtime, ITextMeasurer measurer) => UISystem.Of(runtime).textMeasurer = measurer;
}
