using Raylib_cs;
using RVector2 = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>
/// One quad as <c>DrawTexturePro</c> takes it: the rectangle of the destination's size whose point
/// <paramref name="origin"/> lies on the destination's corner, turned <paramref name="rotation"/>
/// degrees about it, showing <paramref name="sourceSize"/> texels.
/// </summary>
public readonly record struct RecordedQuad(Rectangle destination, RVector2 origin, float rotation, RVector2 sourceSize);

/// <summary>A nine-sliced picture: nine quads, as <c>DrawTextureNPatch</c> draws them, with the borders in texels.</summary>
public readonly record struct RecordedNinePatch(RecordedQuad whole, int left, int top, int right, int bottom);

/// <summary>One text drawn in a frame: the font, the characters, where and how large.</summary>
public readonly record struct RecordedText(Font font, string text, RVector2 position, float size, float spacing);

/// <summary>The quads and the texts of one window frame, as the painters drew them.</summary>
public sealed class FrameRecording
{
    public List<RecordedQuad> quads { get; } = new();

    public List<RecordedNinePatch> ninePatches { get; } = new();

    /// <summary>Quads given by their four corners on the canvas (the triangles of radial fills).</summary>
    public List<RVector2> cornerQuads { get; } = new();

    public List<RecordedText> texts { get; } = new();

    public void Clear()
    {
        quads.Clear();
        ninePatches.Clear();
        cornerQuads.Clear();
        texts.Clear();
    }
}
