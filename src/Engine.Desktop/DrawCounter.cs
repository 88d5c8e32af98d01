using Raylib_cs;

namespace Engine.Desktop;

/// <summary>What one window frame asked of raylib's batch.</summary>
/// <param name="quads">Textured quads, glyphs and filled rectangles included.</param>
/// <param name="glyphs">The quads that are glyphs of text.</param>
/// <param name="drawCalls">GPU draw calls: a new one at every texture change inside a batch.</param>
/// <param name="flushes">Batches sent to the GPU: at a scissor change, an explicit flush, a full batch, the end of the canvas and of the window.</param>
/// <param name="textureSwitches">Changes of the bound texture between two quads.</param>
/// <param name="scissorChanges">Clip rectangles set or lifted.</param>
public readonly record struct DrawCounts(int quads, int glyphs, int drawCalls, int flushes, int textureSwitches, int scissorChanges);

/// <summary>
/// Counts the painters' quads, texture changes, scissor changes and flushes in the frame, following
/// the batching rules of raylib's rlgl: a batch holds at most 256 draw calls and 8,192 quads, a quad
/// with another texture than the one before starts a new draw call, and a scissor change or an
/// explicit flush sends the batch. When asked, it also keeps the frame's quads and texts, so that a
/// bare loop can draw the same quads and texts.
/// </summary>
public sealed class DrawCounter
{
    private const int BatchDrawCalls = 256;
    private const int BatchQuads = 8192;

    private uint boundTexture = uint.MaxValue;
    private int quadsInDrawCall;
    /// <summary>As rlgl counts them: the draw call being filled is the first.</summary>
    private int drawCallsInBatch = 1;
    private int quadsInBatch;
    private int quads;
    private int glyphs;
    private int drawCalls;
    private int flushes;
    private int textureSwitches;
    private int scissorChanges;
    private FrameRecording? recording;

    /// <summary>The counts of the last whole frame.</summary>
    public DrawCounts lastFrame { get; private set; }

    /// <summary>Keeps the quads and texts of the next frame in <paramref name="into"/>.</summary>
    public void RecordNextFrame(FrameRecording into)
    {
        into.Clear();
        recording = into;
    }

    internal void Quad(Texture2D texture, in Rectangle destination, System.Numerics.Vector2 origin, float rotation, in Rectangle source)
    {
        Count(texture, 1);
        recording?.quads.Add(new RecordedQuad(destination, origin, rotation, new System.Numerics.Vector2(Math.Abs(source.Width), Math.Abs(source.Height))));
    }

    /// <summary>A nine-sliced picture: nine quads.</summary>
    internal void NinePatch(Texture2D texture, in NPatchInfo patch, in Rectangle destination, System.Numerics.Vector2 origin, float rotation)
    {
        Count(texture, 9);
        var whole = new RecordedQuad(destination, origin, rotation, new System.Numerics.Vector2(patch.Source.Width, patch.Source.Height));
        recording?.ninePatches.Add(new RecordedNinePatch(whole, patch.Left, patch.Top, patch.Right, patch.Bottom));
    }

    /// <summary>Quads given by their corners on the canvas, four each.</summary>
    internal void CornerQuads(Texture2D texture, ReadOnlySpan<System.Numerics.Vector2> corners)
    {
        Count(texture, corners.Length / 4);
        if (recording != null)
        {
            foreach (System.Numerics.Vector2 corner in corners)
            {
                recording.cornerQuads.Add(corner);
            }
        }
    }

    private void Count(Texture2D texture, int count)
    {
        Add(texture.Id, count);
        quads += count;
    }

    /// <summary>A line of <paramref name="font"/> drawn from <paramref name="texture"/> (the font's own, or its copy on the atlas).</summary>
    internal void Text(Texture2D texture, Font font, string text, System.Numerics.Vector2 position, float size, float spacing)
    {
        int drawn = 0;
        foreach (char c in text)
        {
            if (c != ' ' && c != '\t' && c != '\n' && !char.IsLowSurrogate(c))
            {
                drawn++;
            }
        }
        if (drawn == 0)
        {
            return;
        }
        Add(texture.Id, drawn);
        quads += drawn;
        glyphs += drawn;
        recording?.texts.Add(new RecordedText(font, text, position, size, spacing));
    }

    internal void Scissor()
    {
        scissorChanges++;
        Flush();
    }

    /// <summary>An explicit send of the batch (raylib's <c>rlDrawRenderBatchActive</c>).</summary>
    internal void Flush()
    {
        if (quadsInBatch > 0)
        {
            flushes++;
        }
        quadsInBatch = 0;
        drawCallsInBatch = 1;
        quadsInDrawCall = 0;
    }

    /// <summary>The end of the frame: the canvas's batch is sent and the window draws the canvas in one more.</summary>
    internal void EndFrame()
    {
        Flush();
        lastFrame = new DrawCounts(quads + 1, glyphs, drawCalls + 1, flushes + 1, textureSwitches, scissorChanges);
        boundTexture = uint.MaxValue;
        quads = glyphs = drawCalls = flushes = textureSwitches = scissorChanges = 0;
        recording = null;
    }

    private void Add(uint texture, int count)
    {
        if (texture != boundTexture)
        {
            if (boundTexture != uint.MaxValue)
            {
                textureSwitches++;
            }
            boundTexture = texture;
            if (quadsInDrawCall > 0 && ++drawCallsInBatch >= BatchDrawCalls)
            {
                Flush();
            }
            quadsInDrawCall = 0;
        }
        if (quadsInBatch + count > BatchQuads)
        {
            Flush();
        }
        if (quadsInDrawCall == 0)
        {
            drawCalls++;
        }
        quadsInDrawCall += count;
        quadsInBatch += count;
    }
}
