namespace Engine.Desktop;

/// <summary>How many times a text is drawn, a hair apart, to make or deepen its bold.</summary>
internal enum BoldStroke
{
    /// <summary>Drawn once.</summary>
    Single,

    /// <summary>A regular face drawn twice side by side: bold where the system has no bold face.</summary>
    Doubled,

    /// <summary>
    /// A bold face drawn four times over a hair's square. CJK bold faces (Noto Sans CJK Bold) have
    /// thinner stems than the Latin bold (DejaVu Sans Bold) at the same em, so their bold labels
    /// would read lighter than the Latin ones beside them.
    /// </summary>
    Thickened,
}

internal static class BoldStrokes
{
    private static readonly (float x, float y)[] None = [];
    private static readonly (float x, float y)[] Beside = [(1f, 0f)];
    private static readonly (float x, float y)[] Square = [(1f, 0f), (0f, 1f), (1f, 1f)];

    /// <summary>The stroke of a text drawn in face <paramref name="faceName"/>, given whether its bold face could be loaded.</summary>
    public static BoldStroke For(string faceName, bool bold, bool boldFaceLoaded) => (bold, boldFaceLoaded) switch
    {
        (false, _) => BoldStroke.Single,
        (true, false) => BoldStroke.Doubled,
        (true, true) => faceName == TextScript.Latin ? BoldStroke.Single : BoldStroke.Thickened,
    };

    /// <summary>Where the extra draws go, in stroke offsets from the first draw.</summary>
    public static IReadOnlyList<(float x, float y)> ExtraDraws(BoldStroke stroke) => stroke switch
    {
        BoldStroke.Doubled => Beside,
        BoldStroke.Thickened => Square,
        _ => None,
    };
}
