using System.Numerics;
using Raylib_cs;

namespace BareBattle;

/// <summary>One quad as <c>DrawTexturePro</c> takes it, showing <paramref name="sourceSize"/> texels.</summary>
public readonly record struct BareQuad(Rectangle destination, Vector2 origin, float rotation, Vector2 sourceSize);

/// <summary>A nine-sliced picture as <c>DrawTextureNPatch</c> takes it, with the borders in texels.</summary>
public readonly record struct BareNinePatch(BareQuad whole, int left, int top, int right, int bottom);

/// <summary>One text of the frame: the font, the characters, where and how large.</summary>
public readonly record struct BareText(Font font, string text, Vector2 position, float size, float spacing);

/// <summary>What a frame draws: its quads, nine-sliced pictures, quads given by corners (four each) and texts.</summary>
public sealed record BareFrame(IReadOnlyList<BareQuad> quads, IReadOnlyList<BareNinePatch> ninePatches, IReadOnlyList<Vector2> cornerQuads, IReadOnlyList<BareText> texts);

/// <summary>
/// The floor a battle frame is measured against: plain Raylib-cs drawing the same quads (same sizes,
/// places and turns, nine-sliced pictures and radial fans included) and the same texts in the same
/// fonts onto a canvas of the same size, with every picture on one texture and the texts grouped by
/// font, nothing else between them.
/// </summary>
public sealed class BareBattleLoop : IDisposable
{
    private const int AtlasSide = 1024;

    private readonly BareQuad[] quads;
    private readonly BareNinePatch[] ninePatches;
    private readonly Vector2[] cornerQuads;
    private readonly BareText[] texts;
    private readonly Texture2D atlas;

    public BareBattleLoop(BareFrame frame)
    {
        quads = frame.quads.ToArray();
        ninePatches = frame.ninePatches.ToArray();
        cornerQuads = frame.cornerQuads.ToArray();
        texts = frame.texts.OrderBy(t => t.font.Texture.Id).ToArray();
        Image picture = Raylib.GenImageChecked(AtlasSide, AtlasSide, 16, 16, Color.Orange, Color.SkyBlue);
        atlas = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        int fonts = texts.Select(t => t.font.Texture.Id).Distinct().Count();
        glyphs = texts.Sum(t => t.text.Count(c => c != ' ' && c != '\t' && c != '\n' && !char.IsLowSurrogate(c)));
        drawCalls = 1 + fonts + 1;
        textureSwitches = fonts;
    }

    public int quadCount => quads.Length + 9 * ninePatches.Length + cornerQuads.Length / 4 + glyphs + 1;

    public int glyphs { get; }

    /// <summary>The pictures' texture, one per font, and the window's draw of the canvas.</summary>
    public int drawCalls { get; }

    /// <summary>The canvas's batch and the window's.</summary>
    public int flushes => 2;

    public int textureSwitches { get; }

    /// <summary>Draws the frame onto <paramref name="canvas"/>; the caller shows it.</summary>
    public void Draw(RenderTexture2D canvas)
    {
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(Color.DarkGreen);
        foreach (BareQuad quad in quads)
        {
            Raylib.DrawTexturePro(atlas, Source(quad.sourceSize), quad.destination, quad.origin, quad.rotation, Color.White);
        }
        foreach (BareNinePatch patch in ninePatches)
        {
            var info = new NPatchInfo
            {
                Source = Source(patch.whole.sourceSize),
                Left = patch.left,
                Top = patch.top,
                Right = patch.right,
                Bottom = patch.bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(atlas, info, patch.whole.destination, patch.whole.origin, patch.whole.rotation, Color.White);
        }
        DrawCornerQuads();
        foreach (BareText text in texts)
        {
            Raylib.DrawTextEx(text.font, text.text, text.position, text.size, text.spacing, Color.White);
        }
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadTexture(atlas);

    private static Rectangle Source(Vector2 size) => new(0, 0, Math.Min(size.X, AtlasSide), Math.Min(size.Y, AtlasSide));

    /// <summary>Each corner samples the texel under it, one texel a canvas unit.</summary>
    private void DrawCornerQuads()
    {
        if (cornerQuads.Length == 0)
        {
            return;
        }
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (Vector2 corner in cornerQuads)
        {
            Rlgl.TexCoord2f(corner.X / AtlasSide, corner.Y / AtlasSide);
            Rlgl.Vertex2f(corner.X, corner.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
