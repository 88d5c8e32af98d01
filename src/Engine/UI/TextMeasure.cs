namespace Engine.UI;

/// <summary>How one runtime's interface measures texts for wrapping and layout: an estimate until the window brings its fonts.</summary>
public static class TextMeasure
{
    public static ITextMeasurer Of(Runtime runtime) => UISystem.Of(runtime).textMeasurer;

    public static void Use(Runtime runtime, ITextMeasurer measurer) => UISystem.Of(runtime).textMeasurer = measurer;

    /// <summary>The interface scale, 1 to 1.5: texts grow up to it where their boxes allow.</summary>
    public static void UseScale(Runtime runtime, float scale) => UISystem.Of(runtime).textScale = Math.Clamp(scale, 1f, 1.5f);
}
